namespace Rezirov.Protocol;

/// <summary>The keys, which unlock lessons.</summary>
public sealed class Key
{
    public int count;
}
