/*
 * Pins down how tweens, sequences and waiting routines behave over simulated time: when they
 * start, loop, pause, die and call back. A test starts tweens on boxes, advances the host, then
 * compares positions and the log in m_calls, where the order of entries matters too. The clock
 * runs at 60 frames a second, so Step(30) and Run(0.5f) cover the same time.
 */
namespace Rezirov.Engine.Tests.Tweening;

public sealed class TweenTests : StageTest
{
    private readonly List<string> m_calls = [];

    [Fact]
    public void ATweenReadsItsStartAfterTheDelayAndEasesOutByDefault()
    {
        var box = Box(10, 10);
        box.Active = false;
        var tween = box.TweenAnchoredX(200, 1).Delay(0.5f)
            .OnStart(Note("start")).OnPlay(Note("play")).OnComplete(Note("complete")).OnKill(Note("kill"));
        // The delay of 0.5 s is 30 frames, so after 29 the tween has not yet read its start and
        // the move to X = 100 still counts.
        Host.Step(29);
        box.AnchoredPosition = new Vector2(100, 7);
        Assert.Empty(m_calls);

        Host.Step(31);
        // Half of the one second after the delay is over. The default ease has covered 0.75 of the
        // way by then, so X is 100 + 0.75 * 100 = 175, while Y keeps its 7.
        AssertNear(new Vector2(175, 7), box.AnchoredPosition);
        Host.Step(29);
        Assert.True(tween.IsPlaying());
        Host.Step();

        Assert.Equal(200, box.AnchoredPosition.X);
        Assert.Equal(["start", "play", "complete", "kill"], m_calls);
        Assert.False(tween.IsPlaying());
    }

    [Fact]
    public void ZeroLengthTweensAndEmptySequencesCompleteOnALaterUpdateEvenWhenTheyStartEachOther()
    {
        Again();
        Assert.Empty(m_calls);

        Host.Step(3);

        Assert.Equal(["tween", "sequence", "tween"], m_calls);

        // Each completion is logged before it starts the next tween or sequence, which waits for a
        // later update. Completing at once would recurse without end.
        void Again() =>
            Root.TweenScale(1, 0).OnComplete(Note("tween") + (() => Root.TweenSequence().OnComplete(Note("sequence") + Again)));
    }

    [Fact]
    public void ATweenDiesSilentlyWithItsTargetAndItsHandleStaysHarmless()
    {
        var image = Box(10, 10, Box(10, 10)).Add<Image>();
        var tween = image.TweenAlpha(0, 0.5f).OnComplete(Note("complete")).OnKill(Note("kill"));
        Host.Step(5);
        image.Node.Parent?.Destroy();
        Host.Run(1);

        // The null handle works because these calls are extension methods, which accept a null
        // receiver.
        foreach (var handle in new[] { tween, null })
        {
            handle.OnComplete(Note("late")).Delay(1).Kill();
            handle.Resume();
            Assert.False(handle.IsPlaying());
        }

        Assert.Empty(m_calls);
    }

    [Fact]
    public void KillingAllFromACallbackStopsLaterTweensButNotSparedOrNewOnes()
    {
        // Runs in the middle of an update: the second tween, due in the same frame, is killed
        // before its turn, while the one made after KillAll lives on to finish.
        Box(1, 1).TweenScale(2, 0.1f).OnComplete(() =>
        {
            Tweens.KillAll();
            Box(1, 1).TweenScale(2, 0.1f).OnComplete(Note("new"));
        });
        Box(1, 1).TweenScale(2, 0.1f).OnComplete(Note("victim completes")).OnKill(Note("victim killed"));
        Box(1, 1).TweenScale(2, 0.1f).SpareFromKillAll().OnComplete(Note("spared"));

        Host.Run(1);

        Assert.Equal(["victim killed", "spared", "new"], m_calls);
    }

    [Fact]
    public void KillingWithinANodeSparesWhatLiesOutsideIt()
    {
        var game = Box(10, 10);
        var inside = Box(1, 1, game);
        var panel = Box(10, 10);
        game.Add<Image>().TweenAlpha(0, 1).OnKill(Note("game's image"));
        inside.TweenScale(2, 1).OnKill(Note("inside"));
        game.TweenSequence().AppendWait(1).OnKill(Note("game's sequence"));
        panel.TweenScale(2, 1).OnComplete(Note("panel grows"));
        Host.Step();

        // Reaches the node's components, children and sequences; the panel is a sibling, so its
        // tween runs on.
        game.KillTweensWithin();
        Host.Run(1.5f);

        Assert.Equal(["game's image", "inside", "game's sequence", "panel grows"], m_calls);
    }

