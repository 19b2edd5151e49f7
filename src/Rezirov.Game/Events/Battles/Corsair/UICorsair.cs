namespace Rezirov.Game.Events;

/// <summary>
/// The seven-day activity's second battle: Pemo against the octopus. Each word is shown and heard, then offered on three
/// cards; a right card makes Pemo strike, a wrong one the octopus, and each strike costs the other a point of its bar. Pemo
/// wins by keeping at least 60 % of hers.
/// </summary>
public sealed class UICorsair : UIWordBattle
{
    /// <summary>Today's status while this battle is to be fought, and once it is won.</summary>
    public const int Playable = 1;
    public const int Won = 2;

    private const string BreatheMove = "breathe";
    private const string AttackMove = "attack";
    private const string BruiseMove = "bruise";
    private const int CardsShown = 3;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = .7f;
    private const float ParticleSoundSeconds = .3f;
    private const float PemoThrowSeconds = .5f;
    private const float OctopusThrowSeconds = .6f;
    private const float HitSeconds = .35f;
    private const float EffectSeconds = 1;

    public readonly string[] wordsFilter = ["trapezoid", "pentagon", "star", "spider", "ant"];
    public List<ConfigWordLibraryModel> m_words = [];
    public int m_currentIndex = -1;
    public int m_pemo;
    public int m_boss;
    public int starcount;
    public bool isEnd;

    /// <summary>Whether the cards are out; the first tap on one answers, and any other before the next turn is ignored.</summary>
    private bool m_awaitingTap;

    public UICorsair() => status = Playable;

    public static UICorsair? Instance => Sole<UICorsair>.Instance;

    public ConfigWordLibraryModel? CurrentWord => m_words.ElementAtOrDefault(m_currentIndex);

    private Skeleton ImagePemo => Child<Skeleton>();
    private Skeleton ImageOctopus => Child<Skeleton>();
    private Slider SliderPemoBloodBar => Child<Slider>();
    private Slider SliderBossBloodBar => Child<Slider>();
    private Label TextPemo => Child<Label>();
    private Label TextBoss => Child<Label>();
    private Label TextTarget => Child<Label>();
    private Image ImageWord => Child<Image>();
    private Node WordHorizontal => Child();
    private Node ImageShade => Child();

    protected override Image WordPicture => ImageWord;

    protected override string Backdrop => "UICorsairBg.jpg";

    protected override string BackdropImage => "ImageBg";

    protected override string Music => "Corsair";

    public override void Refresh(params object?[] data)
    {
        HideResult();
        GetCurrentWords();
        InitSkeleton(ImagePemo, BreatheMove, loop: true);
        InitSkeleton(ImageOctopus, BreatheMove, loop: true);
        PlayGame();
    }

    /// <summary>Today's words, shuffled and without those that the battle never uses; the target; and both bars full.</summary>
    public void GetCurrentWords()
    {
        var ids = ReadToday(today => today.ac2, row => row.corsair);
        m_words = Utility.RandomSortList(WordsOf(ids))!;
        m_words.RemoveAll(word => wordsFilter.Contains(word.word));
        starcount = StarTarget(m_words.Count);
        foreach (var bar in new[] { SliderPemoBloodBar, SliderBossBloodBar })
            (bar.MaxValue, bar.Value) = (m_words.Count, m_words.Count);
    }

    /// <summary>The next word: shown, heard and pulsed, then offered on the cards. After the last comes the result.</summary>
    public void PlayGame()
    {
        if (m_currentIndex >= m_words.Count)
            return;

        m_currentIndex++;
        SetText(m_words.Count, m_currentIndex + 1, m_pemo, m_boss);
        Debuger.Log($"m_currentIndex : {m_currentIndex}");
        if (m_currentIndex == m_words.Count)
        {
            EndBattle();
            return;
        }

        var word = CurrentWord!;
        ImageWord.Sprite = word.sprite;
        AudioManager.Instance.Play(word.id);
        ImageWord.Node.TweenScale(PulseScale, PulseSeconds).Loops(2, LoopKind.Yoyo).OnComplete(CreateWords);
    }

    /// <summary>The turn's word and two other rows, on cards in random order.</summary>
    public void CreateWords()
    {
        foreach (var word in Utility.RandomSortList(GetThreeWords())!)
            CreateUIItem<UICorsairItem>(WordHorizontal)?.Init(word);
        ImageShade.Active = true;
        m_awaitingTap = true;
    }

