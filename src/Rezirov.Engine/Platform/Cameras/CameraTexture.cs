namespace Rezirov.Engine.Platform;

/// <summary>
/// A camera's live picture. It has no size until its first frame, which may differ from the size asked for. A camera that
/// is missing or refused plays, but never delivers. An empty name means the first camera.
/// </summary>
public sealed class CameraTexture(string deviceName, int width, int height, int framesPerSecond = 30) : Texture(0, 0)
{
    private ICameraStream? m_stream;
    private int m_askedInFrame = -1;
    private int m_updatedInFrame = -1;

    /// <summary>Empty on a machine without a camera.</summary>
    public static IReadOnlyList<CameraDevice> Devices => Cameras?.Devices ?? [];

    public string DeviceName => deviceName;

    public int RequestedFps => framesPerSecond;

    public bool IsPlaying { get; private set; }

    public bool DidUpdateThisFrame
    {
        get
        {
            Refresh();
            return m_updatedInFrame == Clock.Frame;
        }
    }

    /// <summary>Degrees clockwise by which the picture must be turned to stand upright.</summary>
    public int RotationAngle { get; private set; }

    /// <summary>Hosts deliver their frames the right way up.</summary>
    public bool IsVerticallyMirrored => false;

    private static ICameraSystem? Cameras => Stage.Current.Devices.Find<ICameraSystem>();

    public static bool RequestPermission() => Cameras?.RequestPermission() ?? false;

    public void Play()
    {
        if (m_stream is null && Devices.FirstOrDefault(device => deviceName == "" || device.Name == deviceName) is { } device)
            m_stream = Cameras?.Open(device, width, height, framesPerSecond);
        IsPlaying = true;
    }

    /// <summary>Holds the picture, and keeps the camera open.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Releases the camera. The last picture can still be read.</summary>
    public void Stop()
    {
        IsPlaying = false;
        m_stream?.Dispose();
        m_stream = null;
    }

    private protected override void Refresh()
    {
        if (!IsPlaying || m_askedInFrame == Clock.Frame)
            return;

        m_askedInFrame = Clock.Frame;
        if (m_stream?.Read() is not { } frame)
            return;

        m_updatedInFrame = Clock.Frame;
        RotationAngle = frame.RotationAngle;
        Replace(frame.Width, frame.Height, frame.Pixels.Span);
    }
}
