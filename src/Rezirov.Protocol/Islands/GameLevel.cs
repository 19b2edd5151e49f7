namespace Rezirov.Protocol;

/// <summary>One game on an island.</summary>
public sealed class GameLevel
{
    public int gameId;
    public List<string> words = [];
}
