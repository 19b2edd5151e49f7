/*
 * Pairs a text key with a text value, both empty until set.
 */
namespace Rezirov.Game.Core;

public sealed class ConfigBoardModel
{
    public string key = "";
    public string value = "";
}
