/*
 * Describes a camera, which CameraTexture finds by its exact name.
 */
namespace Rezirov.Engine.Platform;

public sealed record CameraDevice(string Name, bool IsFrontFacing);
