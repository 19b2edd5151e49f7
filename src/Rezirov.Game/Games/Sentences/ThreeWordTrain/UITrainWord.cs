namespace Rezirov.Game.Games;

/// <summary>
/// Three-word trains: the question in red, its yes-answer in green. Only the first three questions are shown first.
/// </summary>
public sealed class UITrainWord : TrainGame
{
    private const float RedDelay = 1;
    private const float GreenDelay = 2;

    public UITrainWordItem CreateTrainItem(Node parent, int colorIndex, float tweenDelay) =>
        CreateTrain<UITrainWordItem>(parent, colorIndex, tweenDelay);

    protected override void CreateTrains(ConfigAskLibraryModel ask)
    {
        CreateTrainItem(TrainPosition1, 0, RedDelay).SetTrainWord(ask.ask, ask.id);
        CreateTrainItem(TrainPosition2, 1, GreenDelay).SetTrainWord(ask.yes, ask.yesSound);
    }
}
