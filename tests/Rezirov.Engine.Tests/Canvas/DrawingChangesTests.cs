/*
 * Compares drawing only the changes since the last frame with drawing a frame whole. The
 * constructor builds one scene holding several kinds of graphic, and each row of Changes alters it
 * in one way. The two theories over those rows step the host with a DrawingCheck attached, which
 * counts the frames compared. The remaining tests drive the stage's renderer directly on their own
 * surfaces and read single pixels, so there the order of Step, which advances the scene, and
 * DrawChanges or Draw, which paints it, decides what is seen.
 */
using SkiaSharp;

using Rezirov.Engine.Tests.Skeletons;

namespace Rezirov.Engine.Tests.Canvas;

/// <summary>Drawing only what changed leaves the same picture as drawing it all, however the scene changes.</summary>
public sealed class DrawingChangesTests : StageTest
{
    /// <summary>The most frames that a window runs at once, the last of them drawn.</summary>
    private const int FramesAtOnce = 4;

    private readonly Image m_backdrop;
    private readonly Image m_ball;
    private readonly Label m_label;
    private readonly Image m_panel;
    private readonly Line m_line;
    private readonly Shadow m_shadow;
    private readonly RawImage m_raw;
    private readonly ParticleEmitter m_sparks;
    private readonly Skeleton m_doll;

    /// <summary>
    /// A backdrop, a ball over it, a caption, a rounded panel that masks a child, a line, a shadow and a texture.
    /// </summary>
    public DrawingChangesTests()
    {
        // One disc is shared by the ball, the masked child and the shadow, so a change to one of
        // them must leave the others' use of the sprite alone.
        var ball = new Sprite("ball", Disc(SKColors.Coral));
        // Boxes made later lie in front of earlier ones, so the backdrop has to come first; the
        // rows with SendToBack and BringToFront overturn this order.
        m_backdrop = Box(Screen.Width, Screen.Height).Add<Image>(image => image.Color = new Color(0.2f, 0.3f, 0.6f));
        m_ball = Placed(Box(160, 160), -500, 200).Add<Image>(image => image.Sprite = ball);
        m_label = Placed(Box(300, 60), 0, 400).Add<Label>(label => (label.Text, label.OutlineWidth) = ("An apple", 4));
        m_panel = Placed(Box(500, 400), 400, -100).Add<Image>(image => image.CornerRadius = 60);
        // The child added next spans 50 to 350 across while the panel ends at 250, so the mask
        // cuts off its last 100 units and moving it changes what is cut.
        m_panel.Node.Add<Mask>(mask => mask.CornerRadius = 60);
        Placed(Box(300, 300, m_panel.Node), 200, 0).Add<Image>(image => image.Sprite = ball);
        m_line = Placed(Box(0, 0), -600, -300).Add<Line>(line => line.Points = [Vector2.Zero, new Vector2(300, 100)]);
        m_shadow = Placed(Box(120, 120), -200, -350)
            .Add<Shadow>(shadow => (shadow.Sprite, shadow.Offsets) = (ball, [new Vector2(20, -20)]));
        m_raw = Placed(Box(100, 100), 100, -400).Add<RawImage>(raw => raw.Texture = new Texture(4, 4));
        // With PlayOnEnable off no spark flies until a row calls Play, so the other rows rest on
        // an otherwise still scene.
        m_sparks = Placed(Box(50, 50), -300, 0).Add<ParticleEmitter>(sparks => (sparks.PlayOnEnable, sparks.Burst) = (false, 20));
        m_doll = Placed(Box(0, 0), -800, -100).Add<Skeleton>(doll => doll.Figure = SkeletonTests.Doll("doll", SKColors.Blue));
        // Runs a frame so that the tests start from a scene that has already been stepped once.
        Host.Step();
    }

