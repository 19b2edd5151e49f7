/*
 * Checks the playing and drawing of skeletons on a small doll that Doll builds in code. The
 * constructor puts the doll on the stage and joins its four events into m_events, so tests can
 * compare their order as text. Other tests read pixels: the head is red when open and in the given
 * colour when shut, which shows the pose without looking inside the skeleton. Time passes through
 * the host's Run and Step, so event times follow from the one-second animations and the cue at
 * half a second.
 */
using SkiaSharp;

namespace Rezirov.Engine.Tests.Skeletons;

public sealed class SkeletonTests : StageTest
{
    /// <summary>
    /// The centre of the head in the set-up pose: the doll stands on the middle of the stage, and
    /// its head spans 100 to 200 above that.
    /// </summary>
    private static readonly Vector2 s_inHead = Middle + new Vector2(0, 150);

    private readonly List<string> m_events = [];
    private readonly Skeleton m_skeleton;

    public SkeletonTests()
    {
        m_skeleton = new Node("Doll", Root).Add<Skeleton>(skeleton => skeleton.Figure = Doll("doll", SKColors.Blue));
        m_skeleton.Started += name => m_events.Add($"start {name}");
        m_skeleton.Completed += name => m_events.Add($"complete {name}");
        m_skeleton.Ended += name => m_events.Add($"end {name}");
        m_skeleton.Cued += m_events.Add;
    }

    [Fact]
    public void ALoopCompletesAtEveryPassAReplacedAnimationNeverDoesAndOneThatRunsOutEnds()
    {
        m_skeleton.Show("slide", loop: true, then: () => m_events.Add("then"));
        // Passes end at 1 and 2 seconds and the cue falls at 0.5 and 1.5, so two of each are noted
        // before the replacement at 2.25. The callback given as then runs after the first pass
        // only.
        Host.Run(2.25f);
        m_skeleton.Show("wink", then: () => m_events.Add("never"));
        // Stops short of wink's one second, so the Play below cuts it off: it ends without
        // completing and its callback is dropped.
        Host.Run(0.9f);
        m_skeleton.Play("wink");
        Host.Run(3);

        Assert.Equal(
            "start slide, step, complete slide, then, step, complete slide, end slide, "
            + "start wink, end wink, start wink, complete wink, end wink",
            string.Join(", ", m_events));
    }

    [Fact]
    public void AHandlerMayUnsubscribeAndStartAnotherAnimationFromInsideAnEvent()
    {
        // Added after the constructor's handler, so step is noted before this one replaces slide
        // at 0.5 seconds. Wink then completes at 1.5, the end of the run, where Rest starts slide
        // again.
        m_skeleton.Cued += Interrupt;
        m_skeleton.Completed += Rest;
        m_skeleton.Show("slide");
        Host.Run(1.5f);

        Assert.Equal(
            "start slide, step, end slide, start wink, complete wink, end wink, start slide", string.Join(", ", m_events));
        Assert.Equal("slide", m_skeleton.PlayingOn());

        void Interrupt(string cue) => m_skeleton.Show("wink");

        void Rest(string animation)
        {
            // Removes the handler while its own event is being raised. Left in place, it would
            // start slide afresh at later completions too.
            m_skeleton.Completed -= Rest;
            m_skeleton.Show("slide", loop: true);
        }
    }

    [Fact]
    public void TracksCombineFreezingStopsTimeAndAClearedPoseStaysUntilTheSetUpPose()
    {
        var slidHead = s_inHead + new Vector2(400, 0);
        m_skeleton.Play("slide");
        m_skeleton.Play("wink", track: 4);
        m_skeleton.Frozen = true;
        Host.Run(2);
        // Blue at the unmoved place shows that wink's first key is applied although no time
        // passes, while slide stays at 0.
        Assert.Equal(SKColors.Blue, PixelAt(s_inHead));

        m_skeleton.Frozen = false;
        Host.Run(1);
        m_skeleton.ClearTracks();
        // Slide has run its full second and stands at 400. Clearing the tracks leaves that pose,
        // with the head still shut.
        Assert.Equal(SKColors.Blue, PixelAt(slidHead));

        m_skeleton.SetToSetUpPose();
        Assert.Equal((SKColors.Black, SKColors.Red), (PixelAt(slidHead), PixelAt(s_inHead)));
    }

    [Fact]
    public void AnAttachmentCanBeSwappedOrBorrowedAndStaysWhileOtherThingsMove()
    {
        m_skeleton.Show("slide", loop: true);
        // Slide has a curve for the root's X and none for the attachment, so it does not undo this
        // choice.
        m_skeleton.SetAttachment("head", "shut");
        Assert.Equal(SKColors.Blue, PixelAt(s_inHead));

        m_skeleton.BorrowAttachment("head", Doll("other", SKColors.Lime), "head", "shut");
        Assert.Equal(SKColors.Lime, PixelAt(s_inHead));
    }

    [Fact]
    public void AFadedFigureFadesAsOneSoThatNoPartShowsThroughAnother()
    {
        m_skeleton.Alpha = 0.5f;

        var pixel = PixelAt(s_inHead);

        // Half of red's 255 over black is about 128. Were the parts faded one by one, the white
        // post behind would show through and give green about 64.
        Assert.InRange(pixel.Red, 126, 129);
        Assert.Equal(0, pixel.Green);
    }

