/*
 * Plays a fake camera, whose picture is sky above ground, into a CameraTexture and checks which
 * way up it comes out and when the device is held. The fake has to be among the stage's devices
 * before a texture plays, so the constructor adds it.
 */
using SkiaSharp;

namespace Rezirov.Engine.Tests.Platform;

public sealed class CameraTests : StageTest
{
    private readonly FakeCameras m_cameras = new(new CameraDevice("webcam", IsFrontFacing: true));

    public CameraTests() => Host.Stage.Devices.Add<ICameraSystem>(m_cameras);

    [Fact]
    public void PixelsCountFromTheBottomLeftAndThePictureShowsUpright()
    {
        var camera = new CameraTexture("", 40, 40);
        var image = Box(400, 400).Add<RawImage>();
        image.Texture = camera;
        camera.Play();

        // Rows 19 and 20 of 40 lie on either side of the horizon; counted from the bottom, ground
        // comes first.
        Assert.Equal([FakeCameras.Ground, FakeCameras.Sky], camera.GetPixels(0, 19, 1, 2));
        Assert.Equal(FakeCameras.Sky.ToSkia(), PixelAt(Middle + new Vector2(0, 150)));
        using var png = SKBitmap.Decode(camera.EncodePng());
        Assert.Equal(FakeCameras.Sky.ToSkia(), png.GetPixel(0, 0));

        // A negative height reads the picture from top to bottom, which turns it over.
        image.UvRect = new Rect(0, 1, 1, -1);
        Assert.Equal(FakeCameras.Ground.ToSkia(), PixelAt(Middle + new Vector2(0, 150)));
    }

    [Fact]
    public void PausingHoldsThePictureAndStoppingReleasesTheCamera()
    {
        var camera = new CameraTexture("webcam", 40, 40);
        camera.Play();
        Assert.True(camera.DidUpdateThisFrame);

        camera.Pause();
        Host.Step();
        Assert.False(camera.DidUpdateThisFrame);
        // A paused camera is still held; only stopping gives it back.
        Assert.Equal(["webcam"], m_cameras.InUse);

        camera.Stop();
        Assert.Empty(m_cameras.InUse);
    }
}
