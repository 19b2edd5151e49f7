/*
 * Adds only a distinct type; all behaviour comes from TrainBoxCtrl.
 */
namespace Rezirov.Game.Games;

public sealed class UITrainWordItemAnswerCtrl : TrainBoxCtrl;
