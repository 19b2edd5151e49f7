/*
 * Relies wholly on the base piece, which fades under UIMyFeatures once it is placed.
 */
namespace Rezirov.Game.Games;

public sealed class UIMyFeaturesSelectCtrl : DragThePartPiece;
