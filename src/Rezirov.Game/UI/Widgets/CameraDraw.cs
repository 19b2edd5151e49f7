namespace Rezirov.Game.UI;

/// <summary>
/// Shows a camera's live picture on its object's raw image, switches between front and rear, and takes a photo.
/// </summary>
public sealed class CameraDraw : Component
{
    private const int FramesPerSecond = 15;
    private const float PictureHeight = 446;

    private CameraTexture? m_frontWebcamTexture;
    private CameraTexture? m_rearWebcamTexture;
    private CameraTexture? m_current;
    private int m_width;
    private int m_height;

    public bool isPlay { get; private set; }

    public bool isFront { get; private set; }

    private RawImage DrawImage => Node.Require<RawImage>();

    /// <summary>Starts with the rear camera. Without permission, or without a camera, nothing happens.</summary>
    public void OpenCamera()
    {
        if (!CameraTexture.RequestPermission() || CameraTexture.Devices is not [_, ..] devices)
            return;

        m_frontWebcamTexture = TextureOf(devices.LastOrDefault(device => device.IsFrontFacing));
        m_rearWebcamTexture = TextureOf(devices.LastOrDefault(device => !device.IsFrontFacing));
        Node.SizeDelta = new Vector2(PictureHeight * Screen.Width / Screen.Height);
        SwitchTo(front: false);
        isPlay = true;
    }

    public void ChangeCamera()
    {
        if (isPlay)
            SwitchTo(!isFront);
    }

    /// <summary>
    /// Stops the camera and returns its picture from the bottom left corner, at the size that the object began with.
    /// </summary>
    public Texture TakePhoto()
    {
        isPlay = false;
        var photo = new Texture(m_width, m_height);
        if (m_current is null)
            return photo;

        photo.SetPixels(0, 0, m_width, m_height, m_current.GetPixels(0, 0, m_width, m_height));
        Debuger.Log("-----TakePhoto-----");
        m_current.Stop();
        return photo;
    }

    protected override void OnStart() => (m_width, m_height) = ((int)Node.Size.X, (int)Node.Size.Y);

    protected override void OnUpdate()
    {
        if (isPlay)
            DrawImage.Texture = m_current;
        if (Screen.DeviceOrientation is not (ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight))
            return;

        Node.RotationY = isFront ? 180 : 0;
        Node.Rotation = Screen.DeviceOrientation == ScreenOrientation.LandscapeRight ? 180 : 0;
    }

    protected override void OnDisable() => isPlay = false;

    /// <summary>Nobody could switch the camera off afterwards.</summary>
    protected override void OnDestroy() => m_current?.Stop();

    private CameraTexture TextureOf(CameraDevice? device) => new(device?.Name ?? "", m_width, m_height, FramesPerSecond);

    private void SwitchTo(bool front)
    {
        m_current?.Stop();
        isFront = front;
        m_current = front ? m_frontWebcamTexture : m_rearWebcamTexture;
        m_current?.Play();
    }
}
