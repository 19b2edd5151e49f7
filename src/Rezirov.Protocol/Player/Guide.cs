namespace Rezirov.Protocol;

/// <summary>Something that happens once per player. Its index is a <see cref="StateType"/>.</summary>
public sealed class Guide : Status
{
    /// <summary>A key within the kind of state.</summary>
    public string value = "";
}
