namespace Rezirov.Protocol;

/// <summary>The payload of "daily/balance".</summary>
public sealed class ExploreLevelEndPayload
{
    public string level = "";
    public int ys;
}
