namespace Rezirov.Engine.Platform;

/// <summary>The host's cameras.</summary>
public interface ICameraSystem
{
    IReadOnlyList<CameraDevice> Devices { get; }

    /// <summary>
    /// False if the player has refused. A system that asks only when a camera opens says true, and sends no frames.
    /// </summary>
    bool RequestPermission();

    /// <summary>Opens a camera at the nearest size and rate that it has; null if it cannot be opened.</summary>
    ICameraStream? Open(CameraDevice device, int width, int height, int framesPerSecond);
}
