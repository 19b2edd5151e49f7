/*
 * Supplies the sound name that LetterGear reads for river gears.
 */
namespace Rezirov.Game.Games;

public sealed class UIRiverGearSelectCtrl : LetterGear
{
    protected override string TakenSound => "AdsorptionEffect";
}
