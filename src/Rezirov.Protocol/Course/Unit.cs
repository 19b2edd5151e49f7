namespace Rezirov.Protocol;

/// <summary>One unit of one book.</summary>
public class Unit
{
    public int book;
    public int unit;
}
