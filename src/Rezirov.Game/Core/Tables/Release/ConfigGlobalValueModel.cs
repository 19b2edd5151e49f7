namespace Rezirov.Game.Core;

/// <summary>One whole-number constant of the game.</summary>
public sealed class ConfigGlobalValueModel
{
    /// <summary>The number of an <see cref="EGlobalValue"/>.</summary>
    public int id;

    public int key;
    public int value;

    public static int GetValue(EGlobalValue key) =>
        ConfigManager.Rows<ConfigGlobalValueModel>().Find(row => row.id == (int)key)?.value ?? 0;
}
