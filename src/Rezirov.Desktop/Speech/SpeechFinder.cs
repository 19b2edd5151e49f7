namespace Rezirov.Desktop.Speech;

/// <summary>
/// Finds the speech in a recording as it comes in: sound that stands out from the room and has a voice's pitch. It also
/// tells when the speech has ended, so that the child need not wait for the end of the ring.
/// </summary>
internal sealed class SpeechFinder
{
    private const int FrameLength = IMicrophone.SampleRate / 50;
    private const int ShortestPeriod = IMicrophone.SampleRate / 600;
    private const int LongestPeriod = IMicrophone.SampleRate / 70;
    private const int FewestVoicedFrames = 3;

    // Takes in the consonants around the vowels, and the bit of quiet that the recogniser expects at both ends.
    private const int MarginFrames = 12;

    // The quiet after the last voiced sound that ends speech: the margin, and a little more, as a word's own pauses between
    // its sounds are shorter.
    private const int EndingFrames = MarginFrames + 2;

    // As powers: -54 dB of full scale, 8 dB above the room, and within 20 dB of the loudest moment.
    private const float FaintestPower = 4e-6f;
    private const float AboveRoom = 6;
    private const float BelowLoudest = .01f;
    private const float VoicedLikeness = .55f;

    // A beep or a whistle repeats itself all but exactly; a voice, with its breath and its moving pitch, does not. A steady
    // vowel of a synthetic voice comes to within 1 % of it, so the bar lies above that.
    private const float ToneLikeness = .997f;

    private readonly List<float> m_samples = [];
    private readonly List<float> m_powers = [];
    private readonly List<float> m_likeness = [];
    private float m_lastIn, m_lastOut;

    /// <summary>The speech in a whole recording, with a margin at both ends, or null.</summary>
    public static Range? Find(float[] recording)
    {
        var finder = new SpeechFinder();
        finder.Add(recording);
        return finder.Speech;
    }

    /// <summary>The speech heard so far, with a margin at both ends, or null.</summary>
    public Range? Speech => VoicedFrames() is [var first, .., var last] voiced && voiced.Count >= FewestVoicedFrames
        && !IsTone(voiced)
        ? Math.Max(0, (first - MarginFrames) * FrameLength)..Math.Min(m_samples.Count, (last + 1 + MarginFrames) * FrameLength)
        : null;

    /// <summary>Whether speech was heard and has been followed by quiet for long enough.</summary>
    public bool HasEnded => VoicedFrames() is { Count: >= FewestVoicedFrames } voiced
        && m_powers.Count - voiced[^1] > EndingFrames;

    public void Add(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            // A high-pass filter at about 250 Hz, against hum, bumps and a microphone's offset.
            m_lastOut = .9f * (m_lastOut + sample - m_lastIn);
            m_lastIn = sample;
            m_samples.Add(m_lastOut);
        }

        while ((m_powers.Count + 1) * FrameLength + LongestPeriod <= m_samples.Count)
        {
            var start = m_powers.Count * FrameLength;
            m_powers.Add(Product(start, start) / FrameLength);
            m_likeness.Add(Likeness(start));
        }
    }

    /// <summary>The frames that are loud enough and voiced; the bar rises with the room and with the loudest moment.</summary>
    private List<int> VoicedFrames()
    {
        var count = m_powers.Count;
        if (count < FewestVoicedFrames)
            return [];

        var room = m_powers.Order().ElementAt(count / 10);
        var threshold = Math.Max(FaintestPower, Math.Max(room * AboveRoom, m_powers.Max() * BelowLoudest));
        return [.. Enumerable.Range(0, count).Where(frame => m_powers[frame] > threshold && m_likeness[frame] > VoicedLikeness)];
    }

    private bool IsTone(List<int> voiced) =>
        voiced.Select(frame => m_likeness[frame]).Order().ElementAt(voiced.Count / 2) > ToneLikeness;

    /// <summary>
    /// How closely the frame repeats itself after some period of a voice's pitch: a voice does, noise does not.
    /// </summary>
    private float Likeness(int start)
    {
        var energy = Product(start, start);
        var best = 0f;
        for (var later = start + ShortestPeriod; later <= start + LongestPeriod; later++)
            best = Math.Max(best, Product(start, later) / MathF.Sqrt(energy * Product(later, later) + float.Epsilon));
        return best;
    }

    private float Product(int first, int second)
    {
        var samples = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_samples);
        var sum = 0f;
        for (var i = 0; i < FrameLength; i++)
            sum += samples[first + i] * samples[second + i];
        return sum;
    }
}
