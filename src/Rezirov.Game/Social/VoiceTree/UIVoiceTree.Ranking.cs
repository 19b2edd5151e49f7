namespace Rezirov.Game.Social;

// The week's ranking, the child's own week, the week-end panel and the tree's state.
public sealed partial class UIVoiceTree
{
    private const int WeekEndShown = 1;
    private const float TreeFadeSeconds = 2;

    private bool ToDayHasLessoning;
    private bool IsInitIdel;
    private int idle = -1;

    private Node Content => Child();
    private Label JoinCount => Child<Label>();
    private Node WeekData => Child();
    private Skeleton WeekThemeAM => Child<Skeleton>();

    /// <summary>Plays one recording, from the data folder or after fetching it there.</summary>
    public void DownLoadOrPlayingVoice(DaysVoiceDate date)
    {
        if (DownloadVoiceRequeset.LocalPathOf(date.VoicePath) is not { } path)
            return;

        if (File.Exists(path))
        {
            Mp3Play.Play(path);
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var request = ServerManager.GetRequest<DownloadVoiceRequeset>(Node);
        request.OnSuccEvent += _ => SetVoice(path);
        request.Send(date.ServerUrl, date.VoicePath);
    }

    private static void SetVoice(string path) => Mp3Play.Play(path);

    private void GetVoiceTreeList()
    {
        for (int slot = 0; slot < WeekData.ChildCount; slot++)
            WeekData.Children[slot].ClearAllChild();
        if (Player.Instance.GetUserModel() is null)
            return;

        var request = ServerManager.GetRequest<GetVoiceTreeRankRequest>(Node);
        request.OnSuccEvent += InitVoiceTreeList;
        request.Send();
    }

    private void InitVoiceTreeList(VoiceTreeModel ranking)
    {
        if (ranking.selfVoice is { } self)
            UIShareCommon.Score = self.TotalScore;

        ShowRanking(ranking);
        var cells = NewWeekCells();
        if (ShowWeekEnd(ranking.rank))
            return;

        var recordings = ranking.selfVoice?.DaysVoiceDates ?? [];
        if (recordings.Count == 0)
        {
            SetFristGame();
            ShowTree();
            return;
        }

        ShowWeek(recordings, cells);
    }

    private void ShowRanking(VoiceTreeModel ranking)
    {
        Content.ClearAllChild();
        CurrentItem = null;
        foreach (var (place, entry) in ranking.item.Index())
            CreateUIItem<UIVoiceTreeItem>(Content)?.Init(entry, place);
        JoinCount.Text = $"{ranking.total}";
    }

    /// <summary>A fresh cell in each day's slot, Monday first.</summary>
    private List<UIVoiceTreeDayItem> NewWeekCells()
    {
        var cells = new List<UIVoiceTreeDayItem>();
        for (int slot = 0; slot < WeekData.ChildCount; slot++)
        {
            WeekData.Children[slot].ClearAllChild();
            if (CreateUIItem<UIVoiceTreeDayItem>(WeekData.Children[slot]) is { } cell)
            {
                cell.Init(slot + 1);
                cells.Add(cell);
            }
        }

        return cells;
    }

    /// <summary>Puts each of the child's recordings of the week into its day's cell, and today's score beside the tree.</summary>
    private void ShowWeek(List<DaysVoiceDate> recordings, List<UIVoiceTreeDayItem> cells)
    {
        foreach (var recording in recordings)
        {
            if (recording.Index < 1 || recording.Index > cells.Count
                || ConfigWordLibraryModel.GetWordModel(recording.VoiceWordId) is not { } word)
                continue;

            cells[recording.Index - 1].InitData(recording, word);
            if (today != Sunday && today == recording.Index)
            {
                VoiceScore.Node.Active = true;
                VoiceScore.Text = $"{recording.VoiceScore}";
            }

            if (!IsInitIdel)
                ChooseTreeState(recordings);
        }

        // Recordings that all had to be skipped must not leave the tree unseen for the whole visit.
        if (!IsInitIdel)
            ChooseTreeState(recordings);
    }

    private void ChooseTreeState(List<DaysVoiceDate> recordings)
    {
        if (GetWeekDayDataByIndex(recordings, ToDayIndex) is not null)
        {
            ToDayHasLessoning = MatchRecord = true;
            ImageRecordingButton.Active = false;
            SetToDayAm();
        }
        else
        {
            SetFristGame();
        }

        ShowTree();
    }

    /// <summary>The first Sunday visit of a week shows the child's place instead of the tree; later ones show the tree.</summary>
    private bool ShowWeekEnd(int rank)
    {
        string week = $"{Utility.GetWeekOfYear()}";
        if (ToDayIndex != Sunday || SaveStateManager.Instance.GetStateExist(StateType.VoiceTreeWeekEnd, week, WeekEndShown))
            return false;

        CreateUI("UIWeekEnd", Node)?.Add<UIVoiceWeekEnd>().Init(rank);
        GuideHand.Active = false;
        CanvasEventListener.Get(ImageRecord).onPointerClick = null;
        SaveStateManager.Instance.SaveState(StateType.VoiceTreeWeekEnd, week, WeekEndShown);
        AudioManager.Instance.PlayEffect3("SecondTimeGameEnd");
        return true;
    }

    private void ShowTree()
    {
        IsInitIdel = true;
        WeekThemeAM.TweenAlpha(1, TreeFadeSeconds);
        Child<Group>("TreeWords").TweenAlpha(1, TreeFadeSeconds);
    }

    /// <summary>Today not yet spoken: the blossoms of the days before it.</summary>
    private void SetFristGame() => SetTreeState(ToDayIndex == Sunday ? SundayAsSeventh : ToDayIndex);

    /// <summary>Today spoken already: its blossom is open too.</summary>
    private void SetToDayAm() => SetTreeState(ToDayIndex == Sunday ? SundayAsSeventh : ToDayIndex + 1);

    private void SetTreeState(int state) => PlayTree($"{state}", loop: true);

    /// <summary>After an upload on weekday <paramref name="day"/>, the day's blossom opens and the tree sings on.</summary>
    private void SetWeekThemeState(int day)
    {
        LeftRecordLive();
        BottomRecordLive();
        RecordLive();
        ImageRecordingButton.Active = false;
        idle = day == Sunday ? SundayAsSeventh - 1 : day + 1;
        WeekThemeAM.Cued -= PlayAnimationSound;
        WeekThemeAM.Cued += PlayAnimationSound;
        PlayTree($"to{idle}", loop: false, then: DayAnimationEnd);
    }

    private void DayAnimationEnd()
    {
        SetTreeState(idle);
        LeftRecordCome();
        BottomRecordCome();
        RecordCome();
    }

    private void PlayTree(string state, bool loop, Action? then = null)
    {
        WeekThemeAM.ClearTracks();
        WeekThemeAM.Play(state, loop, then: then);
        WeekThemeAM.SetToSetUpPose();
        WeekThemeAM.Frozen = false;
    }

    private static void PlayAnimationSound(string sound) => AudioManager.Instance.Play(sound);
}
