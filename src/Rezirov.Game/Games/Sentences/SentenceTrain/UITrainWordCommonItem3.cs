/*
 * Serves sentences of up to three words; a carriage without a word stays blank.
 */
namespace Rezirov.Game.Games;

public sealed class UITrainWordCommonItem3 : UITrainWordCommonItem
{
    protected override int Carriages => 3;
}
