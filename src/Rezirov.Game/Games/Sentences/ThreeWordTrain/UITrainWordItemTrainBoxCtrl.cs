/*
 * Gives TrainBoxCtrl a distinct type while inheriting all of its behaviour.
 */
namespace Rezirov.Game.Games;

public sealed class UITrainWordItemTrainBoxCtrl : TrainBoxCtrl;
