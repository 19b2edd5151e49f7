namespace Rezirov.ContentBuild.Sounds;

/// <summary>A band-pass state-variable filter, which stays stable while its centre moves.</summary>
internal struct BandFilter
{
    private float m_band;
    private float m_low;

    /// <param name="input">The next sample.</param>
    /// <param name="centre">The pitch that passes unchanged, in hertz.</param>
    /// <param name="width">The width of the band as a share of its centre.</param>
    public float Pass(float input, float centre, float width)
    {
        var warp = MathF.Tan(MathF.PI * Math.Min(centre / Instrument.SampleRate, .45f));
        var band = (m_band + warp * (input - m_low)) / (1 + warp * (warp + width));
        var low = m_low + warp * band;
        m_band = 2 * band - m_band;
        m_low = 2 * low - m_low;
        return band * width;
    }
}
