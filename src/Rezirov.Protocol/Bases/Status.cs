namespace Rezirov.Protocol;

/// <summary>A numbered record with a state.</summary>
public class Status : DataBase
{
    public int status;
}
