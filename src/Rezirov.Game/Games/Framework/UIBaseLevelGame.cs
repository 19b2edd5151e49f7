namespace Rezirov.Game.Games;

/// <summary>
/// The base of every mini-game. It reads the level's data, keeps the turn index and reports answers; the in-game bar
/// counts the stars and ends the level. A game sets itself up in <see cref="Refresh()"/> and plays each turn in
/// <see cref="PlayGame"/>.
/// </summary>
public abstract partial class UIBaseLevelGame : UIBaseInit, IUIRefresh
{
    /// <summary>The turn index, which only <see cref="NextTurn"/> raises and <see cref="RepeatTurn"/> lowers.</summary>
    protected int m_currentIndex = -1;

    private int m_starNum;
    private float m_delayGameEnd;
    private Action? m_customGameEndEvent;

    /// <summary>Raised for every answer, with whether it was right.</summary>
    public event Action<bool>? Answered;

    public StartGameDataModel StartData { get; private set; } = new();

    /// <summary>Whether this turn should show the guide hand.</summary>
    protected bool IsFirstPlay => StartData.guide && Bar.CurrentStar == 0;

    /// <summary>Whether all stars have landed, which ends the game instead of a turn.</summary>
    protected bool IsGameEnd => HasAllStars;

    /// <summary>Whether all stars have landed. It can be read anywhere, say to ignore late input.</summary>
    public bool HasAllStars => Bar.CurrentStar == m_starNum;

    /// <summary>
    /// The star target. Like the two below, setting it resets the bar's row, so do that only in <see cref="Refresh()"/>.
    /// </summary>
    protected int StarNum
    {
        get => m_starNum;
        set => SetStarData(value, m_delayGameEnd, m_customGameEndEvent);
    }

    /// <summary>Seconds between the last star's landing and the sending of the result.</summary>
    protected float DelayGameEnd
    {
        get => m_delayGameEnd;
        set => SetStarData(m_starNum, value, m_customGameEndEvent);
    }

    /// <summary>Runs in place of the level end, which the game then starts itself.</summary>
    protected Action? CustomGameEndEvent
    {
        get => m_customGameEndEvent;
        set => SetStarData(m_starNum, m_delayGameEnd, value);
    }

    private static UITopBarBlack Bar => UITopBarBlack.Instance;

    /// <summary>
    /// Opens the game on a <see cref="StartGameDataModel"/>. Without one it stays still, and the back button leaves it.
    /// </summary>
    public void Refresh(params object?[] data)
    {
        if (data is not [StartGameDataModel start, ..])
        {
            Debuger.LogError($"{Name} was opened without a start record.");
            return;
        }

        StartData = start;
        using (new PicturesAhead(ShownPictures()))
        {
            ReadLevelData(start.dataType, start.data);
            StarNum = start.star;
            Node.GetAllInChildren<GameCompanion>().ForEach(companion => companion.Join(this));
            Refresh();
            PlayGame();
        }
    }

    /// <summary>The game's one-time set-up, before the first turn and before its start call.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Starts the next turn, or shows the end.</summary>
    public abstract void PlayGame();

    /// <summary>
    /// Moves on to the next turn's word: the first thing that every turn does, before it asks <see cref="IsGameEnd"/>.
    /// </summary>
    protected void NextTurn()
    {
        m_currentIndex++;
        Debuger.Log($"Turn {m_currentIndex}");
    }

    /// <summary>Steps back a turn, so that the next <see cref="NextTurn"/> plays this turn's word again.</summary>
    protected void RepeatTurn()
    {
        m_currentIndex--;
        Debuger.Log($"Turn {m_currentIndex + 1} again");
    }

    /// <summary>Reports an answer for the turn's word; null also when there is none.</summary>
    public UITopBarStarFly? FlyStar(bool right) => CurrentWord is { } word ? FlyStar(word.id, right) : null;

    public UITopBarStarFly? FlyStar(string id, bool right) => FlyStar([id], right);

    /// <summary>
    /// Records an answer for each id and flies one star for them all. A right answer gives null once the row is full, so
    /// chain the next turn with <c>FlyStar(id, true)?.OnComplete += PlayGame</c>.
    /// </summary>
    public UITopBarStarFly? FlyStar(List<string> ids, bool right)
    {
        ids.ForEach(id => RecordAnswer(id, right));
        Answered?.Invoke(right);
        return right ? Bar.AddOneStar() : Bar.WrongStarFly();
    }

    private static void RecordAnswer(string id, bool right)
    {
        if (GameDataModel.Data?.data is not { } answers)
            return;

        var answer = answers.Find(row => row.id == id);
        if (answer is null)
            answers.Add(answer = new LevelAnswer { id = id });
        if (!right)
            answer.w++;
        Debuger.Log(right ? $"Right: {id}" : $"Wrong: {id}, {answer.w} times");
    }

    /// <summary>
    /// The pictures of the template, which decode while the game sets itself up: a full-screen backdrop alone takes over ten
    /// milliseconds. Those that the game adds are decoded side by side before the first frame, as any new window's are.
    /// </summary>
    private static IEnumerable<Sprite> ShownPictures() =>
        Node.FindAllOfType<Image>().Where(image => image.Enabled).Select(image => image.ShownSprite).OfType<Sprite>();

    private void SetStarData(int starNum, float delay, Action? customEnd)
    {
        (m_starNum, m_delayGameEnd, m_customGameEndEvent) = (starNum, delay, customEnd);
        Bar.SetStarData(starNum, delay, customEnd);
    }
}
