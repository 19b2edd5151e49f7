/*
 * Builds two trains from one question model: CreateTrains puts the question's at TrainPosition1
 * and the answer's at TrainPosition2, then gives each its sentence.
 */
namespace Rezirov.Game.Games;

/// <summary>Counting trains: a question of four words in red, its answer of three in green.</summary>
public sealed class UITrainWordNumber : TrainGame
{
    private const float AskDelay = 1;
    /// <summary>
    /// Longer than AskDelay, so that the answer's train follows the question's.
    /// </summary>
    private const float AnswerDelay = 2;

    public UITrainWordItemNumAsk CreateTrainItemAsk(Node parent, int colorIndex, float tweenDelay) =>
        CreateTrain<UITrainWordItemNumAsk>(parent, colorIndex, tweenDelay);

    public UITrainWordItemNumAnswer CreateTrainItemAnswer(Node parent, int colorIndex, float tweenDelay) =>
        CreateTrain<UITrainWordItemNumAnswer>(parent, colorIndex, tweenDelay);

    protected override void CreateTrains(ConfigAskLibraryModel ask)
    {
        // The id goes where the answer passes its answerSound, as SetTrainWordAsk hands both
        // arguments unchanged to SetTrainWord.
        CreateTrainItemAsk(TrainPosition1, 0, AskDelay).SetTrainWordAsk(ask.ask, ask.id);
        CreateTrainItemAnswer(TrainPosition2, 1, AnswerDelay).SetTrainWord(ask.answer, ask.answerSound);
    }
}
