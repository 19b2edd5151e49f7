namespace Rezirov.Engine.Scene;

/// <summary>The life-cycle methods of <see cref="Component"/>, each named as its method is without "On".</summary>
[Flags]
internal enum Callback
{
    None = 0,
    Wake = 1,
    Enable = 2,
    Start = 4,
    FixedUpdate = 8,
    Update = 16,
    LateUpdate = 32,
    Disable = 64,
    Destroy = 128,
    Quit = 256,
    Gui = 512,
}
