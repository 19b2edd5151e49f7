namespace Rezirov.Game.Games;

/// <summary>
/// A board slides in, a melon drops onto it and is cut into a slice for each letter of the word. The slices fade to
/// outlines, loose ones tumble down in shuffled order, and the child puts them back in word order. A slice that does not
/// fit is simply not taken, so there are no wrong answers. The loaf of bread plays the same way with its own slices.
/// </summary>
public sealed class UICutThing : UIBaseLevelGame
{
    private const float SlideSeconds = 1;
    private const int Cuts = 4;
    private const float CutStep = 120;
    private const float FadeAfterSeconds = 2;
    private const float DropSoundAfterSeconds = 3.5f;
    private const float WordPulseScale = 1.2f;
    private const float WordPulseSeconds = 0.5f;
    private const string CutSound = "cutSound";
    private const string DropSound = "FruitDrop";
    private const string SliceTemplateSuffix = "Slice";

    private Vector2 m_cutingOriginalPosition;
    private Vector2 m_cutboardTweenXOriginalPosition;
    private float m_cutboardTweenXDistance;
    private Vector2 m_melonTweenYOriginalPosition;
    private float m_melonTweenYDistance;
    private int m_matchLetterCount;
    private int wallWordIndex = -1;

    public static UICutThing? Instance => Sole<UICutThing>.Instance;

    /// <summary>The place, in <see cref="Letters"/>, of the next letter to put back.</summary>
    public int WallWordIndex => wallWordIndex;

    /// <summary>What is spelled. Spaces get no slice.</summary>
    public string Letters => CurrentWord?.word.Replace(" ", "") ?? "";

    private Node Melon => Child("ImageMelon");
    private Node CutBoard => Child("ImageCutBoard");
    private UIFrameAnimationCtrl Cuting => Child<UIFrameAnimationCtrl>("ImageCutingAnimation");
    private Node HorizontalMelonSlices => Child();
    private Node HorizontalSelectLetters => Child();

