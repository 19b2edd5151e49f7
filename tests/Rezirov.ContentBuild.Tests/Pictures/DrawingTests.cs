/*
 * Draws small SVG scenes through the content build and checks the pictures by single pixels, by
 * their file header or by the build's ledger. Each test writes its drawings into its own
 * TestContent, builds, and then reads the sprite or file that results. The scenes are sized so
 * that a unit of the viewBox is a pixel, which lets the expected coordinates be worked out from
 * the drawing.
 */
using SkiaSharp;

namespace Rezirov.ContentBuild.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// The left half is red through currentColor and so follows a colour set from outside; the
    /// right half is a fixed blue.
    /// </summary>
    private const string Flag = """
        <svg viewBox="0 0 20 10" color="#FF0000">
          <rect width="10" height="10" fill="currentColor"/><rect x="10" width="10" height="10" fill="#0000FF"/>
        </svg>
        """;

    private readonly TestContent m_content = new();

    public void Dispose() => m_content.Dispose();

    /// <summary>
    /// The points are picked to tell a right placement from a near miss. With 'at' the bottom
    /// middle lands on (50, 100), so at double size blue covers x 50 to 70 and y 80 to 100. Turned
    /// by 90 degrees, blue is the lower half, y 50 to 60. The recolouring swaps two colours, which
    /// would end in red again if the pairs were applied one after the other.
    /// </summary>
    [Theory]
    [InlineData("x='40' y='40'", 45, 45, "#FF0000")]
    [InlineData("at='50 100' scale='2'", 65, 82, "#0000FF")]
    [InlineData("center='50 50' width='80' flip='true'", 12, 32, "#0000FF")]
    [InlineData("center='50 50' rotate='90'", 50, 57, "#0000FF")]
    [InlineData("width='100' height='100' stretch='true'", 2, 97, "#FF0000")]
    [InlineData("color='#00FF00'", 5, 5, "#00FF00")]
    [InlineData("recolor='#ff0000=#0000FF #0000FF=#FF0000'", 5, 5, "#0000FF")]
    [InlineData("silhouette='#333333'", 15, 5, "#333333")]
    public void PlacesAndRecoloursAnotherDrawing(string placement, int x, int y, string colour)
    {
        m_content.Write("flag.svg", Flag);
        m_content.Write("scene.svg", $"<svg viewBox='0 0 100 100'><use href='flag' {placement}/></svg>");
        m_content.Build();

        Assert.Equal(SKColor.Parse(colour), m_content.Sprite("Art/scene").GetPixel(x, y));
    }

    /// <summary>
    /// The second card leaves its last row empty and the third is half transparent; either is
    /// enough to need alpha.
    /// </summary>
    [Theory]
    [InlineData("<rect width='10' height='10' fill='red'/>", SKAlphaType.Opaque)]
    [InlineData("<rect width='10' height='9' fill='red'/>", SKAlphaType.Unpremul)]
    [InlineData("<rect width='10' height='10' fill='red' opacity='.5'/>", SKAlphaType.Unpremul)]
    public void APictureWithoutTransparencyIsWrittenWithoutAlpha(string drawing, SKAlphaType expected)
    {
        m_content.Write("card.svg", $"<svg viewBox='0 0 10 10'>{drawing}</svg>");
        m_content.Build();

        using var codec = SKCodec.Create(m_content.PathOf("Resources/Art/card.png"));
        Assert.Equal(expected, codec.Info.AlphaType);
    }

    /// <summary>
    /// Both alternatives fill the whole picture, so blue would show if 'off' were drawn as well.
    /// </summary>
    [Fact]
    public void APlacedFigureShowsOnlyItsFirstAlternatives()
    {
        m_content.Write("lamp.figure.svg", """
            <svg viewBox="0 0 9 9">
              <g id="bulb" data-pivot="0 0">
                <g data-attachment="on"><rect width="9" height="9" fill="red"/></g>
                <g data-attachment="off"><rect width="9" height="9" fill="blue"/></g>
              </g>
            </svg>
            """);
        m_content.Write("scene.svg", "<svg viewBox='0 0 9 9'><use href='figure:lamp'/></svg>");
        m_content.Build();

        Assert.Equal(SKColors.Red, m_content.Sprite("Art/scene").GetPixel(4, 4));
    }

    [Fact]
    public void PlacedDrawingsKeepTheirOwnIdsAndAChangeInOneReachesTheScene()
    {
        // Both drawings use the id 'a', so a mix-up of ids in the scene would give its two halves
        // one colour.
        static string Filled(string colour) =>
            $"<svg viewBox='0 0 9 9'><defs><rect id='a' width='9' height='9' fill='{colour}'/></defs><use href='#a'/></svg>";
        m_content.Write("left.svg", Filled("red"));
        m_content.Write("right.svg", Filled("lime"));
        m_content.Write("scene.svg", "<svg viewBox='0 0 18 9'><use href='left'/><use href='right' x='9'/></svg>");
        m_content.Build();
        m_content.Write("right.svg", Filled("blue"));
        // The scene's own file is unchanged since the first build; it must be drawn again because
        // a drawing placed in it has changed.
        m_content.Build();

        var scene = m_content.Sprite("Art/scene");
        Assert.Equal((SKColors.Red, SKColors.Blue), (scene.GetPixel(4, 4), scene.GetPixel(13, 4)));
    }

    [Fact]
    public void ASheetMakesLetteredFramesWithTheSameBytesEverywhere()
    {
        const string sheet = """
            <svg resource="Frames/*" font-size="40">
              <Repeat each="A 你"><symbol id="{n}" viewBox="0 0 50 50"><text y="40">{item}</text></symbol></Repeat>
            </svg>
            """;
        using var other = new TestContent();
        foreach (var content in new[] { m_content, other })
        {
            content.Write("letters.svg", sheet);
            content.Build();
        }

        // Black pixels show that the second letter was drawn at all, and the next check that it is
        // not the same shape as the first.
        Assert.Contains(SKColors.Black, m_content.Sprite("Frames/2").Pixels);
        Assert.NotEqual(m_content.Sprite("Frames/1").Pixels, m_content.Sprite("Frames/2").Pixels);
        // The lines are sorted, so the order in which the files were entered does not count, just
        // what was entered.
        Assert.Equal(File.ReadAllText(m_content.PathOf(".ledger")).Split('\n').Order(),
            File.ReadAllText(other.PathOf(".ledger")).Split('\n').Order());
    }
}
