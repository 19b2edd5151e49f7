namespace Rezirov.Protocol;

/// <summary>The version of one configuration table. Also the row of the table of that name, which lists them all.</summary>
public class ConfigModel
{
    public string name = "";
    public int version;
}
