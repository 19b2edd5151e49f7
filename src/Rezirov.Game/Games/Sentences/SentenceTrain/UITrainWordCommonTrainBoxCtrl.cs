namespace Rezirov.Game.Games;

public sealed class UITrainWordCommonTrainBoxCtrl : TrainBoxCtrl;