    /// <summary>
    /// Each row names a change and holds the delegate that makes it. xUnit cannot serialise
    /// delegates, which is why the theories turn off enumeration at discovery. Some rows change an
    /// array element in place, with no property being set, and others start something that goes on
    /// for many frames.
    /// </summary>
    public static TheoryData<string, Action<DrawingChangesTests>> Changes => new()
    {
        { "a ball moves", test => test.m_ball.Node.AnchoredPosition += new Vector2(37, -11) },
        { "a ball turns and grows", test => (test.m_ball.Node.Rotation, test.m_ball.Node.LocalScale) = (30, new Vector2(1.4f)) },
        { "a ball is tinted", test => test.m_ball.Color = Color.Green },
        { "a ball loses its sprite", test => test.m_ball.Sprite = null },
        { "a ball goes behind the backdrop", test => test.m_ball.Node.SendToBack() },
        { "the backdrop comes to the front", test => test.m_backdrop.Node.BringToFront() },
        { "a ball is hidden", test => test.m_ball.Node.Active = false },
        { "a ball is destroyed", test => test.m_ball.Node.Destroy() },
        { "a caption gets longer text", test => test.m_label.Text = "An apple and a long long banana" },
        { "a caption grows", test => test.m_label.FontSize = 90 },
        { "a caption loses its outline", test => test.m_label.OutlineWidth = 0 },
        { "a panel fades", test => test.m_panel.Node.Add<Group>().Alpha = 0.4f },
        { "a mask moves with what it holds", test => test.m_panel.Node.AnchoredPosition += new Vector2(-90, 40) },
        { "a mask rounds less", test => test.m_panel.Node.Require<Mask>().CornerRadius = 5 },
        { "a masked child moves", test => test.m_panel.Node.ChildList[0].AnchoredPosition += new Vector2(60, 60) },
        { "a line's points change in place", test => test.m_line.Points[1] = new Vector2(100, 400) },
        { "a shadow's offsets change in place", test => test.m_shadow.Offsets[0] = new Vector2(-30, 30) },
        {
            "a texture's pixels change",
            test => test.m_raw.Texture!.SetPixels(0, 0, 2, 2, [Color.Red, Color.Red, Color.Red, Color.Red])
        },
        { "sparks fly and die", test => test.m_sparks.Play() },
        { "a doll slides", test => test.m_doll.Show("slide", loop: true) },
        { "a doll winks", test => test.m_doll.Show("wink") },
        { "a doll freezes in the frame that it moved", test => FreezeWhileSliding(test.m_doll) },
        { "a doll is tinted", test => test.m_doll.Color = Color.Red },
        { "the whole canvas is shown smaller", test => test.Root.LocalScale = new Vector2(0.8f) },
        { "a curtain comes down while a doll slides", CurtainOverSlidingDoll },
        { "a curtain fades out", test => test.Curtain().TweenAlpha(0, 1) },
        { "a curtain comes down and goes", test => test.m_ball.After(0.7f, test.Curtain().Node.Destroy) },
    };

    /// <summary>
    /// Draws at each frame, so each comparison covers the changes of a single step.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes), DisableDiscoveryEnumeration = true)]
    public void DrawsAsTheWholeFrameWould(string change, Action<DrawingChangesTests> make)
    {
        // The folder is shared by the tests, so the name given to the check is what tells their
        // cases apart.
        using var check = new DrawingCheck(Path.Join(Path.GetTempPath(), "rezirov-drawing-changes"));
        (Host.DrawingCheck, Host.DrawingCheckName) = (check, change.Replace(' ', '-'));
        // Gives the check a first frame before the change, from which the later frames can draw
        // differences.
        Host.Step();

        make(this);
        Host.Run(seconds: 1.5f);

        // One frame before the change and 90 in the 1.5 seconds after it, at 60 frames a second. A
        // lower count would mean that frames passed without being compared.
        Assert.Equal(91, check.Checks);
    }

    /// <summary>A resting window runs the frames that fell due while it slept, and draws only the last.</summary>
    [Theory]
    [MemberData(nameof(Changes), DisableDiscoveryEnumeration = true)]
    public void DrawsAsTheWholeFrameWouldAfterFramesThatWereNotDrawn(string change, Action<DrawingChangesTests> make)
    {
        using var check = new DrawingCheck(Path.Join(Path.GetTempPath(), "rezirov-drawing-changes"));
        Host.DrawingCheckName = "undrawn-" + change.Replace(' ', '-');
        // Checked by hand rather than through a step, so the picture before the change is known
        // while no frame has yet been run.
        check.Check(Host.Stage, Host.DrawingCheckName);

        make(this);
        for (int frame = 1; frame <= 90; frame++)
        {
            // With four frames at once the check is attached at frames 4, 8, 12 and so on; changes
            // made in the three frames between must add up until then.
            Host.DrawingCheck = frame % FramesAtOnce == 0 ? check : null;
            Host.Step();
        }

        // The check made by hand plus 90 / 4 = 22 in the loop gives 23; frames 89 and 90 come
        // after the last drawn one.
        Assert.Equal(1 + (90 / FramesAtOnce), check.Checks);
    }

