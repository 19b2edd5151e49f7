using SkiaSharp;

namespace Rezirov.Engine.Assets;

internal static class FrozenImage
{
    /// <summary>
    /// The bitmap's pixels as an image. An immutable bitmap hands its pixels over instead of having them copied.
    /// </summary>
    public static SKImage Of(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
