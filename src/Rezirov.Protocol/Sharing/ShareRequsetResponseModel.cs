namespace Rezirov.Protocol;

/// <summary>A share card made by the server.</summary>
public sealed class ShareRequsetResponseModel
{
    public string title = "";
    public string des = "";
    public string img = "";
    public string url = "";
}
