namespace Rezirov.Protocol;

/// <summary>What a reward consists of.</summary>
public enum GiftType
{
    Monster = 1,
    Furniture = 2,
    Seed = 3,
    Flotage = 4,
    Key = 5,
    ItemBox = 7,
}