    [Fact]
    public void ANodeHasTweensToFinishUntilOnlyEndlessLoopsAreLeft()
    {
        var game = Box(10, 10);
        var inside = Box(1, 1, game);
        inside.TweenScale(1.1f, 0.5f).Loops(Tween.Forever, LoopKind.Yoyo);
        inside.TweenLocalX(5, 1).Delay(0.5f);
        Box(1, 1).TweenScale(2, 5);

        Assert.True(game.HasTweensToFinish());
        // The delayed move ends at 0.5 + 1 = 1.5 s. The five-second tween still runs, but on a box
        // outside game.
        Host.Run(1.6f);
        Assert.False(game.HasTweensToFinish());
    }

    [Theory]
    [InlineData(LoopKind.Restart, 25, 100)]
    [InlineData(LoopKind.Yoyo, 75, 0)]
    [InlineData(LoopKind.Incremental, 125, 200)]
    public void EveryPassTakesTheWholeTime(LoopKind kind, float earlyInSecondPass, float atEnd)
    {
        var box = Box(1, 1);
        // At 1.25 s the second pass is a quarter done: Restart gives 25, Yoyo has come back from
        // 100 to 75, and Incremental adds to the first pass for 125. OnLoop also follows the last
        // pass.
        box.TweenLocalX(100, 1).Ease(Ease.Linear).Loops(2, kind).OnLoop(Note("loop")).OnComplete(Note("complete"));

        Host.Run(1.25f);
        Assert.Equal(earlyInSecondPass, box.LocalPosition.X, 0.01f);
        Host.Run(0.75f);

        Assert.Equal(atEnd, box.LocalPosition.X);
        Assert.Equal(["loop", "loop", "complete"], m_calls);
    }

    [Theory]
    [InlineData(0, -180, false, 270)]
    [InlineData(0, 180, false, 90)]
    [InlineData(-20, 20, false, 0)]
    [InlineData(0, -900, true, 270)]
    public void RotationsGoTheShortWayAndSpinsTheWholeWay(float from, float to, bool spins, float halfway)
    {
        Root.Rotation = from;
        (spins ? Root.TweenSpin(to, 1) : Root.TweenRotation(to, 1)).Ease(Ease.Linear);

        Host.Run(0.5f);

        // Compares angles modulo 360: a spin to -900 is at -450 halfway, which equals 270. A half
        // turn keeps its sign, so -180 passes through 270 and 180 through 90.
        Assert.Equal(0, float.Ieee754Remainder(Root.Rotation - halfway, 360), 0.01f);
    }

