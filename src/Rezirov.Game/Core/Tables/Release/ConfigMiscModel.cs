namespace Rezirov.Game.Core;

/// <summary>A free key and value. Rows with the key "Ignore" name words that the word book leaves out.</summary>
public sealed class ConfigMiscModel
{
    public string key = "";
    public string value = "";
}
