namespace Rezirov.Game.Shell;

/// <summary>The popup that celebrates a level's first clear.</summary>
public sealed class UIVictoryWindow : UIBaseInit
{
    private static readonly RunLocal<int> s_getSeed = new();

    /// <summary>The seeds that the last lesson level's result awarded.</summary>
    public static int getSeed
    {
        get => s_getSeed.Value;
        set => s_getSeed.Value = value;
    }
}
