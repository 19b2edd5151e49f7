namespace Rezirov.Protocol;

/// <summary>Owned pieces of one kind of furniture. Its index is the furniture's id.</summary>
public sealed class Count : DataBase
{
    public int count;
}
