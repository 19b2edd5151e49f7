namespace Rezirov.Game.Games;

// The cups' motions: lifting to show the pictures, and the swaps that hide where each went.
public partial class UIThreeCupGuess
{
    private const float PulseScale = 1.5f;
    private const float PulseSeconds = 0.7f;
    private const float PulseGapSeconds = 1.5f;
    private const float SwapDelaySeconds = 1;
    private const float SwapSeconds = 1;
    private const string SwapSound = "MoveCup";

    private readonly string m_bezierUpPrefix = "BezierUp";
    private readonly string m_bezierDownPrefix = "BezierDown";
    private readonly int m_randomMoveNum = 3;

    /// <summary>The two slots of the last swap, which the next one never repeats, even in the next round.</summary>
    private (int First, int Second) m_lastSwap;

    /// <summary>Moves every cup to <paramref name="y"/>; the tween returned is the last cup's.</summary>
    private Tween DoCupMoveTween(float y, float delay)
    {
        Tween? last = null;
        foreach (var cup in m_cacheCupGuessList)
            last = cup.cup.TweenAnchoredY(y, CupMoveSeconds).Delay(delay);
        return last!;
    }

    /// <summary>
    /// The cups lift, each picture swells while it says its answer, the cups come down and swap, and a cup is asked about.
    /// </summary>
    private IEnumerator<Wait> ShowAndShuffle()
    {
        yield return Wait.For(DoCupMoveTween(LiftedY, 0));
        yield return Wait.For(PulsePictures());
        yield return Wait.For(DoCupMoveTween(0, 0));
        for (int swap = 0; swap < m_randomMoveNum; swap++)
            yield return Wait.For(SwapTwoCups());
        BeginDoQuestion();
    }

    /// <summary>Each picture in turn swells while it says its answer; the tween returned is the last picture's.</summary>
    private Tween PulsePictures()
    {
        Tween? last = null;
        for (int i = 0; i < Cups; i++)
        {
            var cup = m_cacheCupGuessList[i];
            last = cup.guess.Node.TweenScale(PulseScale, PulseSeconds).Loops(2, LoopKind.Yoyo).Delay(PulseGapSeconds * i)
                .OnStart(() => AudioManager.Instance.Play(cup.guessAudio));
        }

        return last!;
    }

    /// <summary>Swaps two cups along the curves between their slots; the names move first, so they stand for the slots.</summary>
    private Tween SwapTwoCups()
    {
        var (i, j) = RandomTwoNum();
        var a = Child(m_cupGuessPrefix + i);
        var b = Child(m_cupGuessPrefix + j);
        ExchangeCupGuessRandom(i, j);
        SortCupGuessHierarchy();

        int sum = i + j;
        var down = Get<DrawBezier>(m_bezierDownPrefix + sum)?.GetPoints() ?? [];
        var up = Get<DrawBezier>(m_bezierUpPrefix + sum)?.GetPoints() ?? [];
        b.TweenPath(up, SwapSeconds, PathKind.CatmullRom).Delay(SwapDelaySeconds).Ease(Ease.InOutCubic);
        return a.TweenPath(down, SwapSeconds, PathKind.CatmullRom).Delay(SwapDelaySeconds).Ease(Ease.InOutCubic)
            .OnStart(() => AudioManager.Instance.PlayUI1(SwapSound, force: true));
    }

    /// <summary>Two slots, the lower first, never the pair of the swap before, even across rounds.</summary>
    private (int First, int Second) RandomTwoNum()
    {
        int i, j;
        do
        {
            (i, j) = (Dice.Range(1, Cups + 1), Dice.Range(1, Cups + 1));
        }
        while (i >= j || (i, j) == m_lastSwap);

        return m_lastSwap = (i, j);
    }

    private void ExchangeCupGuessRandom(int i, int j)
    {
        foreach (string prefix in new[] { m_cupGuessPrefix, m_cupPrefix, m_guessPrefix })
        {
            var (first, second) = (Child(prefix + i), Child(prefix + j));
            Set(prefix + i, second);
            Set(prefix + j, first);
        }
    }

    private void SortCupGuessHierarchy()
    {
        for (int n = 1; n <= Cups; n++)
            Child(m_cupGuessPrefix + n).SiblingIndex = n;
    }
}
