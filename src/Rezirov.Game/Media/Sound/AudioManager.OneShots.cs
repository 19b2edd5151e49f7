namespace Rezirov.Game.Media;

// A one-shot is a sound on an object of its own, which goes when the clip has played.
public sealed partial class AudioManager
{
    public AudioSource? Play(string name, float volume = 1) => Play(LoadAudio(name), volume);

    public AudioSource? Play(string name, Node emitter, float volume = 1, float pitch = 1, bool destroy = true) =>
        Play(LoadAudio(name), emitter, volume, pitch, destroy);

    public AudioSource? Play(string name, Vector2 point, float volume = 1, float pitch = 1, bool destroy = true) =>
        Play(LoadAudio(name), point, volume, pitch, destroy);

    public AudioSource? Play(AudioClip? clip, float volume = 1) => Play(clip, Node, volume);

    /// <summary>Plays a clip that ends early if <paramref name="emitter"/> goes.</summary>
    public AudioSource? Play(AudioClip? clip, Node emitter, float volume = 1, float pitch = 1, bool destroy = true)
    {
        var source = Play(clip, emitter.Position, volume, pitch, destroy);
        if (source is null)
            Debuger.LogWarning("Audio Source Is Null");
        source?.Node.SetParent(emitter, keepWorldPosition: true);
        return source;
    }

    public AudioSource? Play(AudioClip? clip, Vector2 point, float volume = 1, float pitch = 1, bool destroy = true)
    {
        if (clip is null)
        {
            Debuger.LogWarning("Clip Is Null!! Please Check!!");
            return null;
        }

        var source = new Node("Audio: " + clip.Name) { Position = point }.Add<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
        if (destroy)
            source.Node.Destroy(clip.Length);
        return source;
    }

    /// <summary>Plays clips back to back, leaving out names that have none.</summary>
    public void PlaySequence(params IEnumerable<string> names)
    {
        var delay = 0f;
        foreach (var name in names)
        {
            if (Play(name, Node, destroy: false) is not { Clip: { } clip } source)
                continue;

            source.Play(delay);
            delay += clip.Length;
            source.Node.Destroy(delay);
        }
    }

    /// <summary>Ends every one-shot that was played without an emitter or a point.</summary>
    public void StopSequence()
    {
        foreach (var oneShot in Node.Children.ToArray())
        {
            oneShot.Destroy();
            oneShot.SetParent(null);
        }
    }
}
