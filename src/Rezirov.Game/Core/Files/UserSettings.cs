namespace Rezirov.Game.Core;

public sealed class UserSettings
{
    /// <summary>The sound switch; off silences everything, not only the music.</summary>
    public bool BGMSwitch;
}
