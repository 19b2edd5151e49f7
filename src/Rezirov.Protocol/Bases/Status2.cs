namespace Rezirov.Protocol;

/// <summary>A record with a text id and a state.</summary>
public class Status2 : DataBase2
{
    public int status;
}
