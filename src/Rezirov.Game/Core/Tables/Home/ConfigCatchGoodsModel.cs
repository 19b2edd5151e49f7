/*
 * Carries a unit's text and three star numbers as plain data, with no lookup of its own.
 */
namespace Rezirov.Game.Core;

public sealed class ConfigCatchGoodsModel
{
    public string unit = "";
    public int star1;
    public int star2;
    public int star3;
}
