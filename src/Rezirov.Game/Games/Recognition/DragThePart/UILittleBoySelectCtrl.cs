/*
 * Adds nothing to the base piece, whose wrong drops on the face count under UILittleBoy.
 */
namespace Rezirov.Game.Games;

public sealed class UILittleBoySelectCtrl : DragThePartPiece;
