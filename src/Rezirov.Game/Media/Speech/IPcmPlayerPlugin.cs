namespace Rezirov.Game.Media;

/// <summary>A player of raw recordings. The desktop has none.</summary>
public interface IPcmPlayerPlugin
{
    bool IsPlaying();

    bool Play(string filepath);

    bool Stop();
}
