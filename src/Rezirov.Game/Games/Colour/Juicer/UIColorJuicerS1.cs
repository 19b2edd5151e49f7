namespace Rezirov.Game.Games;

/// <summary>The juicer asks for a colour; the child feeds it the fruit of that colour, and its juice fills the cup.</summary>
public sealed class UIColorJuicerS1 : ColorJuicerGame
{
    private const string GuideHandTemplate = "GuideHandAnimationItem";
    private const string JuicingSound = "JuicerWorking";
    private const float GuideDelay = 1;
    private const float GuideSlideSeconds = 3;

    /// <summary>The running pulse of the word.</summary>
    public Tween? tween;

    /// <summary>The guide hand on the right fruit.</summary>
    public Node? goGuideHand;

    /// <summary>The right fruit's slide towards the juicer, which shows a first player what to do.</summary>
    public Tween? GuiderTween;

    /// <summary>From a right fruit's drop until the next turn: the juicer takes one fruit a turn.</summary>
    private bool m_isJuicing;

    public static UIColorJuicerS1? Instance => Sole<UIColorJuicerS1>.Instance;

    /// <summary>The colour that is asked for; null while the juicer works and after the last turn.</summary>
    public string? AskedColor => m_isJuicing || HasAllStars ? null : CurrentWord?.word;

    /// <summary>What a fruit is dropped into.</summary>
    public Collider JuicerMouth => Child<Collider>();

    public Node FruitsHorizontal => Child();

    private Label WordText => Child<Label>();

    public override void Refresh() => CanvasEventListener.Get(AudioButton).onPointerClick = AudioButtonClick;

    public override void PlayGame()
    {
        goGuideHand.IfAlive()?.Destroy();
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
        {
            Node.KillTweensWithin();
            return;
        }

        m_isJuicing = false;
        ResetJuicer(cupFill: 0);
        WordText.Node.Active = false;
        JuicerCome().OnComplete(() =>
        {
            SayPrompt(word.id);
            WordText.Text = word.word;
            WordText.Node.Active = true;
            tween = wordEff();
            After(GuideDelay, ShowGuide);
        });
    }

    public Tween wordEff() => WordText.Node.Pulse(seconds: 0.5f);

    /// <summary>Slides the right fruit, hand and all, towards the juicer, over and over until a fruit is pressed.</summary>
    public Tween MoveGuideHand(Node fruit)
    {
        var body = fruit.Require<Body>();
        var home = body.Position;
        return GuiderTween = body.TweenPosition(ImgColorCupLeft.Node.Position, GuideSlideSeconds).Ease(Ease.Linear)
            .Loops(Tween.Forever)
            .OnKill(() => body.IfAlive()?.Position = home);
    }

    /// <summary>Stops the guide's slide, which puts its fruit back in its place.</summary>
    public void StopGuide() => GuiderTween.Kill();

    /// <summary>Makes the juice of a right fruit, which has reached the juicer, and then flies the turn's star.</summary>
    public void JuicerWorking(UIColorJuicerS1SelectCtrl fruit)
    {
        if (AskedColor is null || CurrentWord is not { } word)
        {
            fruit.GoHome();
            return;
        }

        m_isJuicing = true;
        AudioManager.Instance.PlayUI1(JuicingSound, force: true);
        var sprite = fruit.Node.Get<Image>()?.Sprite;
        foreach (var cup in new[] { ImgColorCupRight, ImgColorCupLeft })
            (cup.FillAmount, cup.Sprite) = (1, sprite);
        ImgCupWater.Color = GetColor(word.word);
        fruit.Node.Destroy();
        MakeJuice(GetColor(word.word), () => FlyStar(word.id, true)?.OnComplete += PlayGame);
    }

    protected override void OnWake() => Sole<UIColorJuicerS1>.Instance = this;

    private void ShowGuide()
    {
        if (!IsFirstPlay || AskedColor is null)
            return;

        var fruit = FruitsHorizontal.GetAllInChildren<UIColorJuicerS1SelectCtrl>().Find(fruit => fruit.Getbool);
        if (fruit is null)
            return;

        goGuideHand.IfAlive()?.Destroy();
        goGuideHand = CreateUIItem(GuideHandTemplate, fruit.Node);
        fruit.Node.BringToFront();
        MoveGuideHand(fruit.Node);
    }

    private void AudioButtonClick(PointerEvent pointer)
    {
        if (HasAllStars || CurrentWord is not { } word)
            return;

        ReplayPrompt(word.id);
        if (!tween.IsPlaying())
            tween = wordEff();
    }
}
