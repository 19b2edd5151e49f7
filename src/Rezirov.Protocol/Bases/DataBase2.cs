namespace Rezirov.Protocol;

/// <summary>A record that is known by a text id.</summary>
public class DataBase2
{
    public string id = "";
}
