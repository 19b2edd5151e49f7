using SDL;
using static SDL.SDL3;

namespace Rezirov.Desktop.Cameras;

/// <summary>The machine's cameras. They are not looked for until the game asks, which most launches never do.</summary>
internal sealed unsafe class SdlCameras : ICameraSystem, IDisposable
{
    private readonly Lazy<bool> m_isAvailable = new(() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA));
    private readonly List<SdlCameraStream> m_opened = [];

    public IReadOnlyList<CameraDevice> Devices => [.. FindAll().Select(Describe)];

    /// <summary>The system asks the player when a camera opens.</summary>
    public bool RequestPermission() => true;

    public ICameraStream? Open(CameraDevice device, int width, int height, int framesPerSecond)
    {
        var wanted = new SDL_CameraSpec
        {
            format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
            width = width,
            height = height,
            framerate_numerator = framesPerSecond,
            framerate_denominator = 1,
        };
        var camera = SDL_OpenCamera(FindAll().Find(id => Describe(id) == device), &wanted);
        if (camera is null)
        {
            Log.Warning($"The camera {device.Name} cannot be opened: {SDL_GetError()}");
            return null;
        }

        m_opened.Add(new SdlCameraStream(camera));
        return m_opened[^1];
    }

    public void Dispose() => m_opened.ForEach(stream => stream.Dispose());

    /// <summary>A webcam does not say where it looks, and nearly always looks at the player.</summary>
    private static CameraDevice Describe(SDL_CameraID id) =>
        new(SDL_GetCameraName(id) ?? "", SDL_GetCameraPosition(id) != SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING);

    private List<SDL_CameraID> FindAll()
    {
        using var ids = m_isAvailable.Value ? SDL_GetCameras() : null;
        return ids is null ? [] : [.. ids];
    }
}
