/*
 * Leaves the base piece as it is; under UILittleGirl it snaps to the girl's centre position.
 */
namespace Rezirov.Game.Games;

public sealed class UILittleGirlSelectCtrl : DragThePartPiece;
