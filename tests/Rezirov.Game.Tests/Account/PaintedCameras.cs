using SkiaSharp;

namespace Rezirov.Game.Tests.Account;

/// <summary>
/// Cameras each of whose pixels says where it lies in the picture, counted from the bottom left: red and green are the low
/// bits of x and y, blue their high bits. So a test can tell from a photo which block it was cut from, and how it was turned.
/// </summary>
internal sealed class PaintedCameras(params CameraDevice[] devices) : ICameraSystem
{
    public static CameraDevice Front => new("front", IsFrontFacing: true);

    public static CameraDevice Back => new("back", IsFrontFacing: false);

    public IReadOnlyList<CameraDevice> Devices => devices;

    /// <summary>The size that every camera delivers, whatever it was asked for; null for the size asked for.</summary>
    public (int Width, int Height)? Delivers { get; set; }

    /// <summary>The cameras open but send nothing, as one that another program holds.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Every opening, with the size that it asked for.</summary>
    public List<(string Name, int Width, int Height)> Opened { get; } = [];

    /// <summary>The names of the cameras that are open.</summary>
    public List<string> InUse { get; } = [];

    public static (int X, int Y) Where(Color pixel)
    {
        var (red, green, blue) = (Byte(pixel.R), Byte(pixel.G), Byte(pixel.B));
        return (((blue >> 4) << 8) | red, ((blue & 15) << 8) | green);

        static int Byte(float share) => (int)MathF.Round(share * 255);
    }

    /// <summary>A still picture painted as the cameras paint theirs.</summary>
    public static Texture Picture(int width, int height)
    {
        var picture = new Texture(width, height);
        var pixels = Paint(width, height).Select(pixel => Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue)).ToArray();
        for (int row = 0; row < height; row++)
            picture.SetPixels(0, height - 1 - row, width, 1, pixels.AsSpan(row * width, width));
        return picture;
    }

    public bool RequestPermission() => true;

    public ICameraStream Open(CameraDevice device, int width, int height, int framesPerSecond)
    {
        Opened.Add((device.Name, width, height));
        InUse.Add(device.Name);
        var (w, h) = Delivers ?? (width, height);
        return new Stream(IsSilent ? null : new CameraFrame(w, h, Paint(w, h)), () => InUse.Remove(device.Name));
    }

    private static SKColor[] Paint(int width, int height)
    {
        var pixels = new SKColor[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            int x = i % width;
            int y = height - 1 - (i / width);
            pixels[i] = new SKColor((byte)x, (byte)y, (byte)(((x >> 8) << 4) | (y >> 8)));
        }

        return pixels;
    }

    private sealed class Stream(CameraFrame? frame, Action closed) : ICameraStream
    {
        public CameraFrame? Read() => frame;

        public void Dispose() => closed();
    }
}
