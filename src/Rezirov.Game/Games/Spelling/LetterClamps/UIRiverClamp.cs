/*
 * Supplies the sprite name that LetterClamp reads for river clamps.
 */
namespace Rezirov.Game.Games;

public sealed class UIRiverClamp : LetterClamp
{
    protected override string FilledSprite => "UIRiverCear1";
}
