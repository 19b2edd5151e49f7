namespace Rezirov.Game.Games;

/// <summary>
/// Trains for questions and answers of three to five words: the question in red, its answer in green. Each train has a
/// carriage for every word of its sentence, and both show their sentences first in every turn.
/// </summary>
public sealed class UITrainWordCommon : TrainGame
{
    private const float RedDelay = 1;
    private const float GreenDelay = 2;
    private const float ThreeWordRestX = 300;
    private const float FourWordRestX = 150;

    /// <summary>The number of questions of the level.</summary>
    public int currentGamewordCount;

    public override void Refresh() => currentGamewordCount = m_randomAskList.Count;

    protected override void CreateTrains(ConfigAskLibraryModel ask)
    {
        CreateTrainCommonItem(TrainPosition1, 0, RedDelay, ask.ask).SetTrainWord(ask.ask, ask.id);
        CreateTrainCommonItem(TrainPosition2, 1, GreenDelay, ask.answer).SetTrainWord(ask.answer, ask.answerSound);
    }

    /// <summary>A train of as many carriages as its sentence has words; the shorter ones stand further right.</summary>
    private TrainItem CreateTrainCommonItem(Node parent, int colorIndex, float tweenDelay, string sentence)
    {
        int words = sentence.Split('_').Length;
        float restX = words switch
        {
            3 => ThreeWordRestX,
            4 => FourWordRestX,
            _ => 0,
        };
        return words switch
        {
            <= 3 => CreateTrain<UITrainWordCommonItem3>(parent, colorIndex, tweenDelay, restX),
            4 => CreateTrain<UITrainWordCommonItem4>(parent, colorIndex, tweenDelay, restX),
            _ => CreateTrain<UITrainWordCommonItem5>(parent, colorIndex, tweenDelay, restX),
        };
    }
}
