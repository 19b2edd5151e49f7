namespace Rezirov.Game.Core;

/// <summary>What one catching place yields.</summary>
public sealed class ConfigHarvestSeedModel
{
    public int layer;
    public int place;
    public int num;
    public int giftType;
    public int giftId;
    public int giftNum;
}
