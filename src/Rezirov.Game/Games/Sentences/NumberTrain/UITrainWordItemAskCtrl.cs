/*
 * Inherits everything from TrainBoxCtrl and differs from it only by type.
 */
namespace Rezirov.Game.Games;

public sealed class UITrainWordItemAskCtrl : TrainBoxCtrl;