    /// <summary>
    /// Compares neighbours among 1001 samples, so no ease may move more than 0.02 in a thousandth
    /// of its time.
    /// </summary>
    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.02f)));

    [Theory]
    [InlineData(PathKind.Linear)]
    [InlineData(PathKind.CatmullRom)]
    public void APathIsTravelledAtAnEvenSpeedHoweverItsPointsLie(PathKind kind)
    {
        var box = Box(1, 1);
        // The doubled point makes a segment of no length. Half the whole length is 300; equal time
        // for each segment would put the box at 100.
        box.TweenLocalPath([Vector2.Zero, new(100, 0), new(100, 0), new(600, 0)], 1, kind).Ease(Ease.Linear);

        Host.Run(0.5f);
        AssertNear(new Vector2(300, 0), box.LocalPosition);
        Host.Run(0.5f);
        Assert.Equal(new Vector2(600, 0), box.LocalPosition);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthAndEndsAtRestAndAJumpArcs()
    {
        var (shaken, jumper) = (Box(1, 1), Box(1, 1));
        float farthest = 0;
        shaken.TweenShake(1, strength: 100, vibrato: 30)
            .OnUpdate(() => farthest = Math.Max(farthest, shaken.LocalPosition.Length()));
        jumper.TweenJump(new Vector2(4, 0), height: 3, jumps: 1, 1).Ease(Ease.Linear);

        Host.Run(0.5f);
        AssertNear(new Vector2(2, 3), jumper.Position);
        Host.Run(0.5f);

        Assert.InRange(farthest, 50, 100.01f);
        Assert.Equal(Vector2.Zero, shaken.LocalPosition);
        AssertNear(new Vector2(4, 0), jumper.Position);
    }

    [Fact]
    public void PausingATargetLeavesOthersPlayingAndResumingGoesOnFromThere()
    {
        var (paused, other) = (Box(1, 1), Box(1, 1));
        paused.TweenLocalX(100, 1).OnPlay(Note("play")).OnComplete(Note("paused one"));
        other.TweenLocalX(100, 1).OnComplete(Note("other"));
        Host.Run(0.5f);
        // Stops the tween halfway, so it needs only another 0.5 s after resuming. Resuming calls
        // OnPlay again, hence the second "play".
        paused.PauseTweens();
        Host.Run(2);
        paused.ResumeTweens();
        Host.Run(0.5f);

        Assert.Equal(["play", "other", "play", "paused one"], m_calls);
    }

    [Fact]
    public void ASequencePlaysItsStepsInTimeOrderEachFromWhereTheLastEndedAndSkipsDeadOnes()
    {
        var (box, doomed) = (Box(1, 1), Box(1, 1));
        // Append adds a step at the end, Join runs beside the last one, and Insert uses a fixed
        // time without moving the others. The second move starts at 1 s from X = 100, so it is at
        // 200 by 1.5 s. The joined tween has lost its target by then and does not hold up "done".
        Root.TweenSequence()
            .Append(box.TweenLocalX(100, 1).OnComplete(Note("first")))
            .Append(doomed.Destroy)
            .Append(box.TweenLocalX(300, 1).Ease(Ease.Linear))
            .Join(doomed.TweenScale(2, 1).OnComplete(Note("dead")))
            .Insert(0.5, Note("inserted"))
            .OnComplete(Note("done"));

        Host.Run(1.5f);
        Assert.Equal(200, box.LocalPosition.X, 0.01f);
        Host.Run(0.5f);

        Assert.Equal(["inserted", "first", "done"], m_calls);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 50, 2)]
    [InlineData(LoopKind.Yoyo, 200, 1)]
    public void ASequenceLoops(LoopKind kind, float earlyInSecondPass, int calls)
    {
        var box = Box(1, 1);
        Root.TweenSequence()
            .Append(Note("call"))
            .Append(box.TweenLocalX(100, 1).Ease(Ease.Linear))
            .Append(box.TweenLocalX(300, 1).Ease(Ease.Linear))
            .Loops(Tween.Forever, kind);

        // A pass takes 2 s. At 2.5 s Restart is 0.5 s into its second pass, at 50; Yoyo is going
        // back and stands where it was at 1.5 s, at 200. At 4.5 s both run forwards again.
        Host.Run(2.5f);
        Assert.Equal(earlyInSecondPass, box.LocalPosition.X, 0.01f);
        Assert.Equal(calls, m_calls.Count);
        Host.Run(2);
        Assert.Equal(50, box.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ARoutineWaitsForATweenToCompleteOrBeKilledOrLoseItsTarget()
    {
        var (first, second, third) = (Box(1, 1), Box(1, 1), Box(1, 1));
        var owner = Box(1, 1).Add<Image>();
        var killed = second.TweenScale(2, 1);
        owner.StartRoutine(Steps());
        Host.Run(0.5f);
        // Frame 30 is over, so the routine can notice the kill only in frame 31.
        killed.Kill();
        Host.Run(0.9f);
        third.Destroy();
        Host.Run(1);

        Assert.Equal(["complete@30", "waited@30", "killed@31", "gone@86"], m_calls);

        IEnumerator<Wait> Steps()
        {
            // The wait ends in the same frame as the tween, after its OnComplete.
            yield return Wait.For(first.TweenLocalX(100, 0.5f).OnComplete(() => m_calls.Add($"complete@{Clock.Frame}")));
            m_calls.Add($"waited@{Clock.Frame}");
            yield return Wait.For(killed);
            m_calls.Add($"killed@{Clock.Frame}");
            yield return Wait.For(third.TweenScale(2, 10));
            m_calls.Add($"gone@{Clock.Frame}");
        }
    }

    /// <summary>
    /// Returns an action that logs when it is called, not when it is made.
    /// </summary>
    private Action Note(string call) => () => m_calls.Add(call);
}
