namespace Rezirov.Game.Social;

/// <summary>One day of the child's own week on the voice tree. A recorded day plays her voice.</summary>
public sealed class UIVoiceTreeDayItem : UIBaseInitItem
{
    private const int Sunday = 0;

    /// <summary>The day's recording; none until filled.</summary>
    public DaysVoiceDate? data;

    private readonly VoiceLock m_voice = new();

    private Image ImageBg => Child<Image>();
    private Image ImageWord => Child<Image>();
    private Node ImageCirle => Child();
    private Label CoiceScore => Child<Label>();

    private static Sprite? ScreenSprite(string name) => UIVoiceTree.Instance?.GetS(name);

    /// <summary>Marks past days and today, by the server's weekday; on Sunday nothing is marked.</summary>
    public void Init(int day)
    {
        int weekday = UIVoiceTree.GetWeekDayIndex(Player.Instance.ServerTime);
        if (weekday == Sunday)
            return;

        if (day < weekday)
        {
            CoiceScore.Node.Active = true;
        }
        else if (day == weekday)
        {
            ImageWord.Node.Active = true;
            ImageWord.Sprite = ScreenSprite("VoiceToDay");
        }
    }

    public void InitData(DaysVoiceDate recording, ConfigWordLibraryModel word)
    {
        data = recording;
        CoiceScore.Text = $"{recording.VoiceScore}";
        CoiceScore.Node.Active = true;
        ImageBg.Sprite = ScreenSprite("VoiceHave");
        ImageWord.Sprite = word.sprite;
        ImageWord.Node.Active = true;
        CanvasEventListener.Get(ImageBg).onPointerClick = ClickImageVoice;
    }

    /// <summary>The child's own recordings play at any time, one at a time on the whole screen.</summary>
    private void ClickImageVoice(PointerEvent pointer)
    {
        if (UIVoiceTree.Instance is not { } screen || data is null || !m_voice.Take(screen))
            return;

        screen.DownLoadOrPlayingVoice(data);
        StartRoutine(WaitTwos());
    }

    protected override void OnDestroy() => m_voice.Release();

    private IEnumerator<Wait> WaitTwos()
    {
        ImageBg.Sprite = ScreenSprite("VoicePlaying");
        VoicePlayingSpinner.Start(ImageCirle);
        yield return Wait.Seconds(VoicePlayingSpinner.PlayingSeconds);
        VoicePlayingSpinner.Stop(ImageCirle);
        ImageBg.Sprite = ScreenSprite("VoiceHave");
        m_voice.Release();
    }
}
