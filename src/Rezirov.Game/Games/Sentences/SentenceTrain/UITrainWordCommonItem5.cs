/*
 * Serves sentences of five or more words; words past the fifth are dropped.
 */
namespace Rezirov.Game.Games;

public sealed class UITrainWordCommonItem5 : UITrainWordCommonItem
{
    protected override int Carriages => 5;
}
