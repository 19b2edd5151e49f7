namespace Rezirov.Protocol;

/// <summary>A unit's result in catching words. Carried in the player's record, read by nothing.</summary>
public sealed class CatchGoods
{
    public string unit = "";
    public int star;
    public int time;
}