    [Fact]
    public void ASkeletonHasItsBoundsAtOnceAndTakesTapsOnThem()
    {
        var clicks = 0;
        m_skeleton.Node.Add<Button>().Clicked += () => clicks++;
        Host.Tap(s_inHead);
        // The doll reaches from 0 to 200 above the middle, so a tap 150 below misses it and the
        // count stays at 1.
        Host.Tap(Middle - new Vector2(0, 150));
        m_skeleton.FitRectToFigure();

        Assert.Equal(1, clicks);
        Assert.Equal(new Rect(-50, 0, 100, 200), m_skeleton.Node.Rect);
        Assert.Empty(m_skeleton.Node.Children);
    }

    [Fact]
    public void AFigureThatCreepsIsDrawnAgainOnlyOnceItHasMovedAFifthOfAPixel()
    {
        var doll = Doll("doll", SKColors.Blue);
        m_skeleton.Figure = doll with
        {
            Animations = [.. doll.Animations, new("creep", 10, [new Curve(0, Channel.X, Ease.Linear, [0, 1], [0, 3])], [])],
        };
        m_skeleton.Show("creep");
        var parts = new List<Rect>();
        // Takes the changes left from setting up, so that they are not counted in the first frame
        // of the loop.
        m_skeleton.NoteChangedParts(parts);

        int changedFrames = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            // Emptied before each call, so that the count speaks of this frame alone. The creep is
            // 0.005 units a frame, and drawing at each step would count 120 frames.
            parts.Clear();
            m_skeleton.NoteChangedParts(parts);
            changedFrames += parts.Count > 0 ? 1 : 0;
        }

        // Two seconds move it 0.6 units: twice as far as a change that shows.
        Assert.InRange(changedFrames, 1, 3);
    }

    [Fact]
    public void ACutoutDrawnSmallHoldsOnlyItsSmallerCopyAndIsDecodedWholeAgainWhenDrawnLarge()
    {
        // A head of 400 pixels to its 100 units: drawn a quarter of its size, then three quarters.
        using var bitmap = new SKBitmap(400, 400);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.Lime, new SKRectI(200, 0, 400, 400));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Kept in a variable so that the test can reach the Sprite of the very cutout that is
        // drawn. It is the doll's only cutout here, with no post behind it.
        Cutout[] cutouts = [new(2, new Vector2(-50, -200), new Vector2(100), png.ToArray())];
        var doll = Doll("doll", SKColors.Blue) with { Cutouts = cutouts };
        m_skeleton.Figure = doll;
        var head = cutouts[0].Sprite!;

        using var first = Host.Draw(Screen.Width, Screen.Height);
        // The second draw must match the first byte for byte, though by now only the smaller copy
        // is held.
        using var small = Host.Draw(Screen.Width, Screen.Height);
        Assert.Equal((false, true), (head.HoldsWhole, head.IsDecoded));
        Assert.Equal(first.Bytes, small.Bytes);
        // A quarter of the head's width, which lands in the middle of the red half on one side and
        // of the lime half on the other.
        var halfway = new Vector2(25, 0);
        Assert.Equal((SKColors.Red, SKColors.Lime), (PixelAt(s_inHead - halfway), PixelAt(s_inHead + halfway)));

        m_skeleton.Node.LocalScale = new Vector2(3);
        using var large = Host.Draw(Screen.Width, Screen.Height);
        Assert.True(head.HoldsWhole);
        // A new cutout from the same bytes has never been drawn small. Equal pictures show that
        // the large one came from the whole image and not from the small copy stretched.
        m_skeleton.Figure = doll with { Cutouts = [new(2, new Vector2(-50, -200), new Vector2(100), png.ToArray())] };
        using var fresh = Host.Draw(Screen.Width, Screen.Height);
        Assert.Equal(fresh.Bytes, large.Bytes);
    }

    /// <summary>A white post with a head on its upper half: red, or else of the given colour.</summary>
    internal static Figure Doll(string name, SKColor shut)
    {
        // The number after the name is the index of the parent, with -1 for none. Cutouts and
        // curves refer to bones by these indices too, so a bone put in between shifts them. Open
        // and shut are attachments of head, of which one shows at a time: open in the set-up pose.
        Bone[] bones =
        [
            new("root", -1, default),
            new("head", 0, default),
            new("open", 1, default, IsAttachment: true),
            new("shut", 1, default, IsAttachment: true),
        ];
        Cutout[] cutouts = [Block(0, 200, SKColors.White), Block(2, 100, SKColors.Red), Block(3, 100, shut)];
        // Slide moves bone 0, and the doll with it, 400 along X in one second. Wink sets the
        // attachment of bone 1 to bone 3, the shut head, from its first moment on.
        return new Figure(name, bones, cutouts,
        [
            new("slide", 1, [new Curve(0, Channel.X, Ease.Linear, [0, 1], [0, 400])], [new Cue("step", 0.5f)]),
            new("wink", 1, [new Curve(1, Channel.Attachment, Ease.Linear, [0], [3])], []),
        ]);
    }

    private static Cutout Block(int bone, float height, SKColor colour)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(colour);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Y runs downwards in a figure, so a block starts at the top, 200 above the root. A height
        // of 200 reaches the root and makes the post; 100 covers the upper half and makes a head.
        return new Cutout(bone, new Vector2(-50, -200), new Vector2(100, height), png.ToArray());
    }
}
