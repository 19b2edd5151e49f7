/*
 * Supplies the sprite name that LetterClamp reads for conveyor clamps.
 */
namespace Rezirov.Game.Games;

public sealed class UIConveyorClamp : LetterClamp
{
    protected override string FilledSprite => "UIConveyorGear1";
}
