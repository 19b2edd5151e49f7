/*
 * Runs the visual effects on a bare game and samples them at chosen times: alpha faders, the
 * scrolling layer and the touch effect. Time moves only through Host.Run, so each expected value
 * belongs to an exact sum of the seconds run before it.
 */
using Rezirov.Game.Tests.Core;

namespace Rezirov.Game.Tests.UI.Effects;

public sealed class EffectTests : IDisposable
{
    private readonly BareGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Samples fall at 0.5, 1.5 and 2.5 seconds of a fade from 0.5 to 1. Once is halfway at 0.75
    /// and then stays at 1, while Loop starts over each second and is halfway at every sample.
    /// </summary>
    [Theory]
    [InlineData(GlideTweener.Style.Once, 0.75f, 1, 1, true)]
    [InlineData(GlideTweener.Style.Loop, 0.75f, 0.75f, 0.75f, false)]
    [InlineData(GlideTweener.Style.Repeatedly, 0.75f, 0.25f, 0, false)]
    [InlineData(GlideTweener.Style.PingPong, 0.875f, 0.25f, 0.75f, false)]
    public void AFaderPlaysItsStyle(GlideTweener.Style style, float inFirstSecond, float inSecond, float inThird, bool completes)
    {
        var image = m_game.Add<Image>();
        image.Alpha = 0.5f;
        var fader = image.Node.Add<LumoTweenAlpha>();
        var hasCompleted = false;
        (fader.EndAlpha, fader.style, fader.OnComplete) = (1, style, () => hasCompleted = true);

        m_game.Host.Run(0.5f);
        foreach (float expected in new[] { inFirstSecond, inSecond, inThird })
        {
            Assert.Equal(expected, image.Alpha, 0.001f);
            m_game.Host.Run(1);
        }

        Assert.Equal(completes, hasCompleted);
    }

    [Fact]
    public void AnImageFaderOnALabelHandsOverInTheSameDirection()
    {
        var label = m_game.Add<Label>();
        var fader = label.Node.Add<LumoTweenAlpha>();
        (fader.StartAlpha, fader.EndAlpha, fader.IsStartRun) = (0.2f, 1, false);

        fader.PlayReverse();
        m_game.Host.Run(1.1f);

        Assert.Equal(0.2f, label.Alpha, 0.001f);
        // The fader removes itself after handing over. Ending at 0.2 shows that the reverse
        // direction was passed on, since a forward run would end at 1.
        Assert.False(fader.IsAlive);
    }

    [Fact]
    public void AScrollingLayerJumpsBackAfterEachWidthAndGoesOnFromAPause()
    {
        var layer = m_game.Add<ScrollingLayer>();
        layer.startingSpeed = 2;
        m_game.Host.Run(4);
        layer.SetPauseState(true);
        m_game.Host.Run(3);
        layer.SetPauseState(false);
        // Only 4 + 3.5 = 7.5 seconds count as movement; the 3 paused seconds must add nothing.
        m_game.Host.Run(3.5f);

        Assert.Equal(-960, layer.Node.AnchoredPosition.X, 0.1f);
    }

    [Fact]
    public void AScrollingLayerWithoutSpeedStandsStillAndSaysSo()
    {
        var layer = m_game.Add<ScrollingLayer>();
        layer.startingSpeed = 0;
        m_game.Host.Run(1);
        // Resuming must not set the layer moving either.
        layer.SetPauseState(false);
        m_game.Host.Run(1);

        Assert.Equal(0, layer.Node.AnchoredPosition.X);
        Assert.Contains(m_game.Log, line => line.Contains("has no speed", StringComparison.Ordinal));
    }

    [Fact]
    public void EachTouchEffectStandsAtItsTapForOneSecond()
    {
        // The prefab is supplied before the first tap needs it, and its tag is how the test finds
        // the effects.
        m_game.Resource("Prefab/FXPrefab/PointClickLead.xml", """<Node name="Touch" tag="Touch" />""");
        var effects = m_game.Add<FXManager>();
        effects.PointClickFX(new Vector2(100, 200));
        m_game.Host.Run(0.6f);
        effects.PointClickFX(new Vector2(1500, 540));
        Assert.Equal(2, Node.FindAllByTag("Touch").Count);

        m_game.Host.Run(0.6f);

        // At 1.2 seconds the first effect has expired and the second is 0.6 old. Its screen point
        // (1500, 540) corresponds to (5, 0) in the world.
        Assert.Equal(new Vector2(5, 0), Assert.Single(Node.FindAllByTag("Touch")).Position);
    }
}