    /// <summary>The board waits out of view on the left, and the melon above.</summary>
    public override void Refresh()
    {
        Cuting.Node.Active = false;
        m_cutingOriginalPosition = Cuting.Node.AnchoredPosition;

        m_cutboardTweenXOriginalPosition = CutBoard.AnchoredPosition;
        m_cutboardTweenXDistance = CutBoard.AnchoredPosition.X + (0.5f * CutBoard.Size.X) + (Screen.Width / 2);
        CutBoard.AnchoredPosition -= new Vector2(m_cutboardTweenXDistance, 0);

        m_melonTweenYOriginalPosition = Melon.AnchoredPosition;
        m_melonTweenYDistance = Melon.AnchoredPosition.Y + (0.5f * Melon.Size.Y) + (Screen.Height / 2);
        Melon.AnchoredPosition += new Vector2(0, m_melonTweenYDistance);
    }

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentWord is null)
            return;

        wallWordIndex = 0;
        Cuting.Node.AnchoredPosition = m_cutingOriginalPosition;
        m_matchLetterCount = 0;
        StartRoutine(BringInTheMelon());
    }

    /// <summary>Whether a loose slice with this letter goes into that slot now. If it does, the next letter is due.</summary>
    public bool TryPutBack(string letter, UICutThingSlice slot)
    {
        if (HasAllStars || slot.m_random || slot.Position != wallWordIndex)
            return false;

        string expected = GetCurrentWord(Letters, wallWordIndex);
        if (!string.Equals(expected, slot.Letter, StringComparison.Ordinal)
            || !string.Equals(slot.Letter, letter, StringComparison.Ordinal))
            return false;

        wallWordIndex = slot.Position + 1;
        return true;
    }

    /// <summary>Counts a slice that is back in its place. The last one wins the word's star and clears the table.</summary>
    public void AddMatchLetterCount()
    {
        if (++m_matchLetterCount != Letters.Length)
            return;

        // The next turn waits for the melon and the board to leave, which outlasts the star's flight.
        FlyStar(true);
        StartRoutine(ClearAndBringTheNextMelon());
    }

    /// <summary>
    /// The word leaves, the slices and letters go, and a whole melon and the board come back for the next turn.
    /// </summary>
    private IEnumerator<Wait> ClearAndBringTheNextMelon()
    {
        yield return Wait.For(TweenWord());
        HorizontalMelonSlices.ClearAllChild();
        HorizontalSelectLetters.ClearAllChild();
        SetMelonAndCutBoardActive(true);
        yield return Wait.For(MelonTweenUp());
        yield return Wait.For(CutBoardTweenLeft());
        PlayGame();
    }

    /// <summary>Unused by the game itself; it lets a turn be resumed at a given letter.</summary>
    public void SetCurrentIndx(int currIndex) => wallWordIndex = currIndex;

    protected override void OnWake() => Sole<UICutThing>.Instance = this;

    /// <summary>The one-letter text at that place of the word, or the empty text past its end.</summary>
    private static string GetCurrentWord(string strWallWord, int iCurrentIndx) =>
        iCurrentIndx >= 0 && iCurrentIndx < strWallWord.Length ? strWallWord[iCurrentIndx].ToString() : "";

    private static List<UICutThingSlice> GetItemCps(Node parent) =>
        parent.GetAllInChildren<UICutThingSlice>(includeInactive: true);

    private static void SetHorizontalAlpha(Node parent, float alpha) =>
        GetItemCps(parent).ForEach(slice => slice.SetMelonAlpha(alpha));

    /// <summary>The board slides in, the melon drops onto it, and the knife cuts it into the word's slices.</summary>
    private IEnumerator<Wait> BringInTheMelon()
    {
        yield return Wait.For(CutBoardTweenRight());
        yield return Wait.For(MelonTweenDown());
        CutingAnimation(CutFinished);
    }

    private Tween CutBoardTweenRight() =>
        CutBoard.TweenAnchoredX(m_cutboardTweenXOriginalPosition.X, SlideSeconds).Ease(Ease.InOutBack);

    private Tween MelonTweenDown() => Melon.TweenAnchoredY(m_melonTweenYOriginalPosition.Y, SlideSeconds).Ease(Ease.InOutBack);

    private Tween MelonTweenUp() => Melon.TweenAnchoredY(m_melonTweenYDistance, SlideSeconds).Ease(Ease.OutBounce);

    private Tween CutBoardTweenLeft() => CutBoard.TweenAnchoredX(-m_cutboardTweenXDistance, SlideSeconds).Ease(Ease.InOutBack);

    /// <summary>The knife chops four times, a step further along each time it comes up.</summary>
    private void CutingAnimation(Action cutingFinish)
    {
        var knife = Cuting;
        knife.Node.Active = true;
        AudioManager.Instance.Play(CutSound);
        int passes = 0;
        knife.LoopOnceFinishAction = () =>
        {
            passes++;
            if (passes < Cuts)
                AudioManager.Instance.Play(CutSound);
            knife.Node.AnchoredPosition += new Vector2(CutStep, 0);
            if (passes < Cuts)
                return;

            knife.LoopOnceFinishAction = null;
            knife.Node.Active = false;
            cutingFinish();
        };
    }

    private void CutFinished()
    {
        SetMelonAndCutBoardActive(false);
        CreateMelonSlices(HorizontalMelonSlices, random: false);
        SetHorizontalAlpha(HorizontalMelonSlices, 1);
        TweenWord();
        SetelonSlicesChiidIsTrigger();
        After(FadeAfterSeconds, () => TweenEveryMelonSlice(HorizontalMelonSlices, 0).OnComplete(() =>
        {
            CreateSelectLetters();
            SequenceHorizontal(HorizontalSelectLetters, 1);
        }));
        After(DropSoundAfterSeconds, () => AudioManager.Instance.PlayUI1(DropSound));
    }

    /// <summary>A row of slices, one for each letter: in word order, or shuffled for the loose ones.</summary>
    private void CreateMelonSlices(Node parent, bool random)
    {
        parent.ClearAllChild();
        char[] letters = Letters.ToCharArray();
        if (random)
            letters = Utility.RandomSortArray(letters) ?? letters;

        string template = $"{UIManager.Instance.CurrentStatusUI}{SliceTemplateSuffix}";
        for (int i = 0; i < letters.Length; i++)
        {
            if (CreateUIItem(template, parent)?.Add<UICutThingSlice>() is not { } slice)
                continue;

            if (random)
                slice.Collider.IsTrigger = true;
            slice.MelonSlice.Node.Layer = parent.Layer;
            slice.Init(letters[i].ToString(), random, i);
        }

        SetHorizontalAlpha(parent, 0);
        Layout.Rebuild(parent);
    }

    /// <summary>The loose slices fall, and bump into each other and the table.</summary>
    private void CreateSelectLetters()
    {
        CreateMelonSlices(HorizontalSelectLetters, random: true);
        foreach (var slice in GetItemCps(HorizontalSelectLetters))
        {
            slice.MelonSliceDotted.Node.Active = false;
            slice.MelonSlice.Node.Require<Body>().GravityScale = 1;
            slice.Collider.Offset = Vector2.Zero;
            slice.Collider.Size = UICutThingSlice.LooseSize;
            slice.Collider.IsTrigger = false;
        }
    }

    private void SetelonSlicesChiidIsTrigger() =>
        GetItemCps(HorizontalMelonSlices).ForEach(slot => slot.Collider.IsTrigger = true);

    private void SetMelonAndCutBoardActive(bool active) => (Melon.Active, CutBoard.Active) = (active, active);

    private Tween TweenWord()
    {
        if (CurrentWord is { } word)
            SayPrompt(word.id);
        return HorizontalMelonSlices.Pulse(WordPulseScale, WordPulseSeconds);
    }

    /// <summary>The slots' pictures fade one after the other, leaving their outlines and letters.</summary>
    private Sequence TweenEveryMelonSlice(Node parent, float alpha)
    {
        var sequence = this.TweenSequence();
        GetItemCps(parent).ForEach(slice => sequence.Append(slice.TweenMelonAlpha(alpha)));
        return sequence;
    }

    private Sequence SequenceHorizontal(Node parent, float alpha)
    {
        var sequence = this.TweenSequence();
        GetItemCps(parent).ForEach(slice => sequence.Append(slice.TweenCanvasGroupAlpha(alpha)));
        return sequence;
    }
}
