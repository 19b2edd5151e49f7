namespace Rezirov.Protocol;

/// <summary>What happened in one level. Times are Unix seconds of the device's clock.</summary>
public class LevelResult
{
    /// <summary>The game's id.</summary>
    public int gt;

    public string dt = "";

    /// <summary>When the level started.</summary>
    public long s;

    /// <summary>When its last star landed.</summary>
    public long e;

    /// <summary>In the order of first answer.</summary>
    public List<LevelAnswer> data = [];
}
