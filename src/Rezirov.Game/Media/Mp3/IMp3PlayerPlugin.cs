namespace Rezirov.Game.Media;

/// <summary>Plays recordings from files. Each operation answers whether it took effect; nothing is reported later.</summary>
public interface IMp3PlayerPlugin
{
    bool Play(string filepath);

    bool Stop();

    bool Pause();

    bool PlayByPause();

    bool IsPlaying();
}
