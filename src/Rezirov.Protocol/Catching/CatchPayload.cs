namespace Rezirov.Protocol;

/// <summary>The payload of "user/catch".</summary>
public sealed class CatchPayload
{
    /// <summary>The neighbour, when <see cref="place"/> is 2.</summary>
    public string id = "";

    public int layer;
    public int place;

    /// <summary>The kind of critter, when <see cref="place"/> is 2.</summary>
    public int type;
}
