/*
 * Drags and matches just as the base piece does, and under UIBigBen snaps to its own part's
 * marker.
 */
namespace Rezirov.Game.Games;

public sealed class UIBigBenSelectCtrl : DragThePartPiece;
