namespace Rezirov.Desktop.Speech;

/// <summary>
/// Finds the speech in a recording as it comes in: sound that stands out from the room and has a voice's pitch. It also
/// tells when the speech has ended, so that the child need not wait for the end of the ring.
/// </summary>
internal sealed class SpeechFinder
{
    private const int FrameLength = IMicrophone.SampleRate / 50;

    // A voice's pitch lies between these, down to where a man's voice creaks at the end of a word.
    private const int ShortestPeriod = IMicrophone.SampleRate / 600;
    private const int LongestPeriod = IMicrophone.SampleRate / 50;
    private const int FewestVoicedFrames = 3;

    // The quiet that ends speech, and the margin kept at both ends of it, as the recogniser expects a little quiet there. It
    // is longer than the stops inside a word, and than most gaps between the words of a phrase.
    private const int QuietFrames = 12;

    // As powers: -54 dB of full scale, 8 dB above the room, and within 20 dB of the loudest moment. A breathy or creaking vowel
    // repeats itself only about half as closely as a clear one.
    private const float FaintestPower = 4e-6f;
    private const float AboveRoom = 6;
    private const float BelowLoudest = .01f;
    private const float VoicedLikeness = .5f;

    // A beep or a whistle repeats itself all but exactly; a voice, with its breath and its moving pitch, does not. A steady
    // vowel of a synthetic voice comes to within 1 % of it, so the bar lies above that.
    private const float ToneLikeness = .997f;

    private readonly List<float> m_samples = [];
    private readonly List<float> m_powers = [];
    private readonly List<float> m_likeness = [];
    private float m_lastIn, m_lastOut;
    private (int First, int Last)? m_spoken;

    /// <summary>The speech in a whole recording, with a margin at both ends, or null.</summary>
    public static Range? Find(float[] recording)
    {
        var finder = new SpeechFinder();
        finder.Add(recording);
        return finder.Speech;
    }

    /// <summary>The speech heard so far, with a margin at both ends, or null.</summary>
    public Range? Speech => m_spoken is (var first, var last)
        ? Math.Max(0, (first - QuietFrames) * FrameLength)..Math.Min(m_samples.Count, (last + 1 + QuietFrames) * FrameLength)
        : null;

    /// <summary>Whether speech was heard and has been followed by quiet for long enough.</summary>
    public bool HasEnded => m_spoken is (_, var last) && m_powers.Count - (last + 1) >= QuietFrames;

    /// <summary>
    /// Hears the samples frame by frame, and nothing after the end of speech: however much the microphone hands over at once,
    /// the speech ends where it would have ended had it been read as it came, and takes in no later sound of the room.
    /// </summary>
    public void Add(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            if (HasEnded)
                return;

            // A high-pass filter at about 250 Hz, against hum, bumps and a microphone's offset.
            m_lastOut = .9f * (m_lastOut + sample - m_lastIn);
            m_lastIn = sample;
            m_samples.Add(m_lastOut);
            if ((m_powers.Count + 1) * FrameLength + LongestPeriod > m_samples.Count)
                continue;

            var start = m_powers.Count * FrameLength;
            m_powers.Add(Product(start, start) / FrameLength);
            m_likeness.Add(Likeness(start));
            m_spoken = Spoken();
        }
    }

    /// <summary>
    /// The first and last frames of the speech: its voiced sounds, and the loud ones around them, as a word's first and last
    /// consonants often have no voice.
    /// </summary>
    private (int First, int Last)? Spoken()
    {
        var loud = LoudFrames();
        var voiced = loud.Where(frame => m_likeness[frame] > VoicedLikeness).ToList();
        if (voiced.Count < FewestVoicedFrames || IsTone(voiced))
            return null;

        var (first, last) = (voiced[0], voiced[^1]);
        foreach (var frame in loud.Where(frame => frame < voiced[0]).Reverse())
            first = first - frame <= QuietFrames ? frame : first;
        foreach (var frame in loud.Where(frame => frame > voiced[^1]))
            last = frame - last <= QuietFrames ? frame : last;
        return (first, last);
    }

    /// <summary>The frames that are loud enough; the bar rises with the room and with the loudest moment.</summary>
    private List<int> LoudFrames()
    {
        var count = m_powers.Count;
        if (count < FewestVoicedFrames)
            return [];

        var room = m_powers.Order().ElementAt(count / 10);
        var threshold = Math.Max(FaintestPower, Math.Max(room * AboveRoom, m_powers.Max() * BelowLoudest));
        return [.. Enumerable.Range(0, count).Where(frame => m_powers[frame] > threshold)];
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
