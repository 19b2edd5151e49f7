namespace Rezirov.Game.Media;

/// <summary>
/// The one sound player, which finds clips by name. On its fixed channels a new sound replaces the old one,
/// or without <c>force</c> gives way to it; one-shots overlap freely.
/// </summary>
public sealed partial class AudioManager : BaseInstance<AudioManager>
{
    private const string RootPath = "Sounds/";

    private static readonly string[] s_childPaths =
    [
        "", "Alphabet/", "Word/", "MakeScene/", "MakeSceneGame/", "SFX/", "Monster/", "UINeighbor/", "SuperSpell/",
        "UIMainMenu/", "SevenDays/", "UISpellWordABC/", "VELUNDO/UICatchGoods/", "Book23/", "Worm/", "VoiceTree/",
    ];

    private AudioSource[] m_channels = [];

    private enum Channel
    {
        UI1,
        UI2,
        Bg1,
        Bg2,
        Effect1,
        Effect2,
        Effect3,
        Sequence1,
        Sequence2,
        Sequence3,
    }

    private AudioSource this[Channel channel] => m_channels[(int)channel];

    public AudioSource PlayUI1(string name, bool force = true, float delay = 0, bool loop = false) =>
        PlayAudio(this[Channel.UI1], name, delay, force, loop);

    public AudioSource PlayUI2(string name, bool force = true, float delay = 0, bool loop = false) =>
        PlayAudio(this[Channel.UI2], name, delay, force, loop);

    public AudioSource PlayBg1(string name, bool loop = false, bool force = true, float delay = 0) =>
        PlayAudio(this[Channel.Bg1], name, delay, force, loop);

    public AudioSource PlayBg2(string name, bool loop = false, bool force = true, float delay = 0) =>
        PlayAudio(this[Channel.Bg2], name, delay, force, loop);

    public AudioSource PlayEffect1(string name, bool force = true, bool loop = false, float delay = 0) =>
        PlayAudio(this[Channel.Effect1], name, delay, force, loop);

    public AudioSource PlayEffect2(string name, bool force = true, bool loop = false, float delay = 0) =>
        PlayAudio(this[Channel.Effect2], name, delay, force, loop);

    public AudioSource PlayEffect3(string name, bool force = true, bool loop = false, float delay = 0) =>
        PlayAudio(this[Channel.Effect3], name, delay, force, loop);

    public AudioSource PlayAppend1(string name) => PlayAppend(this[Channel.Sequence1], name);
    public AudioSource PlayAppend2(string name) => PlayAppend(this[Channel.Sequence2], name);
    public AudioSource PlayAppend3(string name) => PlayAppend(this[Channel.Sequence3], name);

    public void StopUI1() => StopHelper(this[Channel.UI1]);
    public void StopUI2() => StopHelper(this[Channel.UI2]);
    public void StopBg1() => StopHelper(this[Channel.Bg1]);
    public void StopBg2() => StopHelper(this[Channel.Bg2]);
    public void StopEffect1() => StopHelper(this[Channel.Effect1]);
    public void StopEffect2() => StopHelper(this[Channel.Effect2]);
    public void StopEffect3() => StopHelper(this[Channel.Effect3]);

    /// <summary>Stops only the clip that is playing: the next one in the queue then starts.</summary>
    public void StopApend1() => StopHelper(this[Channel.Sequence1]);
    public void StopApend2() => StopHelper(this[Channel.Sequence2]);
    public void StopApend3() => StopHelper(this[Channel.Sequence3]);

    /// <summary>The clip of a sound name: a packaged one if there is one, else one from a content package.</summary>
    public AudioClip? LoadAudio(string name)
    {
        var sound = ConfigMapSoundModel.GetSound(name);
        var clip = s_childPaths.Select(folder => Resources.Load<AudioClip>(RootPath + folder + sound))
            .OfType<AudioClip>().FirstOrDefault()
            ?? LoadAssetBundleManager.InstanceOrNull?.Load<AudioClip>(sound + ".mp3");
        if (clip is null)
            Debuger.LogWarning("The Sound Is Not Found!! Please Check The Sound Name : " + sound);
        return clip;
    }

    /// <summary>Switches all sound on or off, not only the music, and stores the switch.</summary>
    public void AudioActive(bool active)
    {
        PersistentManager.SaveObj(PersistentName.UserSettings, new UserSettings { BGMSwitch = active });
        Stage.Audio.Paused = !active;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_channels = [.. Enum.GetValues<Channel>().Select(_ => Node.Add<AudioSource>())];
    }

    private static void StopHelper(AudioSource channel) => channel.Stop();

    private AudioSource PlayAudio(AudioSource channel, string name, float delay, bool force, bool loop)
    {
        if (!force && channel.IsPlaying)
            return channel;

        channel.Clip = LoadAudio(name);
        channel.Loop = loop;
        channel.Play(delay);
        return channel;
    }

    private AudioSource PlayAppend(AudioSource channel, string name)
    {
        // Loaded now, since the screen whose package holds the clip may be gone when its turn comes.
        var clip = LoadAudio(name);
        After(Wait.Until(() => !channel.IsPlaying), () =>
        {
            channel.Clip = clip;
            channel.Play();
        });
        return channel;
    }
}
