/*
 * Stands in for the camera system with still pictures: Open paints one frame, lists the camera as
 * in use, and returns a stream that repeats that frame until its disposal takes the name off the
 * list.
 */
using Rezirov.Engine.Platform;
using SkiaSharp;

namespace Rezirov.Testing;

/// <summary>Cameras that see sky above ground, at whatever size is asked for.</summary>
internal sealed class FakeCameras(params CameraDevice[] devices) : ICameraSystem
{
    public static Color Sky => Color.Blue;

    public static Color Ground => Color.Green;

    public IReadOnlyList<CameraDevice> Devices => devices;

    public bool IsPermitted { get; set; } = true;

    /// <summary>The names of the cameras that are open.</summary>
    public List<string> InUse { get; } = [];

    public bool RequestPermission() => IsPermitted;

    public ICameraStream Open(CameraDevice device, int width, int height, int framesPerSecond)
    {
        // Dividing the index by the width gives the row. Of three rows, only row 0 is sky, since 3
        // / 2 is 1.
        SKColor[] pixels = [.. Enumerable.Range(0, width * height).Select(i => (i / width < height / 2 ? Sky : Ground).ToSkia())];
        InUse.Add(device.Name);
        return new StillStream(new CameraFrame(width, height, pixels), () => InUse.Remove(device.Name));
    }

    private sealed class StillStream(CameraFrame frame, Action closed) : ICameraStream
    {
        public CameraFrame? Read() => frame;

        public void Dispose() => closed();
    }
}
