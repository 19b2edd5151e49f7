/*
 * Serves sentences of exactly four words, such as "a_b_c_d", split at underscores.
 */
namespace Rezirov.Game.Games;

public sealed class UITrainWordCommonItem4 : UITrainWordCommonItem
{
    protected override int Carriages => 4;
}
