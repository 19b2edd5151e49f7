namespace Rezirov.Game.Core;

public enum EGlobalValue
{
    InitialPower = 1,

    /// <summary>Seconds in which one point of power comes back.</summary>
    PowerTime = 2,

    PowerMax = 3,
    InitialSeed = 4,

    /// <summary>Seeds asked for one refill of power.</summary>
    PowerSeed = 5,

    /// <summary>The piece of furniture that every player starts with.</summary>
    DefaultHadFurniture = 19,
}