    /// <summary>The turn's word first, then other rows drawn at random, each at most once.</summary>
    public List<ConfigWordLibraryModel> GetThreeWords()
    {
        var three = new List<ConfigWordLibraryModel> { CurrentWord! };
        while (three.Count < Math.Min(CardsShown, m_words.Count))
        {
            var other = m_words[Dice.Range(0, m_words.Count)];
            if (!three.Contains(other))
                three.Add(other);
        }

        return three;
    }

    /// <summary>A card is tapped: whoever is in the right strikes the other.</summary>
    public void CheckMatch(string word)
    {
        if (!m_awaitingTap || CurrentWord is not { } current)
            return;

        m_awaitingTap = false;
        ImageShade.Active = false;
        if (current.word == word)
        {
            InitSkeleton(ImagePemo, AttackMove, loop: false);
            AudioManager.Instance.PlayEffect1("PemoSkill");
            ImagePemo.Ended += AnimalCompletePemo;
            StartRoutine(CreateFX("pkA", ImagePemo, PemoThrowSeconds, ImageOctopus));
        }
        else
        {
            InitSkeleton(ImageOctopus, AttackMove, loop: false);
            AudioManager.Instance.PlayEffect1("OctopusSkill");
            ImageOctopus.Ended += AnimalComplete;
            StartRoutine(CreateFX("pkB", ImageOctopus, OctopusThrowSeconds, ImagePemo));
        }

        WordHorizontal.ClearAllChild();
    }

    public override void ClickAgainFail(PointerEvent? pointer)
    {
        ImageWord.Node.Active = true;
        ImageFail.LocalScale = Vector2.Zero;
        (m_currentIndex, m_pemo, m_boss) = (-1, 0, 0);
        Refresh();
    }

    protected override void OnWake() => Sole<UICorsair>.Instance = this;

    private static void InitSkeleton(Skeleton skeleton, string animation, bool loop) => skeleton.Show(animation, loop);

    /// <summary>The attacker throws its effect at the target, which is hit a moment later.</summary>
    private IEnumerator<Wait> CreateFX(string effect, Skeleton attacker, float delay, Skeleton target)
    {
        AudioManager.Instance.PlayEffect2(target == ImagePemo ? "Bossparticle" : "Pemoparticle", delay: ParticleSoundSeconds);
        yield return Wait.Seconds(delay);

        if (CreateFX(effect, attacker.Node) is { } fx)
        {
            // It leaves from the attacker's middle and flies at the target's for as long as the hit takes to land.
            fx.LocalPosition = attacker.Bounds.Centre;
            fx.TweenPosition(target.Node.ToWorld(target.Bounds.Centre), HitSeconds);
            fx.Destroy(EffectSeconds);
        }

        StartRoutine(Bruise(target));
    }

    private IEnumerator<Wait> Bruise(Skeleton target)
    {
        yield return Wait.Seconds(HitSeconds);

        InitSkeleton(target, BruiseMove, loop: false);
        isEnd = true;
        if (target == ImagePemo)
        {
            AudioManager.Instance.PlayEffect1("Pemobruise");
            SliderPemoBloodBar.Value--;
            ImagePemo.Ended += AnimalCompletePemo;
        }
        else
        {
            AudioManager.Instance.PlayEffect1("Bossbruise");
            SliderBossBloodBar.Value--;
            ImageOctopus.Ended += AnimalComplete;
        }
    }

    /// <summary>Pemo's animation has ended: she breathes again, and if a hit has landed the turn counts as right.</summary>
    private void AnimalCompletePemo(string animation)
    {
        ImagePemo.Ended -= AnimalCompletePemo;
        InitSkeleton(ImagePemo, BreatheMove, loop: true);
        if (!isEnd)
            return;

        isEnd = false;
        m_pemo++;
        PlayGame();
    }

    /// <summary>The octopus's animation has ended: the same, and the turn counts as wrong.</summary>
    private void AnimalComplete(string animation)
    {
        ImageOctopus.Ended -= AnimalComplete;
        InitSkeleton(ImageOctopus, BreatheMove, loop: true);
        if (!isEnd)
            return;

        isEnd = false;
        m_boss++;
        PlayGame();
    }

    private void SetText(int all, int turn, int right, int wrong)
    {
        ShowNumbers(Math.Min(turn, all), all);
        SetCounters(TextPemo, TextBoss, TextTarget, right, wrong, starcount);
    }

    /// <summary>After the last word; only a day on which this battle is due shows a result and may report a pass.</summary>
    private void EndBattle()
    {
        WordHorizontal.ClearAllChild();
        ImageWord.Node.Active = false;
        if (status != Playable)
            return;

        if (SliderPemoBloodBar.Value >= starcount)
            ReportPass(Won, () => SaveStateManager.Instance.SaveState(StateType.UISevenDaysCorsair, Won));
        else
            ShowFailPanel();
    }
}
