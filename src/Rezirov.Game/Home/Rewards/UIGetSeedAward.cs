namespace Rezirov.Game.Home;

/// <summary>Shows the seeds of a level's first clear.</summary>
public sealed class UIGetSeedAward : UIBaseInit
{
    /// <summary>The grade, which is passed on to the victory popup.</summary>
    public int level;
}
