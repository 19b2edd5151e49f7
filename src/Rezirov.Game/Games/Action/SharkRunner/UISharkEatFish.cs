namespace Rezirov.Game.Games;

/// <summary>
/// The shark runner: two fish swim in, one high and one low, each with a word. The child holds a finger down to make the shark
/// rise and lets go to make it sink; eating the fish with the picture's word wins a star, and the other fish hurts the shark,
/// which shrinks until it next eats a right one.
/// </summary>
public sealed class UISharkEatFish : UIBaseLevelGame
{
    private const string Music = "UISharkEatFishBgSound";
    private const string HitEffect = "CFX3_Hit_SmokePuff";
    private const float PicturePulse = 1.5f;
    private const float PicturePulseSeconds = 0.5f;
    private const float ScaleSeconds = 1.5f;
    private const float HurtScale = 0.6f;
    private const float PressedPoseSeconds = 2;
    private const float OpenPoseSeconds = 1;

    // Anchored heights of a fish: the low band and the high band, lowest included and highest excluded.
    private const int LowBandFrom = -180;
    private const int LowBandTo = -130;
    private const int HighBandFrom = 140;
    private const int HighBandTo = 301;

    public string? m_wrongWordSound;
    public string? m_rightWordSound;

    /// <summary>The band of the next fish to be placed: the low one when true.</summary>
    public bool posbool = true;

    /// <summary>A right fish has been eaten and its star is on its way; the turn ends when it lands.</summary>
    private bool m_starInFlight;

    private Tween? m_sharkScale;

    public static UISharkEatFish? Instance => Sole<UISharkEatFish>.Instance;

    public SharkGame SharkGame => Child<SharkGame>();

    public Image WordImage => Child<Image>("ImageWord");

    public Label RightWord => Child<Label>("TextRightWord");

    public Label WrongWord => Child<Label>("TextWrongWord");

    public Node ImageFishRight => Child();

    public Node ImageFishWrong => Child();

    public Node Shark => Child();

    private Node HandAnimation => Child();
    private Node ImageHand1 => Child();
    private Node ImageHand2 => Child();
    private Skeleton SharkFigure => Child<Skeleton>(nameof(Shark));

    /// <summary>The engine starts once the first turn has been laid out, at the end of the opening frame.</summary>
    public override void Refresh()
    {
        After(Wait.EndOfFrame, SharkGame.StartLevel);
        CanvasEventListener.Get(WordImage).onPointerEnter = _ => Replay(CurrentWord?.id);
        CanvasEventListener.Get(RightWord).onPointerEnter = _ => Replay(m_rightWordSound);
        CanvasEventListener.Get(WrongWord).onPointerEnter = _ => Replay(m_wrongWordSound);
    }

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd)
        {
            SharkGame.PauseLevel();
            return;
        }

        if (IsFirstPlay && m_currentIndex <= 0)
            StartRoutine(Guide());
        else
            HandAnimation.Active = false;
        if (CurrentWord is not { } word)
            return;

        WordImage.Sprite = word.sprite;
        WordImage.Node.Pulse(PicturePulse, PicturePulseSeconds);
        SayPrompt(word.id);
        (RightWord.Text, m_rightWordSound) = (word.word, word.id);
        var other = m_randomWordList[GetRandomCount(m_currentIndex)];
        (WrongWord.Text, m_wrongWordSound) = (other.word, other.id);

        posbool = Dice.Range(0, 2) == 0;
        RandomWordPosition(ImageFishRight);
        RandomWordPosition(ImageFishWrong);
    }

    /// <summary>The shark has eaten the fish with the turn's word. Its star is the only one the turn can earn.</summary>
    public void SharkEatRight(Collider other)
    {
        if (HasAllStars || m_starInFlight || CurrentWord is null)
            return;

        Utility.ClearChild(Shark);
        CreateFX(HitEffect, Shark);
        SharkFigure.Show("bite", then: Swim);
        ScaleShark(1);
        if (FlyStar(true) is not { } star)
            return;

        m_starInFlight = true;
        star.OnComplete += () =>
        {
            m_starInFlight = false;
            PlayGame();
        };
    }

    /// <summary>The shark has eaten the other fish, which swims on: every new contact with it counts again.</summary>
    public void SharkEatWrong(Collider other)
    {
        if (HasAllStars || CurrentWord is null)
            return;

        FlyStar(false);
        SharkFigure.Show("hurt", then: Swim);
        ScaleShark(HurtScale);
    }

    public void DelayPlayGame(float delay) => After(delay, PlayGame);

    /// <summary>An index of the word list other than <paramref name="same"/>; that one itself if the list has no other.</summary>
    public int GetRandomCount(int same)
    {
        if (m_randomWordList.Count < 2)
            return same;

        int index;
        do
            index = Dice.Range(0, m_randomWordList.Count);
        while (index == same);
        return index;
    }

    /// <summary>
    /// Puts a fish at a random height in the band that <see cref="posbool"/> names, and names the other band next.
    /// </summary>
    public void RandomWordPosition(Node rt)
    {
        int y = posbool ? Dice.Range(LowBandFrom, LowBandTo) : Dice.Range(HighBandFrom, HighBandTo);
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };
        posbool = !posbool;
    }

    protected override void OnWake()
    {
        Sole<UISharkEatFish>.Instance = this;
        AudioManager.Instance.PlayUI2(Music, force: true, loop: true);
    }

    protected override void OnDestroy() => AudioManager.Instance.StopUI2();

    /// <summary>
    /// A word that a finger passes over is said again, but not over another replay, and not once the level is won.
    /// </summary>
    private void Replay(string? clip)
    {
        if (!HasAllStars)
            ReplayPrompt(clip);
    }

    private void ScaleShark(float to)
    {
        m_sharkScale.Kill();
        m_sharkScale = Shark.TweenScale(to, ScaleSeconds).Ease(Ease.OutElastic);
    }

    private void Swim() => SharkFigure.Show("swim", loop: true);

    /// <summary>In the first turn of a first play, the hand presses for a while and lets go, over and over.</summary>
    private IEnumerator<Wait> Guide()
    {
        HandAnimation.Active = true;
        do
        {
            (ImageHand2.Active, ImageHand1.Active) = (true, false);
            yield return Wait.Seconds(PressedPoseSeconds);
            (ImageHand1.Active, ImageHand2.Active) = (true, false);
            yield return Wait.Seconds(OpenPoseSeconds);
        }
        while (m_currentIndex <= 0);
    }
}
