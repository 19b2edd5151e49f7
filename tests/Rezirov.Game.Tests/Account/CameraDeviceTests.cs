/*
 * Runs the camera component against painted cameras and follows it through what it reports. Plug
 * registers the cameras as the stage's camera system and must come before Init; Device adds the
 * component and turns its three callbacks into lines of m_events. The tests then compare that
 * list, the openings recorded by the cameras and the names still in use, which together show
 * whether a camera was opened, let go or left running.
 */
using Rezirov.Game.Tests.Core;
using static Rezirov.Game.Account.UIWebCameraTexture;

namespace Rezirov.Game.Tests.Account;

public sealed class CameraDeviceTests : IDisposable
{
    private readonly BareGame m_game = new();
    private readonly List<string> m_events = [];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void WithoutACameraOfTheFacingAskedForTheFirstIsOpened()
    {
        var cameras = Plug(PaintedCameras.Back);
        var device = Device();

        // Init without arguments looks for a front camera at 640 by 480; with just a back one
        // plugged in, it takes that. The painted stream has a frame at once, so the device is
        // ready before Init returns, with no step of the host.
        device.Init();

        Assert.True(device.isInited());
        Assert.Equal(PaintedCameras.Back, device.GetWebCamDevice());
        Assert.Equal([("back", 640, 480)], cameras.Opened);
        Assert.Equal(["ready"], m_events);
    }

    [Fact]
    public void WithoutAnyCameraTheErrorSaysSo()
    {
        Plug();
        var device = Device();

        device.Init();

        Assert.Equal([$"error {ErrorCode.CAMERA_DEVICE_NOT_EXIST}"], m_events);
        // Both flags must be down: the failed start may leave neither a ready camera nor a pending
        // wait.
        Assert.False(device.isInited() || device.initWaiting);
    }

    [Fact]
    public void ACameraThatSendsNothingTimesOutAfterItsFramesAndIsReleased()
    {
        var cameras = Plug(PaintedCameras.Front);
        cameras.IsSilent = true;
        var device = Device();

        device.Init();
        Assert.Null(device.GetCameraPicture());
        // The limit is counted in frames: after 300 nothing is reported, and the next one brings
        // the timeout and releases the camera.
        m_game.Host.Step(300);
        Assert.Equal([], m_events);

        m_game.Host.Step();
        Assert.Equal([$"error {ErrorCode.TIMEOUT}"], m_events);
        Assert.False(device.isInited() || device.initWaiting);
        Assert.Empty(cameras.InUse);
    }

    [Fact]
    public void DuringAStartUpInitAndDisposeAreIgnored_AndHidingEndsIt()
    {
        var cameras = Plug(PaintedCameras.Front, PaintedCameras.Back);
        cameras.IsSilent = true;
        var device = Device();

        device.Init();
        // While the first start waits, this call must neither open the back camera nor replace the
        // request, and the Dispose after it must not end the wait.
        device.Init("back", 320, 240, false);
        device.Dispose();
        m_game.Host.Step(10);
        Assert.True(device.initWaiting);
        Assert.Equal([("front", 640, 480)], cameras.Opened);

        // Hiding the node does what Dispose could not: the wait ends and the camera is released at
        // once, without a frame in between.
        device.Node.Active = false;
        Assert.False(device.initWaiting);
        Assert.Empty(cameras.InUse);

        device.Node.Active = true;
        cameras.IsSilent = false;
        // Now that nothing is pending, the same request that was ignored above goes through.
        device.Init("back", 320, 240, false);
        Assert.True(device.isInited());
        Assert.Equal(("back", 320, 240), cameras.Opened[^1]);
    }

    [Fact]
    public void ARunningCameraIsReleasedBeforeItOpensAgain()
    {
        var cameras = Plug(PaintedCameras.Front, PaintedCameras.Back);
        var device = Device();
        device.Init();

        // With no name given, the last argument chooses the facing, and false leads to the back
        // camera.
        device.Init(null, 1280, 720, false);
        // The release stands between the two starts, so the front camera is let go before the back
        // one opens.
        Assert.Equal(["ready", "released", "ready"], m_events);
        Assert.Equal(["back"], cameras.InUse);

        device.Dispose();
        Assert.Equal("released", m_events[^1]);
        Assert.Empty(cameras.InUse);
        Assert.Null(device.GetCameraPicture());
        Assert.False(device.isPlaying());
    }

    [Fact]
    public void TurningTheScreenOpensTheCameraAgain()
    {
        var cameras = Plug(PaintedCameras.Front);
        var device = Device();
        device.Init();

        Screen.DeviceOrientation = ScreenOrientation.LandscapeRight;
        // The turn is noticed on a frame, so one step is needed before the camera is released and
        // opened again.
        m_game.Host.Step();

        Assert.Equal(["ready", "released", "ready"], m_events);
        Assert.Equal(2, cameras.Opened.Count);
        Assert.Equal(["front"], cameras.InUse);
    }

    private PaintedCameras Plug(params CameraDevice[] devices)
    {
        var cameras = new PaintedCameras(devices);
        // Registered under the interface, since the component knows the camera system by that type
        // and not by the test class.
        Stage.Current.Devices.Add<ICameraSystem>(cameras);
        return cameras;
    }

    private UIWebCameraTexture Device()
    {
        var device = new Node("Camera").Add<UIWebCameraTexture>();
        // The callbacks are set before a test calls Init, because a start can finish inside that
        // call.
        device.OnInitedEvent = () => m_events.Add("ready");
        device.OnDisposedEvent = () => m_events.Add("released");
        device.OnErrorOccurredEvent = error => m_events.Add($"error {error}");
        return device;
    }
}
