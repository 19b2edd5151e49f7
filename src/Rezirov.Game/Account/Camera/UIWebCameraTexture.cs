/*
 * Runs one camera through three states kept in two flags: idle, waiting for the first picture, and
 * running. Init, or a turn of the device while running, starts InitRoutine, which releases a
 * running camera, opens one that suits the request fields and polls it once a frame. That ends in
 * OnInitedEvent or OnErrorOccurredEvent, unless disabling the component cuts it short. Playback
 * calls and GetCameraPicture do nothing or give null until the camera is running.
 */
namespace Rezirov.Game.Account;

/// <summary>
/// Opens a camera by its facing or its name, waits a bounded number of frames for its first picture and keeps the picture
/// running until it is released. A start-up that is under way ignores both <see cref="Init()"/> and <see cref="Dispose"/>.
/// </summary>
public sealed class UIWebCameraTexture : Component
{
    private const string Opening = "init";

    public string? requestDeviceName;
    public int requestWidth = 640;
    public int requestHeight = 480;
    public bool requestIsFrontFacing = true;
    public int timeoutFrameCount = 300;

    /// <summary>
    /// Set on opening, before any picture has come, so that Release and OnDestroy can stop a camera
    /// that is still starting.
    /// </summary>
    private CameraTexture? m_webCamTexture;
    private CameraDevice? m_webCamDevice;
    private bool m_initWaiting;
    private bool m_initDone;
    private ScreenOrientation m_screenOrientation;

    public enum ErrorCode
    {
        CAMERA_DEVICE_NOT_EXIST = 0,
        TIMEOUT = 1,
    }

    /// <summary>The first picture has arrived. A listener is assigned, which replaces the one before.</summary>
    public Action? OnInitedEvent { get; set; }

    public Action? OnDisposedEvent { get; set; }

    public Action<ErrorCode>? OnErrorOccurredEvent { get; set; }

    /// <summary>A start-up is under way.</summary>
    public bool initWaiting => m_initWaiting;

    public void Init()
    {
        if (m_initWaiting)
            return;

        StartRoutine(InitRoutine(), Opening);
    }

    /// <summary>
    /// The request is stored only past the guard, so a call during a start-up leaves that
    /// start-up's values alone. The values stay for later openings, including the one after a turn
    /// of the device.
    /// </summary>
    public void Init(string? deviceName, int width, int height, bool isFrontFacing)
    {
        if (m_initWaiting)
            return;

        (requestDeviceName, requestWidth, requestHeight, requestIsFrontFacing) = (deviceName, width, height, isFrontFacing);
        Init();
    }

    public bool isInited() => m_initDone;

    public void Play()
    {
        if (m_initDone)
            m_webCamTexture?.Play();
    }

    public void Pause()
    {
        if (m_initDone)
            m_webCamTexture?.Pause();
    }

    public void Stop()
    {
        if (m_initDone)
            m_webCamTexture?.Stop();
    }

    public bool isPlaying() => m_initDone && m_webCamTexture?.IsPlaying == true;

    public bool didUpdateThisFrame() => m_initDone && m_webCamTexture?.DidUpdateThisFrame == true;

    public CameraTexture? GetCameraPicture() => m_initDone ? m_webCamTexture : null;

    /// <summary>
    /// Not tied to m_initDone: a device picked by facing is known before its first picture.
    /// </summary>
    public CameraDevice? GetWebCamDevice() => m_webCamDevice;

    public void Dispose()
    {
        if (m_initDone)
            Release();
    }

    protected override void OnUpdate()
    {
        // Reopens with the same request. Listeners therefore see OnDisposedEvent and then a new
        // start-up without having called Init.
        if (m_initDone && Screen.DeviceOrientation != m_screenOrientation)
            StartRoutine(InitRoutine(), Opening);
    }

    /// <summary>
    /// A start-up that its object's hiding cut short would otherwise leave the camera on and block every later one.
    /// </summary>
    protected override void OnDisable()
    {
        if (!m_initWaiting)
            return;

        StopRoutine(Opening);
        // Called directly because Dispose does nothing until m_initDone is set.
        Release();
    }

    protected override void OnDestroy() => m_webCamTexture?.Stop();

    private IEnumerator<Wait> InitRoutine()
    {
        if (m_initDone)
            Release();

        // Must follow Release, which clears this flag.
        m_initWaiting = true;
        if (OpenCamera() is not { } camera)
        {
            Fail("Camera device does not exist.", ErrorCode.CAMERA_DEVICE_NOT_EXIST);
            yield break;
        }

        LogSize(camera);
        camera.Play();
        for (int frames = 0; ; frames++)
        {
            // With a limit of 300 the camera is checked on passes 0 to 300, 301 times, and pass
            // 301 gives up.
            if (frames > timeoutFrameCount)
            {
                camera.Stop();
                m_webCamTexture = null;
                Fail("Init time out.", ErrorCode.TIMEOUT);
                yield break;
            }

            if (camera.DidUpdateThisFrame)
                break;
            yield return Wait.NextFrame;
        }

        FirstPictureArrived(camera);
    }

    /// <summary>The camera asked for by name, else the first of the facing asked for, else the first there is.</summary>
    private CameraTexture? OpenCamera()
    {
        var devices = CameraTexture.Devices;
        if (!string.IsNullOrEmpty(requestDeviceName))
        {
            Debuger.Log($"deviceName is {requestDeviceName}");
            return m_webCamTexture = new CameraTexture(requestDeviceName, requestWidth, requestHeight);
        }

        Debuger.Log("deviceName is null");
        foreach (var (index, device) in devices.Index())
        {
            if (device.IsFrontFacing != requestIsFrontFacing)
                continue;

            Debuger.Log($"{index} name {device.Name} isFrontFacing {device.IsFrontFacing}");
            return Open(device);
        }

        // With only a back camera and the front one asked for, the back one opens, so the true
        // facing is in m_webCamDevice and not in requestIsFrontFacing. An empty list gives null,
        // which InitRoutine reports as CAMERA_DEVICE_NOT_EXIST.
        return devices is [var first, ..] ? Open(first) : null;
    }

    private CameraTexture Open(CameraDevice device)
    {
        m_webCamDevice = device;
        return m_webCamTexture = new CameraTexture(device.Name, requestWidth, requestHeight);
    }

    private void Fail(string message, ErrorCode code)
    {
        Debuger.Log(message);
        // Cleared before the event, so that an Init called by the listener is not turned away.
        m_initWaiting = false;
        OnErrorOccurredEvent?.Invoke(code);
    }

    private void FirstPictureArrived(CameraTexture camera)
    {
        LogSize(camera);
        Debuger.Log($"videoRotationAngle {camera.RotationAngle} videoVerticallyMirrored {camera.IsVerticallyMirrored}"
            + $" isFrongFacing {m_webCamDevice?.IsFrontFacing}");
        Debuger.Log($"Screen.orientation {Screen.DeviceOrientation}");
        m_screenOrientation = Screen.DeviceOrientation;
        m_initWaiting = false;
        // Must precede the event: UIPhoneCamera's listener asks for GetCameraPicture at once,
        // which is null until this is set.
        m_initDone = true;
        OnInitedEvent?.Invoke();
    }

    private static void LogSize(CameraTexture camera) => Debuger.Log(
        $"name {camera.DeviceName} width {camera.Width} height {camera.Height} fps {camera.RequestedFps}");

    private void Release()
    {
        m_initWaiting = false;
        m_initDone = false;
        m_webCamTexture?.Stop();
        m_webCamTexture = null;
        // Raised last, when isInited is already false and the picture is gone.
        OnDisposedEvent?.Invoke();
    }
}
