/*
 * Adds nothing to its base, so the current UISequence judges its drops by word id.
 */
namespace Rezirov.Game.Games;

public sealed class UISequenceS1U3L1SelectCtrl : UISequenceSelectCtrl
{
}
