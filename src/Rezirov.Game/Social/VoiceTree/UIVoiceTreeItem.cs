/*
 * Fills one ranking row from a VoiceTree entry and plays the recordings behind its day cells. Init
 * must run first: it stores the entry, which later clicks read, and hooks up the picture, the
 * strip button and the recorded days. Opening a strip closes the one noted in the screen's
 * CurrentItem, so rows share that field. Playing a day first takes the screen's voice through
 * VoiceLock, and WaitTwos gives it back after the spinner's fixed time.
 */
namespace Rezirov.Game.Social;

/// <summary>
/// One child in the voice tree's ranking: place, picture, name, total and six day marks. Her picture leads to her tree, and
/// her strip plays her recordings of the week; today's wait until the player has spoken today herself.
/// </summary>
public sealed class UIVoiceTreeItem : UIBaseInitItem
{
    /// <summary>
    /// Places count from 0, so 0, 1 and 2 get a crown.
    /// </summary>
    private const int Crowned = 3;
    /// <summary>
    /// Monday 1 to Saturday 6; Sunday, 0, has no cell.
    /// </summary>
    private const int Days = 6;
    private const string AvatarPlaceholder = "SpritesLoad/UIAvatar/UIUserInfoAvatar0";

    /// <summary>The strip of days is open.</summary>
    public bool openItem;

    /// <summary>
    /// Kept so that OnDestroy can detach the callback from a load still under way.
    /// </summary>
    private AvatarLoadModel? m_avatarLoadModel;
    private VoiceTree? m_entry;
    private readonly VoiceLock m_voice = new();

    private Image ImgItemBg => Child<Image>();
    private Image ImageAvatar => Child<Image>();
    private Image ImgSex => Child<Image>();
    private Image ImageCrown => Child<Image>();
    private Label TextSerialNumCrown => Child<Label>();
    private Node IMGSerialNum => Child();
    private Label TextSerialNum => Child<Label>();
    private Label TextVoiceName => Child<Label>();
    private Label TextTotalScore => Child<Label>();
    private Node ImageGotoNeighbor => Child();
    private Node ImageButtonOpen => Child();
    private Image ImageVoiceIcon => Child<Image>();
    private Node VoiceMark => Child();
    private Node Open => Child();
    private Node DaysVoice => Child();

    /// <summary>The child that the row shows.</summary>
    public VoiceTree? Entry => m_entry;

    private bool IsOwn => m_entry?.id == Player.Instance.Id;

    /// <param name="place">0 for the first place.</param>
    public void Init(VoiceTree entry, int place)
    {
        // Set before anything else, because IsOwn compares this entry's id with the player's.
        m_entry = entry;
        if (IsOwn)
            ImgItemBg.Sprite = GetS("q (3)");

        // Stands in until the loaded picture arrives through onComplete.
        ImageAvatar.Sprite = Resources.Load<Sprite>(AvatarPlaceholder);
        m_avatarLoadModel = AvatarManager.Instance.Load(entry.avatar, entry.avatarId);
        m_avatarLoadModel.onComplete += sprite => ImageAvatar.Sprite = sprite;
        ImgSex.Sprite = GetS($"UISex{entry.Sex}");
        TextVoiceName.Text = entry.name;
        TextTotalScore.Text = $"{entry.TotalScore}";
        ShowPlace(place);

        CanvasEventListener.Get(ImageGotoNeighbor).onPointerClick = _ => GoToTree(entry);
        CanvasEventListener.Get(ImageButtonOpen).onPointerClick = _ => Toggle();
        // ShowRecording uses Index - 1 as a position, so an index of 0 would ask for child -1;
        // days outside 1 to 6 are passed over.
        foreach (var recording in entry.DaysVoiceDates.Where(date => date.Index is >= 1 and <= Days))
            ShowRecording(recording);
    }

    /// <summary>Shuts the strip, as when another row's opens.</summary>
    public void Close()
    {
        Open.Active = false;
        openItem = false;
        ImageVoiceIcon.Sprite = GetS("PlayingVoiceBlue");
    }

    protected override void OnDestroy()
    {
        // A picture that arrives after the row is gone must not be set on it.
        m_avatarLoadModel?.onComplete = null;
        // Frees the voice if the row is destroyed during playback; it changes nothing on the
        // screen when this row holds no voice.
        m_voice.Release();
    }

