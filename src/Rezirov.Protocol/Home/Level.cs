namespace Rezirov.Protocol;

/// <summary>A placed decoration. Its index is the id of the furniture or flotage.</summary>
public sealed class Level : DataBase
{
    /// <summary>Its anchored position in its layer of the home tree.</summary>
    public Position pos;
}