    /// <summary>
    /// Mixes two slow changes, a creeping doll and a fading ball, with a sudden one that comes
    /// while they may be put off.
    /// </summary>
    [Fact]
    public void SlowChangesLeftForLaterAreAllDrawnWhenTheirFrameComes()
    {
        using var check = new DrawingCheck(Path.Join(Path.GetTempPath(), "rezirov-drawing-changes"), slowEvery: 4);
        (Host.DrawingCheck, Host.DrawingCheckName) = (check, "slow-changes");
        Host.Step();

        var doll = SkeletonTests.Doll("doll", SKColors.Blue);
        // The creep covers 3 units in 10 seconds, or 0.005 units a frame: far too little to show
        // from one frame to the next. The doll's own animations are kept beside it.
        m_doll.Figure = doll with
        {
            Animations = [.. doll.Animations, new("creep", 10, [new Curve(0, Channel.X, Ease.Linear, [0, 1], [0, 3])], [])],
        };
        m_doll.Show("creep");
        m_ball.TweenAlpha(0.3f, 1.5f);

        // A quick change while slow ones wait, which is not looked for until their frame.
        m_label.After(0.51f, () => m_label.Node.AnchoredPosition += new Vector2(150, -40));
        Host.Run(seconds: 1.5f);

        // Putting changes off must not skip the comparison itself, so the count is the same 1 + 90
        // as for quick changes.
        Assert.Equal(91, check.Checks);
        // The wide range asks that a good share of the frames leave something waiting, without
        // fixing which ones.
        Assert.InRange(check.Waited, 30, 70);
    }

    /// <summary>The doll creeps by a tenth of a unit at each frame; at its own size a unit is two thirds of a pixel.</summary>
    [Theory]
    [InlineData(0.75f, 6)]
    [InlineData(1.5f, 12)]
    public void ACreepingFigureIsDrawnAgainEachTimeItHasMovedHalfAPixel(float scale, int drawsInASecond)
    {
        var viewport = new Viewport(1280, 720);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        var doll = SkeletonTests.Doll("doll", SKColors.Blue);
        m_doll.Figure = doll with
        {
            Animations = [.. doll.Animations, new("creep", 10, [new Curve(0, Channel.X, Ease.Linear, [0, 1], [0, 60])], [])],
        };
        // At scale 0.75 a frame moves the doll 0.1 × 0.75 × 2/3 = 0.05 pixels, so half a pixel
        // takes 10 frames and a second has 6 draws. At 1.5 it takes 5 frames, giving 12.
        m_doll.Node.LocalScale = new Vector2(scale);
        m_doll.Show("creep");
        // The first call paints the scene whole and is left out of the count below.
        Host.Stage.Renderer.DrawChanges(surface.Canvas, viewport);

        int draws = 0;
        for (int frame = 0; frame < (int)Math.Round(1 / Stage.FrameSeconds); frame++)
        {
            Host.Step();
            if (Host.Stage.Renderer.DrawChanges(surface.Canvas, viewport).Count > 0)
                draws++;
        }

        // One draw either way is allowed, since the second may begin or end partway to the next
        // half pixel.
        Assert.InRange(draws, drawsInASecond - 1, drawsInASecond + 1);
    }

    /// <summary>
    /// Magenta, which the scene does not contain, marks the pixels that the renderer has left
    /// alone.
    /// </summary>
    [Fact]
    public void DrawsNothingWhenNothingChangedAndOnlyAroundWhatDid()
    {
        var viewport = new Viewport(1280, 720);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        Host.Stage.Renderer.DrawChanges(surface.Canvas, viewport);

        Host.Step();
        // Cleared behind the renderer's back: it still takes its last frame to be on the canvas,
        // so with nothing changed the magenta must stay.
        surface.Canvas.Clear(SKColors.Magenta);
        Host.Stage.Renderer.DrawChanges(surface.Canvas, viewport);
        Assert.Equal(SKColors.Magenta, PixelOf(surface, Middle));

        m_label.Text = "A pear";
        Host.Step();
        Host.Stage.Renderer.DrawChanges(surface.Canvas, viewport);

        // The caption lies 400 units above the middle. Its surroundings are painted again while
        // the middle, still magenta, proves that the rest was not.
        Assert.NotEqual(SKColors.Magenta, PixelOf(surface, Middle + new Vector2(0, 400)));
        Assert.Equal(SKColors.Magenta, PixelOf(surface, Middle));
    }