    private void ShowPlace(int place)
    {
        bool crowned = place < Crowned;
        ImageCrown.Node.Active = crowned;
        IMGSerialNum.Active = !crowned;
        if (crowned)
        {
            // Place 0 shows Crown0 with the label 1; place 3 has no crown and shows a plain 4.
            ImageCrown.Sprite = GetS($"Crown{place}");
            TextSerialNumCrown.Text = $"{place + 1}";
        }
        else
        {
            TextSerialNum.Text = $"{place + 1}";
        }
    }

    private void GoToTree(VoiceTree entry)
    {
        if (IsOwn)
            UIManager.Instance.Open(UIStatusName.UIMoonvine, 0);
        else
            UIManager.Instance.Open(UIStatusName.UINeighborTree, entry, ImageAvatar);
    }

    private void ShowRecording(DaysVoiceDate recording)
    {
        VoiceMark.Children[recording.Index - 1].Require<Image>().Sprite = GetS("HaveVoiceMark");
        var cell = DayCell(recording.Index);
        cell.Require<Image>().Sprite = GetS("VoiceHave");
        var score = cell.Child("CoiceScore");
        score.Require<Label>().Text = $"{recording.VoiceScore}";
        score.Active = true;
        // With no library entry for the word, the cell keeps its picture and still shows its score
        // and plays.
        if (ConfigWordLibraryModel.GetWordModel(recording.VoiceWordId) is { } word)
            cell.Child("ImagePlaying").Children[0].Require<Image>().Sprite = word.sprite;
        // Only recorded days get a handler here, so a tap on an empty day plays nothing.
        CanvasEventListener.Get(cell).onPointerClick = _ => PlayDay(recording);
    }

    /// <summary>
    /// Cells are named from 0: Monday, day 1, is "0" and Saturday, day 6, is "5". PlayDay reverses
    /// this by adding 1 to the name.
    /// </summary>
    private Node DayCell(int day) => DaysVoice.Child($"{day - 1}");

    private void Toggle()
    {
        if (openItem)
        {
            Close();
            return;
        }

        Open.Active = openItem = true;
        ImageVoiceIcon.Sprite = GetS("PlayingVoiceYellow");
        if (UIVoiceTree.Instance is not { } screen)
            return;

        // CurrentItem may be a row that was already shut, as Close does not clear it; closing it
        // again changes nothing.
        if (screen.CurrentItem is { } other && other != this)
            other.Close();
        screen.CurrentItem = this;
    }

    private void PlayDay(DaysVoiceDate recording)
    {
        if (UIVoiceTree.Instance is not { } screen || m_entry is null)
            return;

        // Checked before the voice is taken, so a refusal leaves it free. On a Wednesday, day 3,
        // without her own recording, day 3 is refused while day 2 plays.
        if (!screen.MatchRecorded(recording.Index))
        {
            UIUtility.Tips(Localization.Get("VoiceTreeDontStudy"), TipsType.OneButton);
            return;
        }

        // Another voice is still playing, so the tap is dropped. Once Take succeeds, WaitTwos has
        // to run to its end, or the row be destroyed, to free the voice.
        if (!m_voice.Take(screen))
            return;

        screen.DownLoadOrPlayingVoice(recording);
        var cell = DayCell(recording.Index);
        cell.Require<Image>().Sprite = GetS("VoicePlaying");
        StartRoutine(WaitTwos(cell));
        // Puts the other cells in their resting look, recorded or not. Each child's name must be a
        // number, or int.Parse throws; "2" stands for day 3.
        foreach (var other in DaysVoice.Children.Where(other => other != cell))
        {
            other.Child("ImagePlaying").Active = false;
            bool recorded = UIVoiceTree.GetWeekDayDataByIndex(m_entry.DaysVoiceDates, int.Parse(other.Name) + 1) is not null;
            other.Require<Image>().Sprite = GetS(recorded ? "VoiceHave" : "VoiceHaveNot");
            other.Child("CoiceScore").Active = recorded;
        }
    }

    private IEnumerator<Wait> WaitTwos(Node cell)
    {
        var playing = cell.Child("ImagePlaying");
        // Relies on the order of the children: the word's picture first, the spinner second.
        var (picture, spinner, score) = (playing.Children[0], playing.Children[1], cell.Child("CoiceScore"));
        // The parent stays active afterwards; the picture and spinner are switched off one by one.
        playing.Active = picture.Active = true;
        score.Active = false;
        VoicePlayingSpinner.Start(spinner);
        yield return Wait.Seconds(VoicePlayingSpinner.PlayingSeconds);
        VoicePlayingSpinner.Stop(spinner);
        cell.Require<Image>().Sprite = GetS("VoiceHave");
        picture.Active = false;
        score.Active = true;
        // Released last, so the next voice can start only when this cell is back at rest.
        m_voice.Release();
    }
}
