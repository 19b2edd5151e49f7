namespace Rezirov.Game.Games;

/// <summary>
/// Trains for questions and answers of three to five words: the question in red, its answer in green. Each train has a
/// carriage for every word of its sentence, and both show their sentences first in every turn.
/// </summary>
public sealed class UITrainWordCommon : TrainGame
{
    private const float RedDelay = 1;
    private const float GreenDelay = 2;

    /// <summary>The number of questions of the level.</summary>
    public int currentGamewordCount;

    public override void Refresh() => currentGamewordCount = m_randomAskList.Count;

    protected override void CreateTrains(ConfigAskLibraryModel ask)
    {
        CreateTrainCommonItem(TrainPosition1, 0, RedDelay, ask.ask).SetTrainWord(ask.ask, ask.id);
        CreateTrainCommonItem(TrainPosition2, 1, GreenDelay, ask.answer).SetTrainWord(ask.answer, ask.answerSound);
    }

    /// <summary>A train of as many carriages as its sentence has words.</summary>
    private TrainItem CreateTrainCommonItem(Node parent, int colorIndex, float tweenDelay, string sentence) =>
        sentence.Split('_').Length switch
        {
            <= 3 => CreateTrain<UITrainWordCommonItem3>(parent, colorIndex, tweenDelay),
            4 => CreateTrain<UITrainWordCommonItem4>(parent, colorIndex, tweenDelay),
            _ => CreateTrain<UITrainWordCommonItem5>(parent, colorIndex, tweenDelay),
        };
}
