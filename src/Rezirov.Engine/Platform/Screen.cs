namespace Rezirov.Engine.Platform;

/// <summary>The screen as the game sees it. The window letterboxes this, whatever its own size.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;

    private static readonly RunLocal<ScreenOrientation> s_orientation = new(() => ScreenOrientation.AutoRotation);
    private static readonly RunLocal<ScreenOrientation> s_deviceOrientation = new(() => ScreenOrientation.LandscapeLeft);

    public static Vector2 Size => new(Width, Height);

    /// <summary>How the device is held. A desktop's monitor never turns; a host that can tell sets it.</summary>
    public static ScreenOrientation DeviceOrientation
    {
        get => s_deviceOrientation.Value;
        set => s_deviceOrientation.Value = value;
    }

    /// <summary>The orientation that the game last asked for. A desktop window keeps its shape regardless.</summary>
    public static ScreenOrientation RequestedOrientation
    {
        get => s_orientation.Value;
        set => s_orientation.Value = value;
    }
}
