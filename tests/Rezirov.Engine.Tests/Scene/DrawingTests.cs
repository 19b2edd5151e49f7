/*
 * Checks what the stage draws and how long sprites hold their decoded pixels and the copies made
 * from them. Most tests change the image built by the constructor, draw a frame, and compare
 * pixels or look at the sprite's state. Pixels are let go in two steps: Resources.UnloadUnused
 * asks for it, and the next draw decides by what is then shown. For that reason tests may call it
 * while a sprite is still on the image, clear the image, and draw once more before asserting.
 */
using System.Diagnostics;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using SkiaSharp;

namespace Rezirov.Engine.Tests.Scene;

public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly Image m_image;

    /// <summary>
    /// The image is 400 units square in the middle of a black screen: red on its left half, green on its right.
    /// </summary>
    public DrawingTests()
    {
        // Half and half, so that mirroring, filling and slicing can be told from the two colours
        // alone.
        using var bitmap = new SKBitmap(100, 100);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.Lime, new SKRectI(50, 0, 100, 100));
        m_image = new Node("", new Node().Add<RootCanvas>().Node) { Size = new Vector2(400) }.Add<Image>();
        m_image.Sprite = new Sprite("halves", SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Each row gives the colours expected 100 units up, at 100 to the left and to the right.
    /// Greyscale weighs the channels: red becomes 0.299 × 255 = 76, or 4c, and green 150, or 96. A
    /// group at 0.2 leaves 51, or 33. The nine-slice keeps 70 of the 100 pixels as its left edge,
    /// so the stretched middle is wholly green at both points.
    /// </summary>
    public static TheoryData<string, Action<Image>, string, string> Looks => new()
    {
        { "plain", _ => { }, "#ff0000", "#00ff00" },
        { "mirrored", image => image.Node.RotationY = 180, "#00ff00", "#ff0000" },
        { "tint beyond 1", image => image.Color = new Color(5, 0, 5), "#ff0000", "#000000" },
        { "greyscale", image => image.Greyscale = true, "#4c4c4c", "#969696" },
        { "faded group", image => image.Node.Parent?.Add<Group>(group => group.Alpha = 0.2f), "#330000", "#003300" },
        { "linear fill", image => (image.Fill, image.FillAmount) = (FillMethod.FromLeft, 0.5f), "#ff0000", "#000000" },
        { "radial fill", image => (image.Fill, image.FillAmount) = (FillMethod.Clockwise, 0.25f), "#000000", "#00ff00" },
        { "nine-slice", image => image.Slice = new Insets(70, 10, 10, 10), "#00ff00", "#00ff00" },
    };

    public void Dispose() => m_host.Dispose();

    [Theory]
    [MemberData(nameof(Looks), DisableDiscoveryEnumeration = true)]
    public void AnImageDrawsAsItIsSet(string look, Action<Image> set, string upperLeft, string upperRight)
    {
        set(m_image);
        Assert.Equal((look, upperLeft, upperRight), (look, ColourAt(-100, 100), ColourAt(100, 100)));
    }

    /// <summary>
    /// A radius of 200 makes the square of 400 a circle. The point (190, 190) is inside the square
    /// but 269 from the middle, so the child, as large as the screen, must be cut there.
    /// </summary>
    [Fact]
    public void AMaskInTheShapeOfAHiddenGraphicShowsItsChildrenOnlyThere()
    {
        (m_image.Sprite, m_image.CornerRadius) = (null, 200);
        m_image.Node.Add<Mask>(mask => (mask.UsesGraphic, mask.ShowsGraphic) = (true, false));
        new Node("", m_image.Node) { Size = Screen.Size }.Add<Image>().Color = Color.Blue;

        Assert.Equal(("#0000ff", "#000000", "#000000"), (ColourAt(0, 0), ColourAt(190, 190), ColourAt(300, 0)));
    }

    /// <summary>
    /// The same pixels are drawn twice: from an image in memory, and from PNG bytes, whose blanks
    /// can be skipped. The thin lime strip touches the right border, where ink is easily lost.
    /// </summary>
    [Theory]
    [InlineData(0, 800)]
    [InlineData(25, 1300)]
    public void SkippingTheBlanksOfALargePictureLosesNoInk(float rotation, float size)
    {
        using var bitmap = new SKBitmap(600, 600);
        bitmap.Erase(SKColors.Transparent);
        bitmap.Erase(SKColors.Red, new SKRectI(48, 96, 144, 192));
        bitmap.Erase(SKColors.Lime, new SKRectI(590, 400, 600, 402));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        (m_image.Node.Rotation, m_image.Node.Size) = (rotation, new Vector2(size));

        m_image.Sprite = new Sprite("drawn whole", SKImage.FromBitmap(bitmap));
        using var whole = m_host.Draw();
        m_image.Sprite = Sprite.FromBytes("decoded", png.ToArray());
        using var skipped = m_host.Draw();

        // Guards against two empty frames agreeing with each other.
        Assert.Contains(SKColors.Red, skipped.Pixels);
        // Splitting the picture may alter smoothed edges a little, hence up to 20 levels for any
        // channel.
        Assert.InRange(whole.Bytes.Zip(skipped.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 20);
    }

    [Fact]
    public void CopiesOfAPictureDrawnSmallOrGreyAreMadeOnceAndLetGoWithItsPixels()
    {
        var sprite =
            Decoded(1000, (SKColors.Red, new SKRectI(0, 0, 500, 1000)), (SKColors.Lime, new SKRectI(500, 0, 1000, 1000)));
        m_image.Sprite = sprite;

        // At 400 of its 1000 pixels it is drawn from one copy of half its size.
        Assert.Equal(("#ff0000", "#00ff00"), (ColourAt(-100, 100), ColourAt(100, 100)));
        Assert.Equal(1, sprite.Reduced.Count);
        m_image.Greyscale = true;
        Assert.Equal(("#4c4c4c", "#969696"), (ColourAt(-100, 100), ColourAt(100, 100)));
        // The grey version keeps its own reduced copy, apart from that of the coloured one.
        Assert.Equal((1, 1, true), (sprite.Reduced.Count, sprite.Grey.Reduced.Count, sprite.Grey.IsMade));

        // Called while the image still shows the sprite; it is let go all the same, because the
        // next draw judges what is in use.
        Resources.UnloadUnused();
        m_image.Sprite = null;
        m_host.Draw().Dispose();
        Assert.Equal((0, 0, false), (sprite.Reduced.Count, sprite.Grey.Reduced.Count, sprite.Grey.IsMade));
        m_image.Greyscale = false;

        m_image.Sprite = sprite;
        Assert.Equal("#00ff00", ColourAt(100, 100));
        // The sprite stays usable after its pixels are gone: drawing decodes it again and makes a
        // fresh copy.
        Assert.Equal(1, sprite.Reduced.Count);
    }

    /// <summary>
    /// Decoding early must change neither the colours, nor the number of copies, nor the release
    /// that follows.
    /// </summary>
    [Fact]
    public void APictureDecodedAheadIsDrawnAndLetGoAsOneDecodedOnItsFirstFrame()
    {
        var sprite =
            Decoded(1000, (SKColors.Red, new SKRectI(0, 0, 500, 1000)), (SKColors.Lime, new SKRectI(500, 0, 1000, 1000)));
        sprite.DecodeAhead();
        m_image.Sprite = sprite;

        Assert.Equal(("#ff0000", "#00ff00"), (ColourAt(-100, 100), ColourAt(100, 100)));
        Assert.Equal(1, sprite.Reduced.Count);
        Resources.UnloadUnused();
        m_image.Sprite = null;
        m_host.Draw().Dispose();
        Assert.Equal(0, sprite.Reduced.Count);
    }

    [Fact]
    public void ATrimHandsTheFreedRoomBackOnceAfterTheFrameThatLetsItsPicturesGo()
    {
        var freed = new CountedFreedMemory();
        m_host.Stage.Devices.Add<IFreedMemory>(freed);
        var sprite = Decoded(100, (SKColors.Red, new SKRectI(0, 0, 100, 100)));
        m_image.Sprite = sprite;
        m_host.Draw().Dispose();
        Assert.Equal(0, freed.Calls);

        m_image.Sprite = null;
        Resources.UnloadUnused();
        m_host.Draw().Dispose();
        // A second frame with nothing left to free must not hand memory back again, so the count
        // stays at 1.
        m_host.Draw().Dispose();
        Assert.Equal((false, 1), (sprite.IsDecoded, freed.Calls));
    }

    [Fact]
    public void AScreenChangeLetsTheOldScreensPicturesGoBeforeTheNewOnesAreDecodedAndKeepsThoseThatBothShow()
    {
        using var png = SKImage.FromBitmap(new SKBitmap(100, 100)).Encode(SKEncodedImageFormat.Png, 100);
        // Null until the next picture's source is opened, so the final comparison with false also
        // proves that it was opened.
        bool? oldHeldAtDecoding = null;
        int sharedOpened = 0;
        var old = Decoded(100, (SKColors.Red, new SKRectI(0, 0, 100, 100)));
        var shared = Sprite.Decode(new AssetSource("shared", () => Opened(ref sharedOpened, png)));
        var next = Sprite.Decode(new AssetSource("next", () =>
        {
            // Runs at the moment of decoding and notes whether the old picture still held its
            // pixels, which would mean both were in memory together.
            oldHeldAtDecoding = old.IsDecoded;
            return new MemoryStream(png.ToArray());
        }));
        m_image.Sprite = old;
        // Drawn as a figure draws its parts, which takes no look at the pixels but in its draw.
        var sharedPart = new Node("", m_image.Node.Parent) { Size = new Vector2(50) }.Add<DrawnPart>();
        sharedPart.Sprite = shared;
        m_host.Draw().Dispose();
        // Taken after the first draw as a baseline; an unchanged count later shows that the shared
        // picture was not decoded again.
        int sharedDecodings = sharedOpened;

        m_image.Node.Destroy();
        new Node("", sharedPart.Node.Parent) { Size = new Vector2(400) }.Add<Image>().Sprite = next;
        // Asked for after the new screen is in place, so the coming draw finds the shared picture
        // in use and the old one not.
        Resources.UnloadUnused();
        m_host.Draw().Dispose();

        Assert.Equal((false, true), (oldHeldAtDecoding, next.IsDecoded));
        Assert.Equal((true, sharedDecodings), (shared.IsDecoded, sharedOpened));
    }

    [Fact]
    public void ALargePictureOnWholePixelsIsDrawnFromOneCopyAtItsDrawnSizeThatLooksTheSame()
    {
        // The blue patch has edges at odd pixels, such as 101 × 0.8 = 80.8, which land between
        // drawn pixels and reveal any difference in filtering.
        var sprite = Decoded(
            1000, (SKColors.Red, new SKRectI(0, 0, 500, 1000)), (SKColors.Lime, new SKRectI(500, 0, 1000, 1000)),
            (SKColors.Blue, new SKRectI(101, 203, 138, 264)));
        (m_image.Sprite, m_image.Node.Size) = (sprite, new Vector2(1200));
        using var expected = new SKBitmap(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear(SKColors.Black);
            // The size of 1200 units is 800 pixels at two thirds of a pixel each. Centred in 1280
            // × 720, that starts at 640 - 400 = 240 and 360 - 400 = -40.
            canvas.DrawImage(sprite.Pixels, new SKRect(240, -40, 1040, 760), new SKSamplingOptions(SKFilterMode.Linear));
        }

        // The first frame makes no copy: it has the pictures to decode.
        m_host.Draw().Dispose();
        Assert.False(sprite.Reduced.HasFitted);
        using var drawn = m_host.Draw();

        Assert.True(sprite.Reduced.HasFitted);
        Assert.InRange(expected.Bytes.Zip(drawn.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
        Resources.UnloadUnused();
        m_image.Sprite = null;
        m_host.Draw().Dispose();
        Assert.False(sprite.Reduced.HasFitted);
    }

    [Fact]
    public void ABackdropDrawnSmallerThanItIsIsDecodedAtThatSizeAndLooksAsIfResampledExceptWhileItIsDrawnLarger()
    {
        // Speckled all over, so that a row taken from the wrong place in the file shows.
        var random = new Random(1);
        using var file = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        // The seed is fixed, so the speckles are the same on each run.
        random.NextBytes(file.PeekPixels().GetPixelSpan<byte>());
        using var png = file.Encode(SKEncodedImageFormat.Png, 100);
        var sprite = Sprite.FromBytes("backdrop", png.ToArray())!;
        (m_image.Sprite, m_image.Node.Size) = (sprite, Screen.Size);
        using var expected = new SKBitmap(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(expected))
        using (var whole = SKImage.FromEncodedData(png))
            canvas.DrawImage(whole, new SKRect(0, 0, 1280, 720), new SKSamplingOptions(SKFilterMode.Linear));

        m_host.Draw().Dispose();
        using var drawn = m_host.Draw();

        // Already decoded 1280 wide, the pixels match the window, and no fitted copy is needed.
        Assert.Equal((true, 1280, false), (sprite.IsReduced, sprite.Pixels!.Width, sprite.Reduced.HasFitted));
        Assert.InRange(expected.Bytes.Zip(drawn.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
        // At twice the screen's size the reduced pixels would be too few, so the full width has to
        // come back within the next draw.
        m_image.Node.Size = Screen.Size * 2;
        m_host.Draw().Dispose();
        Assert.Equal((false, Screen.Width), (sprite.IsReduced, sprite.Pixels!.Width));

        // Drawn at the window's size again, as after a zoom, it goes back to pixels decoded at that size, and looks as before.
        m_image.Node.Size = Screen.Size;
        // How many frames the return takes is not fixed, so it draws until the sprite is reduced,
        // for ten seconds at the most.
        for (var waited = Stopwatch.StartNew(); !sprite.IsReduced && waited.Elapsed < TimeSpan.FromSeconds(10);)
            m_host.Draw().Dispose();
        using var again = m_host.Draw();
        Assert.Equal((true, 1280), (sprite.IsReduced, sprite.Pixels!.Width));
        Assert.Equal(drawn.Bytes, again.Bytes);
    }

    /// <summary>
    /// The picture is 4000 pixels high in a window of 720, so most of it is out of sight, and its
    /// position falls between whole pixels.
    /// </summary>
    [Fact]
    public void ATallPictureScrolledByPartsOfAPixelIsDrawnOnWholePixelsFromTheTilesInSightAlone()
    {
        using var bitmap = new SKBitmap(500, 2000);
        bitmap.Erase(SKColors.Red, new SKRectI(0, 0, 500, 1000));
        bitmap.Erase(SKColors.Lime, new SKRectI(0, 1000, 500, 2000));
        bitmap.Erase(SKColors.Blue, new SKRectI(101, 960, 138, 1064));

        // A blank band, whose tiles have nothing to draw.
        bitmap.Erase(SKColors.Transparent, new SKRectI(0, 600, 500, 940));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var sprite = Sprite.FromBytes("tall", png.ToArray())!;
        (m_image.Sprite, m_image.Node.Size) = (sprite, new Vector2(1200, 6000));

        // Units are two thirds of a pixel: the picture is 800 × 4000 pixels, 240 from the left, its middle at the screen's.
        foreach (float units in new[] { 0.3f, 900.45f })
        {
            m_image.Node.AnchoredPosition = new Vector2(0, units);
            m_host.Draw().Dispose();
            using var drawn = m_host.Draw();

            // Up on the canvas is less in pixels. For 0.3 units the shift is 0.2, rounded to 0,
            // and the top is -1640; for 900.45 it is 600.3, rounded to 600, and the top is -2240.
            int top = 360 - 2000 - (int)MathF.Round(units * 2 / 3);
            using var expected = new SKBitmap(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(expected))
            {
                canvas.Clear(SKColors.Black);
                canvas.DrawImage(
                    sprite.Pixels, new SKRect(240, top, 1040, top + 4000), new SKSamplingOptions(SKFilterMode.Linear));
            }

            Assert.InRange(expected.Bytes.Zip(drawn.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
            // At least one tile shows that fitted pixels were used; at most 16 shows that the
            // whole height was not made.
            Assert.InRange(sprite.Reduced.FittedTiles, 1, 4 * 4);
        }
    }

    [Fact]
    public void AShadowDarkensAsItsCopiesWouldOneByOneAndIsMadeOnceAndLetGoWithThePixels()
    {
        var sprite = Decoded(100, (SKColors.Red, new SKRectI(25, 25, 75, 75)));
        Vector2[] offsets = [new(-30, 15), new(30, 15), new(0, -30)];
        // The image without a sprite is a plain white ground, on which the darkening can be
        // measured.
        var shadowColour = Color.Black.WithAlpha(0.4f);
        (m_image.Sprite, m_image.Color) = (null, Color.White);

        // Small enough not to snap to whole pixels, as the shadow does not, and moved by whole pixels of the sprite.
        var copies = offsets.Select(offset =>
        {
            var copy = new Node("", m_image.Node) { Size = new Vector2(300), AnchoredPosition = offset }.Add<Image>();
            (copy.Sprite, copy.Color) = (sprite, shadowColour);
            return copy.Node;
        }).ToList();
        using var oneByOne = m_host.Draw();
        // The copies have to be hidden before the single shadow is drawn, or both would darken the
        // same ground.
        copies.ForEach(copy => copy.Active = false);
        var shadow = new Node("", m_image.Node) { Size = new Vector2(300) }.Add<Shadow>();
        (shadow.Sprite, shadow.Offsets, shadow.Color) = (sprite, offsets, shadowColour);
        using var asOne = m_host.Draw();
        m_host.Draw().Dispose();

        // One layer of 0.4 black leaves 153 of 255 and two leave 92, so a value below 120 proves
        // that overlapping offsets add up.
        Assert.Contains(asOne.Pixels, pixel => pixel.Red < 120);
        Assert.InRange(oneByOne.Bytes.Zip(asOne.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 12);
        // Still one after two draws: the second frame reused the shadow that the first had made.
        Assert.Equal(1, sprite.Shadows.Count);

        Resources.UnloadUnused();
        shadow.Sprite = null;
        m_host.Draw().Dispose();
        Assert.Equal(0, sprite.Shadows.Count);
    }

    [Fact]
    public void PicturesDecodedAheadDrawAsThoseDecodedAtTheirDrawAndAreLetGoAlike()
    {
        (SKColor, SKRectI)[] areas =
            [(SKColors.Red, new SKRectI(48, 96, 144, 192)), (SKColors.Lime, new SKRectI(500, 400, 600, 460))];
        var (ahead, atDraw) = (Decoded(600, areas), Decoded(600, areas));

        // The sprite is given twice to show that a repeated entry does no harm.
        Sprite.DecodeAhead([ahead, ahead]);
        Assert.NotNull(ahead.Ink);
        m_image.Sprite = atDraw;
        using var expected = m_host.Draw();
        m_image.Sprite = ahead;
        using var drawn = m_host.Draw();
        // Byte for byte, as both sprites come from equal files and differ only in when they were
        // decoded.
        Assert.Equal(expected.Bytes, drawn.Bytes);

        Resources.UnloadUnused();
        m_image.Sprite = null;
        m_host.Draw().Dispose();
        Assert.Null(ahead.Ink);
    }

    [Fact]
    public void ANewWindowsPicturesAreDecodedBeforeItsFirstFrameButOnlyThoseThatItShows()
    {
        // Kept inactive while it is filled, so that its pictures come into view together when it
        // is switched on.
        var window = new Node("Window", m_image.Node.Parent) { Active = false };
        Sprite Picture(SKColor colour, Vector2 at, bool isShown = true)
        {
            var image = new Node("", window) { Size = new Vector2(100), AnchoredPosition = at, Active = isShown }.Add<Image>();
            return image.Sprite = Decoded(100, (colour, new SKRectI(0, 0, 100, 100)));
        }

        var shown = Picture(SKColors.Blue, new Vector2(0, 0));
        var large = Decoded(1000, (SKColors.Yellow, new SKRectI(0, 0, 1000, 1000)));
        new Node("", window) { Size = new Vector2(300), AnchoredPosition = new Vector2(-400, 0) }.Add<Image>().Sprite = large;
        var hidden = Picture(SKColors.Red, new Vector2(300, 0), isShown: false);
        // At 3000 units it is far beyond the half screen of 960, though active.
        var outOfSight = Picture(SKColors.Red, new Vector2(3000, 0));
        window.Active = true;

        // The first ColourAt draws the window's first frame, in which both colours must already be
        // there.
        Assert.Equal(("#0000ff", "#ffff00"), (ColourAt(0, 0), ColourAt(-400, 0)));
        Assert.Equal((true, true, false, false), (shown.IsDecoded, large.IsDecoded, hidden.IsDecoded, outOfSight.IsDecoded));
    }

    [Fact]
    public void ThePicturesOfAKeptFrameOutliveTheTrimsUntilTheyAreLetGo()
    {
        var kept = Decoded(100, (SKColors.Blue, new SKRectI(0, 0, 100, 100)));
        var other = Decoded(100, (SKColors.Red, new SKRectI(0, 0, 100, 100)));
        // Asks for a trim at each change, so a picture that is neither shown nor kept loses its
        // pixels in this draw.
        void Show(Sprite sprite)
        {
            m_image.Sprite = sprite;
            Resources.UnloadUnused();
            m_host.Draw().Dispose();
        }

        Show(kept);
        // Keeps the pictures of the frame just drawn, so it has to come after the draw that shows
        // them and before the next change.
        Resources.KeepShown();
        Show(other);
        Show(kept);
        Assert.Equal((true, false), (kept.IsDecoded, other.IsDecoded));

        Resources.LetGoKept();
        Show(other);
        Assert.Equal((false, true), (kept.IsDecoded, other.IsDecoded));
    }

    [Fact]
    public void AGraphicThatFailsToDrawIsReportedOnceAFrame()
    {
        new Node("", m_image.Node).Add<Failing>();
        // The draw itself does not throw: the failure is held until the next step, which throws
        // it, and the step after that runs clean.
        m_host.Draw().Dispose();

        Assert.Throws<InvalidOperationException>(() => m_host.Step());
        m_host.Step();
    }

    /// <summary>A square picture, clear but for those areas, decoded from a file as the game's are.</summary>
    private static Sprite Decoded(int size, params (SKColor Colour, SKRectI Area)[] areas)
    {
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(SKColors.Transparent);
        foreach (var (colour, area) in areas)
            bitmap.Erase(colour, area);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Goes through PNG bytes because a sprite made from an image in memory has no file to
        // decode again.
        return Sprite.FromBytes("decoded", png.ToArray())!;
    }

    private static MemoryStream Opened(ref int count, SKData png)
    {
        count++;
        return new MemoryStream(png.ToArray());
    }

    /// <summary>
    /// Draws at the screen's own size, so a unit is a pixel, and counts from the middle with y up.
    /// SkiaSharp writes a colour as #aarrggbb; cutting three characters drops the sign and the
    /// alpha.
    /// </summary>
    private string ColourAt(int x, int y)
    {
        using var picture = m_host.Draw(Screen.Width, Screen.Height);
        return $"#{picture.GetPixel((Screen.Width / 2) + x, (Screen.Height / 2) - y).ToString()[3..]}";
    }

    /// <summary>
    /// Draws its sprite straight from Draw without being an Image, so the pixels are first asked
    /// for during the draw itself.
    /// </summary>
    private sealed class DrawnPart : Graphic
    {
        public Sprite? Sprite { get; set; }

        protected internal override void Draw(DrawContext context) =>
            context.DrawSprite(Sprite!, context.Bounds, Color.White);
    }

    private sealed class Failing : Graphic
    {
        protected internal override void Draw(DrawContext context) => throw new InvalidOperationException("It cannot draw.");
    }

    private sealed class CountedFreedMemory : IFreedMemory
    {
        public int Calls { get; private set; }

        public void HandBack() => Calls++;
    }
}
