namespace Rezirov.Game.Core;

/// <summary>The duties that belong to no screen: the background music, the back key and the goodbye.</summary>
public sealed class Manager : BaseInstance<Manager>
{
    private const string Music = "schnappi";
    private const float MusicVolume = 0.25f;
    private const string Goodbye = "bear_bye1";

    private AudioSource? m_currentAudioBg;

    /// <summary>The saved sound switch, which is on until it has been saved as off.</summary>
    public bool AudioActive => PersistentManager.LoadObj<UserSettings>(PersistentName.UserSettings)?.BGMSwitch ?? true;

    public bool IsBgSoundFrozen { get; private set; }

    /// <summary>Starts the music, once.</summary>
    public void BgSoundActive()
    {
        if (m_currentAudioBg is not null)
            return;

        m_currentAudioBg = AudioManager.Instance.PlayBg1(Music, loop: true, force: false);
        m_currentAudioBg.Volume = MusicVolume;
    }

    /// <summary>Pauses the music for a screen with sound of its own, or resumes it.</summary>
    public void BgSoundFreeze(bool freeze)
    {
        IsBgSoundFrozen = freeze;
        if (freeze)
            m_currentAudioBg?.Pause();
        else
            m_currentAudioBg?.Resume();
    }

    /// <summary>Says goodbye and quits.</summary>
    public void Quit(PointerEvent? eventData)
    {
        StartRoutine(WaitClose(), nameof(WaitClose));
        RecordManager.StopRecord();
        RecordManager.StopAmrSound();
    }

    protected override void OnStart()
    {
        // The start movie is silent, and the music belongs to the game that follows it.
        Movie.WhenOver(this, BgSoundActive);
        AudioManager.Instance.AudioActive(AudioActive);
    }

    protected override void OnUpdate()
    {
        if (Stage.Input.WentDown(KeyboardKey.Back))
            AskToQuit();
    }

    protected override void OnQuit() => ServerManager.GetRequest<ApplicationQuitRequest>(Node).Send();

    private void AskToQuit()
    {
        UIUtility.Tips(Localization.Get("tips_confirm_quit_key1"), TipsType.TwoButton, Quit, title: "", quit: "Bye");
        if (UITipsWindow.Instance?.Node.Get<SortingCanvas>() is { } canvas)
            canvas.SortingLayer = SortingLayer.UITips;
    }

    private static IEnumerator<Wait> WaitClose()
    {
        var goodbye = AudioManager.Instance.PlayEffect1(Goodbye, force: true);
        yield return Wait.Seconds(goodbye.Clip?.Length ?? 0);
        UIManager.Instance.Close();
        App.Quit();
    }
}
