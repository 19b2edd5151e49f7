namespace Rezirov.Game.Games;

/// <summary>
/// The word's picture travels in, a clamp comes down for each of its letters, and the child brings the matching gears to the
/// clamps in word order. A gear that does not fit is simply not taken, so there are no wrong answers.
/// </summary>
public abstract class LetterClampGame : UIBaseLevelGame
{
    private const float TravelSeconds = 3;
    private const float ClampMoveSeconds = 1;

    private readonly List<LetterClamp> m_clamps = [];
    private int m_matchLetterNum;
    private Tween? m_pulse;

    public static LetterClampGame? Instance => Sole<LetterClampGame>.Instance;

    /// <summary>The place in the word of the letter to be spelled next.</summary>
    public int LetterIndex { get; private set; } = -1;

    /// <summary>The clamp that takes a gear now; null while a turn is set up and once the word is spelled.</summary>
    public LetterClamp? OpenClamp => ImageLucency.Active ? null : m_clamps.ElementAtOrDefault(LetterIndex);

    protected Image ImageWord => Child<Image>();

    /// <summary>What is spelled. Spaces get neither a clamp nor a gear.</summary>
    protected string Letters => CurrentWord?.word.Replace(" ", "") ?? "";

    protected IReadOnlyList<LetterClamp> Clamps => m_clamps;

    /// <summary>Whether the clamps and gears are made once the picture has arrived, rather than as it sets off.</summary>
    protected virtual bool PiecesAfterArrival => false;

    /// <summary>The clip that says the turn's word.</summary>
    protected virtual string? WordClip => CurrentWord?.id;

    private Node ClampGears => Child();
    private HorizontalLayout Gears => Child<HorizontalLayout>();

    /// <summary>The ceiling. It opens for the new gears to fall in, and then keeps thrown ones on the screen.</summary>
    private Collider TopCollider => Child<BoxCollider>("ImageTop");

    /// <summary>A clear cover that keeps fingers off while a turn is set up.</summary>
    private Node ImageLucency => Child();

    public override void Refresh() => CanvasEventListener.Get(ImageWord).onPointerDown = _ => TapPicture();

    public sealed override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
            return;

        LetterIndex = 0;
        SetPlayable(false);
        ImageWord.Sprite = word.sprite;
        ClampGears.ClearAllChild();
        m_clamps.Clear();
        if (!PiecesAfterArrival)
            CreateClampAndGears();
        StartRoutine(BringInTheWord());
    }

    /// <summary>Whether a gear with this letter fits that clamp now. If it does, the game moves on to the next letter.</summary>
    public bool TryMatch(string letter, LetterClamp clamp)
    {
        if (clamp != OpenClamp || clamp.Letter.Text != letter)
            return false;

        LetterIndex++;
        return true;
    }

    /// <summary>Counts a gear that has arrived in its clamp.</summary>
    public virtual void AddMatchNum()
    {
        if (++m_matchLetterNum < m_clamps.Count)
            return;

        m_matchLetterNum = 0;
        var pulses = this.TweenSequence();
        m_clamps.ForEach(clamp => pulses.Insert(0, clamp.TweenGearScale()));
        StartRoutine(SendTheWordOff(pulses));
        if (CurrentWord is { } word)
            SayPrompt(word.id);
    }

    public void GraphEffect(Node node) => m_pulse = node.Pulse(1.2f, 0.4f);

    protected override void OnWake() => Sole<LetterClampGame>.Instance = this;

    protected abstract void CreateClampAndGears();

    /// <summary>Runs when the picture sets off and when it stops.</summary>
    protected virtual void OnTravel(bool isMoving)
    {
    }

    /// <summary>Lines the word's gears up in shuffled order above the screen, from where they fall.</summary>
    protected List<LetterGear> CreateGears(string template)
    {
        var letters = Letters.ToList();
        letters.Shuffle();
        List<LetterGear> gears = [];
        foreach (char letter in letters)
        {
            if (CreateUIItem(template, Gears.Node)?.Require<LetterGear>() is not { } gear)
                continue;

            gear.Letter = letter.ToString();
            gears.Add(gear);
        }

        Gears.Enabled = true;
        Layout.Rebuild(Gears.Node);
        Gears.Enabled = false;
        return gears;
    }

    protected void CreateClamps<T>() where T : LetterClamp, new()
    {
        foreach (char letter in Letters)
        {
            if (CreateUIItem<T>(ClampGears) is not { } clamp)
                continue;

            clamp.Letter.Text = letter.ToString();
            m_clamps.Add(clamp);
        }
    }

    private void SetPlayable(bool playable) => (TopCollider.Enabled, ImageLucency.Active) = (playable, !playable);

    /// <summary>The picture travels in, and the clamps come down to take the gears.</summary>
    private IEnumerator<Wait> BringInTheWord()
    {
        yield return Wait.For(MovePicture(-Screen.Width / 2f));
        if (PiecesAfterArrival)
            CreateClampAndGears();
        yield return Wait.For(ClampGears.TweenAnchoredY(-ClampGears.Size.Y, ClampMoveSeconds));
        MatchWordSound();
        GraphEffect(ImageWord.Node);
        SetPlayable(true);
    }

    /// <summary>
    /// Once the gears have swelled, the star flies, the clamps go up and the picture travels off; the next turn waits for the
    /// picture to leave, and not for the star.
    /// </summary>
    private IEnumerator<Wait> SendTheWordOff(Tween gearPulses)
    {
        yield return Wait.For(gearPulses);
        FlyStar(true);
        ClampGears.TweenAnchoredY(0, ClampMoveSeconds);
        var picture = ImageWord.Node;
        float halfWidth = picture.Size.X / 2;
        yield return Wait.For(MovePicture(-(Screen.Width + halfWidth)));
        picture.AnchoredPosition = picture.AnchoredPosition.WithX(halfWidth);
        PlayGame();
    }

    private IEnumerator<Wait> MovePicture(float x)
    {
        OnTravel(isMoving: true);
        yield return Wait.For(ImageWord.Node.TweenAnchoredX(x, TravelSeconds).Ease(Ease.Linear));
        OnTravel(isMoving: false);
    }

    private void TapPicture()
    {
        if (HasAllStars)
            return;

        if (!m_pulse.IsPlaying())
            GraphEffect(ImageWord.Node);
        MatchWordSound();
    }

    private void MatchWordSound()
    {
        if (WordClip is { } clip)
            AudioManager.Instance.PlayUI1(clip);
    }
}
