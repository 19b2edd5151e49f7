/*
 * Draws a window to a picture file and checks two of its pixels, to show that a packaged backdrop
 * appears and that an inactive object is drawn only when the Pose asks for it.
 */
using Rezirov.ContentBuild.Preview;
using SkiaSharp;

namespace Rezirov.ContentBuild.Tests;

public sealed class PreviewTests
{
    [Fact]
    public void DrawsAWindowWithItsPackagedBackdropAndTheHiddenObjectsAskedFor()
    {
        using var content = new TestContent();
        content.Write("sky.svg", TestContent.Swatch("blue", "package='Sky.png'"));
        content.Write("Home.window.xml", """
            <Image with="LoadBgAssetBundleTool" bgs="." bgsName="Sky.png">
              <Image name="Shown" active="false" color="#FF0000" size="100"/>
              <Image name="Unasked" active="false" color="#00FF00" size="900"/>
            </Image>
            """);
        var log = new StringWriter();
        var path = content.PathOf("preview.png");

        var previewer = new Previewer(content.Folders, new Pose { Show = ["Shown"] }, log) { Steps = content.Steps };
        Assert.True(previewer.Draw(["Home"], path), log.ToString());

        using var picture = SKBitmap.Decode(path);
        // On a canvas centred at 960, 540 the red square of 100 covers 910 to 1010, so x = 800
        // shows the backdrop. The green square of 900 would cover both points if it were drawn.
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(960, 540), picture.GetPixel(800, 540)));
    }
}