    /// <summary>
    /// Samples the pixel at the ball's centre through a translucent curtain, so a change to the
    /// ball would show if it were drawn.
    /// </summary>
    [Fact]
    public void WhatLiesBehindACurtainStandsAsItWasUntilTheCurtainGoes()
    {
        var viewport = new Viewport(1280, 720);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        var curtain = Curtain();
        var before = Drawn();

        (m_ball.Color, m_label.Text) = (Color.Green, "A pear");
        Assert.Equal(before, Drawn());
        // A whole draw must keep the old picture behind the curtain too, or the two ways of
        // drawing would disagree.
        Assert.Equal(before, Drawn(whole: true));

        // Made after the curtain and so in front of it, where changes still have to appear at
        // once.
        var card = Placed(Box(100, 100), -500, 200).Add<Image>(image => image.Color = Color.Red);
        Assert.NotEqual(before, Drawn());
        card.Node.Destroy();
        curtain.Node.Destroy();
        var after = Drawn();
        // The disc is coral, with more red than green; green can win only once the tint set behind
        // the curtain is drawn.
        Assert.True(after.Green > after.Red, $"The ball is {after} once the curtain is gone.");

        // Steps before drawing, so that changes made since the last call are taken in, then
        // returns the ball's pixel.
        SKColor Drawn(bool whole = false)
        {
            Host.Step();
            if (whole)
                Host.Stage.Renderer.Draw(surface.Canvas, viewport);
            else
                Host.Stage.Renderer.DrawChanges(surface.Canvas, viewport);
            return PixelOf(surface, Middle + new Vector2(-500, 200));
        }
    }

    [Fact]
    public void NothingIsDrawnBehindAnOpaqueCover()
    {
        var viewport = new Viewport(1280, 720);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        var counted = Box(100, 100).Add<Counted>();
        // Ten units larger than the screen, so it reaches past the edges by 5 on each side and
        // nothing can show around it.
        Box(Screen.Width + 10, Screen.Height + 10).Add<Image>().Color = Color.Red;

        foreach (bool whole in new[] { false, true })
        {
            Host.Step();
            if (whole)
                Host.Stage.Renderer.Draw(surface.Canvas, viewport);
            else
                Host.Stage.Renderer.DrawChanges(surface.Canvas, viewport);
        }

        // Counted reports a change at each frame, yet must not be drawn by either way of drawing
        // while the opaque cover hides it.
        Assert.Equal((0, SKColors.Red), (counted.Draws, PixelOf(surface, Middle)));
    }

    /// <summary>
    /// The scene is never stepped here, so what gets painted over the magenta is due to the new
    /// canvas or the new viewport alone.
    /// </summary>
    [Fact]
    public void DrawsTheWholeFrameOntoAnotherCanvasOrAfterAResize()
    {
        var small = new Viewport(640, 360);
        using var first = SKSurface.Create(new SKImageInfo(1280, 720));
        using var second = SKSurface.Create(new SKImageInfo(1280, 720));
        Host.Stage.Renderer.DrawChanges(first.Canvas, new Viewport(1280, 720));
        // The second pair keeps the canvas of the first and changes just the viewport, which tests
        // the resize by itself.
        foreach (var (surface, viewport) in new[] { (second, new Viewport(1280, 720)), (second, small) })
        {
            surface.Canvas.Clear(SKColors.Magenta);
            Host.Stage.Renderer.DrawChanges(surface.Canvas, viewport);
            Assert.NotEqual(SKColors.Magenta, PixelOf(surface, Middle, viewport));
        }
    }

    private static void CurtainOverSlidingDoll(DrawingChangesTests test)
    {
        test.Curtain();
        test.m_doll.Show("slide", loop: true);
    }

    /// <summary>
    /// Added last, so it covers what stands at that moment; its alpha of 0.6 lets the scene show
    /// through.
    /// </summary>
    private Image Curtain() =>
        Box(Screen.Width, Screen.Height).Add<Image>(image => (image.Color, image.Curtain) = (Color.Black.WithAlpha(0.6f), true));

    /// <summary>Routines run after skeletons: the skeleton is frozen in a frame in which it moved.</summary>
    private static void FreezeWhileSliding(Skeleton doll)
    {
        doll.Show("slide", loop: true);
        doll.After(0.3f, () => doll.Frozen = true);
    }

    /// <summary>
    /// Takes a point in screen units through the viewport's own transform, so the same point can be
    /// read at different window sizes. Without a viewport it assumes 1280 × 720, which must match
    /// the one drawn with.
    /// </summary>
    private static SKColor PixelOf(SKSurface surface, Vector2 screenPoint, Viewport? viewport = null)
    {
        var pixel = Vector2.Transform(screenPoint, (viewport ?? new Viewport(1280, 720)).ScreenToPixels);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>
    /// A circle of radius 30 in a 64 pixel square leaves a clear rim of 2 pixels, so its smoothed
    /// edge is not cut. The snapshot outlives the surface.
    /// </summary>
    private static SKImage Disc(SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        surface.Canvas.DrawCircle(32, 32, 30, paint);
        return surface.Snapshot();
    }

    private sealed class Counted : Graphic
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Claims a change at each frame, so that an unchanged graphic cannot be the reason for a
        /// count of zero.
        /// </summary>
        protected internal override bool ChangesEveryFrame => true;

        protected internal override void Draw(DrawContext context) => Draws++;
    }

    private static Node Placed(Node node, float x, float y)
    {
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }
}
