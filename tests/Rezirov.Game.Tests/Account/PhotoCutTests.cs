/*
 * Cuts photos out of painted pictures whose pixels tell their own place, and reads the two bottom
 * corners back. The two corners show together which square was taken, whether it was mirrored and
 * how it was turned.
 */
namespace Rezirov.Game.Tests.Account;

public sealed class PhotoCutTests
{
    /// <summary>Where the photo's bottom corners come from in the camera's picture.</summary>
    [Theory]
    [InlineData(640, 480, true, ScreenOrientation.LandscapeLeft, 559, 0, 80, 0)]
    [InlineData(640, 480, false, ScreenOrientation.LandscapeLeft, 80, 0, 559, 0)]
    [InlineData(1280, 720, false, ScreenOrientation.LandscapeLeft, 280, 0, 999, 0)]
    [InlineData(480, 640, false, ScreenOrientation.LandscapeLeft, 0, 80, 479, 80)]
    [InlineData(640, 480, false, ScreenOrientation.LandscapeRight, 559, 479, 80, 479)]
    [InlineData(640, 480, true, ScreenOrientation.Portrait, 80, 479, 559, 479)]
    public void ThePhotoIsTheMiddleSquareTurnedAsTheChildSawIt(
        int width, int height, bool isFront, ScreenOrientation orientation, int leftX, int leftY, int rightX, int rightY)
    {
        using var host = new HeadlessHost();
        var photo = UIPhoneCamera.CutPhoto(PaintedCameras.Picture(width, height), isFront, orientation);

        // The square is as wide as the shorter side and centred: 640 by 480 loses 80 at either
        // side and keeps x from 80 to 559.
        int side = Math.Min(width, height);
        Assert.Equal((side, side), (photo.Width, photo.Height));
        // A front picture is mirrored, so in LandscapeLeft its left corner comes from 559 and its
        // right from 80. LandscapeRight turns the back picture half round, which brings row 479 to
        // the bottom.
        Assert.Equal(
            [(leftX, leftY), (rightX, rightY)],
            new[] { photo.GetPixels(0, 0, 1, 1)[0], photo.GetPixels(side - 1, 0, 1, 1)[0] }.Select(PaintedCameras.Where));
    }
}
