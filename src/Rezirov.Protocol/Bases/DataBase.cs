namespace Rezirov.Protocol;

/// <summary>A record that is known by a number.</summary>
public class DataBase
{
    public int index;
}
