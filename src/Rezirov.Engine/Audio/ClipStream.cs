namespace Rezirov.Engine.Audio;

/// <summary>Decodes and resamples a clip on the speaker's thread. Only <see cref="Steer"/> is for other threads.</summary>
internal sealed class ClipStream(AudioClip clip)
{
    private const int BlockFrames = 1152;

    // Changes of volume, pauses and stops take five milliseconds, so that they do not click.
    private const float GainStep = 1 / (.005f * AudioMixer.SampleRate);

    // The interpolation looks at four frames, and plays between the middle two.
    private const int LookAhead = 3;

    private volatile bool m_isAudible;
    private volatile bool m_loops;
    private volatile float m_volume;
    private volatile float m_pitch;

    private ISampleReader? m_reader;
    private float[] m_block = [];
    private int m_blockLength;
    private int m_blockPosition;
    private int m_framesPastEnd;
    private float m_gain;
    private double m_between = LookAhead;
    private Vector2 m_before, m_from, m_to, m_after;

    public void Steer(bool audible, float volume, float pitch, bool loops)
    {
        m_volume = Math.Clamp(volume, 0, 1);
        m_pitch = Math.Max(0, pitch);
        m_loops = loops;
        m_isAudible = audible;
    }

    public void AddTo(Span<Vector2> output)
    {
        var audible = m_isAudible;
        var targetGain = audible ? m_volume : 0;
        var step = (double)m_pitch * clip.SampleRate / AudioMixer.SampleRate;
        if (m_reader is null)
            m_gain = targetGain;

        for (var i = 0; i < output.Length && (audible || m_gain > 0) && m_framesPastEnd <= LookAhead; i++)
        {
            for (; m_between >= 1; m_between--)
                (m_before, m_from, m_to, m_after) = (m_from, m_to, m_after, NextFrame());
            m_gain += Math.Clamp(targetGain - m_gain, -GainStep, GainStep);

            // At the mixer's own rate every frame falls on a sample, which the spline would only hand back.
            float between = (float)m_between;
            output[i] += (between == 0 ? m_from : Interpolate(between)) * m_gain;
            m_between += step;
        }
    }

    /// <summary>A Catmull-Rom spline: straight lines would make 16 kHz speech sound rough.</summary>
    private Vector2 Interpolate(float t) => m_from + .5f * t * (m_to - m_before
        + t * (2 * m_before - 5 * m_from + 4 * m_to - m_after + t * (3 * (m_from - m_to) + m_after - m_before)));

    private Vector2 NextFrame()
    {
        if (m_blockPosition >= m_blockLength && (m_framesPastEnd > 0 || !ReadBlock()))
        {
            m_framesPastEnd++;
            return Vector2.Zero;
        }

        var frame = new Vector2(m_block[m_blockPosition], m_block[m_blockPosition + Math.Min(1, clip.Channels - 1)]);
        m_blockPosition += clip.Channels;
        return frame;
    }

    private bool ReadBlock()
    {
        if (m_reader is null)
        {
            m_block = new float[BlockFrames * clip.Channels];
            m_reader = clip.Open();
        }

        m_blockPosition = 0;
        m_blockLength = m_reader.Read(m_block);
        if (m_blockLength == 0 && m_loops)
        {
            m_reader = clip.Open();
            m_blockLength = m_reader.Read(m_block);
        }

        return m_blockLength > 0;
    }
}
