namespace Rezirov.Desktop.Speech;

/// <summary>Finds the speech in a recording: sound that stands out from the room and has a voice's pitch.</summary>
internal static class SpeechFinder
{
    private const int FrameLength = IMicrophone.SampleRate / 50;
    private const int ShortestPeriod = IMicrophone.SampleRate / 600;
    private const int LongestPeriod = IMicrophone.SampleRate / 70;
    private const int FewestVoicedFrames = 3;

    // Takes in the consonants around the vowels, and the bit of quiet that the recogniser expects at both ends.
    private const int MarginFrames = 12;

    // As powers: -54 dB of full scale, 8 dB above the room, and within 20 dB of the loudest moment.
    private const float FaintestPower = 4e-6f;
    private const float AboveRoom = 6;
    private const float BelowLoudest = .01f;
    private const float VoicedLikeness = .55f;

    public static Range? Find(float[] recording)
    {
        var frameCount = (recording.Length - LongestPeriod) / FrameLength;
        if (frameCount < FewestVoicedFrames)
            return null;

        var samples = WithoutRumble(recording);
        var frames = Enumerable.Range(0, frameCount);
        var powers = frames.Select(frame => Product(samples, frame * FrameLength, frame * FrameLength) / FrameLength).ToArray();
        var room = powers.Order().ElementAt(frameCount / 10);
        var threshold = Math.Max(FaintestPower, Math.Max(room * AboveRoom, powers.Max() * BelowLoudest));
        var voiced = frames.Where(frame => powers[frame] > threshold && IsVoiced(samples, frame * FrameLength)).ToList();
        if (voiced.Count < FewestVoicedFrames)
            return null;

        var start = Math.Max(0, (voiced[0] - MarginFrames) * FrameLength);
        return start..Math.Min(samples.Length, (voiced[^1] + 1 + MarginFrames) * FrameLength);
    }

    /// <summary>A high-pass filter at about 250 Hz, against hum, bumps and a microphone's offset.</summary>
    private static float[] WithoutRumble(float[] recording)
    {
        var samples = new float[recording.Length];
        for (var i = 1; i < samples.Length; i++)
            samples[i] = .9f * (samples[i - 1] + recording[i] - recording[i - 1]);
        return samples;
    }

    /// <summary>A voice repeats itself after one period of its pitch; noise does not.</summary>
    private static bool IsVoiced(float[] samples, int start)
    {
        var energy = Product(samples, start, start);
        for (var later = start + ShortestPeriod; later <= start + LongestPeriod; later++)
        {
            if (Product(samples, start, later) > VoicedLikeness * MathF.Sqrt(energy * Product(samples, later, later)))
                return true;
        }

        return false;
    }

    private static float Product(float[] samples, int first, int second)
    {
        var sum = 0f;
        for (var i = 0; i < FrameLength; i++)
            sum += samples[first + i] * samples[second + i];
        return sum;
    }
}
