using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>Keeps the colour filters that tint sprites, so that a still frame makes none.</summary>
internal sealed class TintCache : IDisposable
{
    /// <summary>Colour tweens pass through many tints that never come back.</summary>
    private const int Capacity = 512;

    private static readonly Vector3 s_luminance = new(0.299f, 0.587f, 0.114f);

    private readonly Dictionary<(uint Tint, bool Greyscale), SKColorFilter> m_filters = [];

    public SKColorFilter? For(SKColor tint, bool greyscale)
    {
        if (tint == SKColors.White && !greyscale)
            return null;
        if (m_filters.TryGetValue(((uint)tint, greyscale), out var filter))
            return filter;
        if (m_filters.Count >= Capacity)
            Dispose();
        return m_filters[((uint)tint, greyscale)] = greyscale
            ? Grey(tint)
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    public void Dispose()
    {
        foreach (var filter in m_filters.Values)
            filter.Dispose();
        m_filters.Clear();
    }

    /// <summary>Greys a sprite, weighting its colours by the tint's.</summary>
    public static SKColorFilter Grey(SKColor tint)
    {
        var weights = s_luminance * new Vector3(tint.Red, tint.Green, tint.Blue) / 255;
        float[] row = [weights.X, weights.Y, weights.Z, 0, 0];
        float[] matrix = [.. row, .. row, .. row, 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
