/*
 * Supplies the sound name that LetterGear reads for conveyor gears.
 */
namespace Rezirov.Game.Games;

public sealed class UIConveyorGearSelectCtrl : LetterGear
{
    protected override string TakenSound => "SoundBeltEffect";
}
