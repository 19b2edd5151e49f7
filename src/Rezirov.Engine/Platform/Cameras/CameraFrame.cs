using SkiaSharp;

namespace Rezirov.Engine.Platform;

/// <summary>
/// One picture of a camera, top row first, and the degrees clockwise by which it must be turned to stand upright.
/// </summary>
public readonly record struct CameraFrame(int Width, int Height, ReadOnlyMemory<SKColor> Pixels, int RotationAngle = 0);
