namespace Rezirov.Game.Games;

/// <summary>
/// Two trains bring a question and its answer. Each shows its sentence in its carriages, drives off, and comes back
/// empty with the words in a shuffled row, which the child loads onto the carriages. A loaded train earns a star, and
/// once both are loaded they leave and the next question comes.
/// </summary>
public abstract class TrainGame : UIBaseLevelGame
{
    private const int TrainsInATurn = 2;

    private int m_loadedTrains;

    /// <summary>A star that waits for the one in the air, so that two trains loaded close together fly theirs in turn.</summary>
    private string? m_waitingStar;

    private bool m_isStarFlying;

    public static TrainGame? Instance => Sole<TrainGame>.Instance;

    /// <summary>The turn's index, which decides whether its trains still show their sentences first.</summary>
    public int TurnIndex => m_currentIndex;

    public Image ImageWord => Child<Image>();

    protected Node TrainPosition1 => Child();

    protected Node TrainPosition2 => Child();

    public sealed override void PlayGame()
    {
        RemoveGuideHand();
        NextTurn();
        if (IsGameEnd || CurrentAsk is not { } ask)
            return;

        // Counted here rather than on the trains, so that a game left in the middle of a turn leaves nothing behind.
        m_loadedTrains = 0;
        CreateTrains(ask);
        ImageWord.Sprite = ask.sprite;
    }

    /// <summary>Counts a loaded train. When both are loaded, the question train leaves first.</summary>
    public void TrainLoaded()
    {
        if (++m_loadedTrains < TrainsInATurn)
            return;

        StartRoutine(LeaveInTurn(TrainIn(TrainPosition1), TrainIn(TrainPosition2)));
    }

    private IEnumerator<Wait> LeaveInTurn(TrainItem? first, TrainItem? second)
    {
        if (first is null)
            yield break;
        yield return Wait.For(first.TweenLeave(0));
        if (second is null)
            yield break;
        yield return Wait.For(second.TweenLeave(0));
        PlayGame();
    }

    /// <summary>On a first play, glides a hand from a word of the row to its carriage.</summary>
    public void ShowGuide(Node box, Node carriage) => ShowMovingGuideHand(box, carriage);

    public void StopGuide() => RemoveGuideHand();

    protected override void OnWake() => Sole<TrainGame>.Instance = this;

    /// <summary>
    /// Makes the question train under <see cref="TrainPosition1"/> and the answer train under <see cref="TrainPosition2"/>.
    /// </summary>
    protected abstract void CreateTrains(ConfigAskLibraryModel ask);

    /// <summary>Replaces whatever the holder has with a new train.</summary>
    protected T CreateTrain<T>(Node holder, int colorIndex, float tweenDelay, float restX = 0) where T : TrainItem, new()
    {
        holder.ClearAllChild();
        var train = CreateUIItem<T>(holder) ?? throw new InvalidOperationException($"{typeof(T).Name} has no template.");
        train.Init(colorIndex, tweenDelay, m_currentIndex, restX);
        return train;
    }

    private static TrainItem? TrainIn(Node holder) => holder.GetInChildren<TrainItem>();

    /// <summary>Flies a loaded train's star, once the other train's has landed.</summary>
    public void FlyTrainStar(string id)
    {
        if (m_isStarFlying)
        {
            m_waitingStar = id;
            return;
        }

        if (FlyStar(id, true) is not { } flight)
            return;

        m_isStarFlying = true;
        flight.OnComplete += () =>
        {
            m_isStarFlying = false;
            if (m_waitingStar is { } waiting)
            {
                m_waitingStar = null;
                FlyTrainStar(waiting);
            }
        };
    }
}
