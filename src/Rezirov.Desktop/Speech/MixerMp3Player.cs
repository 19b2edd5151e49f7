using Rezirov.Engine.Assets;
using Rezirov.Engine.Audio;
using Rezirov.Game.Media;

namespace Rezirov.Desktop.Speech;

/// <summary>Plays recordings through the engine's mixer, one at a time: a new one replaces the one that is playing.</summary>
public sealed class MixerMp3Player : IMp3PlayerPlugin
{
    private AudioSource? m_source;

    private AudioSource Source => m_source ??= new Node(nameof(MixerMp3Player)).Add<AudioSource>();

    public bool Play(string filepath)
    {
        Source.Clip = AssetSource.FromFile(filepath).TryDecode<AudioClip>();
        Source.Play();
        return IsPlaying();
    }

    public bool Stop() => Changes(Source.Stop);

    public bool Pause() => Changes(Source.Pause);

    public bool PlayByPause() => Changes(Source.Resume);

    public bool IsPlaying() => Source.IsPlaying;

    private bool Changes(Action operation)
    {
        var wasPlaying = IsPlaying();
        operation();
        return IsPlaying() != wasPlaying;
    }
}
