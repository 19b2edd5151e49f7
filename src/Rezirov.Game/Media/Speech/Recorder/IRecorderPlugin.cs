namespace Rezirov.Game.Media;

/// <summary>A recorder and player of voice memos. The desktop has none.</summary>
public interface IRecorderPlugin
{
    void StartRecordering(string path);

    void StopRecordering();

    void Play(string path);

    void StopPlay();
}
