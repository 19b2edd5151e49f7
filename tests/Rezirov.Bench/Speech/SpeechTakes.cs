namespace Rezirov.Bench;

/// <summary>What the microphone hears in one attempt: a recording placed in a quiet room, perhaps made harder.</summary>
internal sealed class SpeechTakes(int rate)
{
    /// <summary>As long as the game listens, and a little more, as a microphone goes on hearing the room.</summary>
    public const double TakeSeconds = 3.5;

    public const double StartSeconds = .5;

    // Said late: the word ends just before the ring does.
    private const double LateEndSeconds = 2.9;

    private const float RoomHiss = .002f;
    private const float QuietPeak = .05f; // -26 dBFS
    private const float NoiseBelowSpeech = .1f; // 10 dB, as powers
    private const int BabbleVoices = 6;

    private readonly Lazy<float[]> m_babble = new(() => Babble(rate));

    public int Rate => rate;

    /// <summary>The hardships that the benchmark puts words through, by their names in its table.</summary>
    public static IReadOnlyList<string> Conditions { get; } =
        ["clean", "quiet -26 dBFS", "pink noise 10 dB", "babble 10 dB", "pitch +300", "pitch +500", "said late"];

    public float[] Take(float[] speech, string condition) => condition switch
    {
        "clean" => Place(speech, StartSeconds),
        "quiet -26 dBFS" => Place(Scaled(speech, QuietPeak / speech.Max(MathF.Abs)), StartSeconds),
        "pink noise 10 dB" => WithNoise(speech, Pink(Length, seed: speech.Length)),
        "babble 10 dB" => WithNoise(speech, m_babble.Value),
        "pitch +300" => Place(HumanRecordings.Pitched(speech, rate, 300), StartSeconds),
        "pitch +500" => Place(HumanRecordings.Pitched(speech, rate, 500), StartSeconds),
        "said late" => Place(speech, Math.Max(0, LateEndSeconds - (double)speech.Length / rate)),
        _ => throw new ArgumentOutOfRangeException(nameof(condition), condition, "No such condition."),
    };

    /// <summary>Where the speech of a take ends, in seconds from its start.</summary>
    public double SpeechEnd(float[] speech, string condition) =>
        (condition == "said late" ? Math.Max(0, LateEndSeconds - (double)speech.Length / rate) : StartSeconds)
        + (double)speech.Length / rate;

    /// <summary>Takes with no speech in them: the room, noise, knocks, claps, a cough, a beep, hum, a crowd.</summary>
    public IReadOnlyList<(string Name, float[] Sound)> NoSpeech(float[] beep)
    {
        var length = Length;
        var room = Place([], 0);
        float[] Shaped(Func<int, float> envelope, float[] noise) =>
            [.. noise.Select((sample, i) => sample * envelope(i) + room[i])];
        float Burst(int i, double at, double seconds) =>
            i >= at * rate && i < (at + seconds) * rate ? MathF.Exp(-(float)((i - at * rate) / (seconds * rate / 4))) : 0;

        return
        [
            ("room", room),
            ("silence", new float[length]),
            ("pink noise", Shaped(_ => 1, Pink(length, seed: 1))),
            ("loud pink noise", Shaped(_ => 6, Pink(length, seed: 2))),
            ("claps", Shaped(i => 8 * (Burst(i, .8, .05) + Burst(i, 1.4, .05) + Burst(i, 2, .05)), White(length, 3))),
            ("knock", Shaped(i => 6 * Burst(i, 1.1, .12), Lowered(White(length, 4)))),
            ("cough", Shaped(i => 4 * (Burst(i, .9, .25) + Burst(i, 1.5, .2)), Lowered(Lowered(White(length, 5))))),
            ("rustle", Shaped(i => i > rate && i < 2 * rate ? 1.5f : 0, White(length, 6))),
            ("beep", Place(Scaled(beep, .5f / beep.Max(MathF.Abs)), 1)),
            ("tone 425 Hz", Shaped(i => i > rate && i < 1.4 * rate ? .3f : 0, Sine(425, length))),
            ("hum", Shaped(_ => .2f, Sine(50, length))),
            ("babble", [.. m_babble.Value.Select((sample, i) => sample * 3 + room[i])]),
        ];
    }

    private int Length => (int)(TakeSeconds * rate);

    private float[] Place(float[] speech, double at)
    {
        var take = White(Length, speech.Length);
        for (var i = 0; i < take.Length; i++)
            take[i] *= RoomHiss;
        var start = (int)(at * rate);
        for (var i = 0; i < speech.Length && start + i < take.Length; i++)
            take[start + i] += speech[i];
        return take;
    }

    private float[] WithNoise(float[] speech, float[] noise)
    {
        var take = Place(speech, StartSeconds);
        var gain = MathF.Sqrt(NoiseBelowSpeech * SpeechPower(speech) / Power(noise));
        for (var i = 0; i < take.Length; i++)
            take[i] += noise[i % noise.Length] * gain;
        return take;
    }

    /// <summary>The mean power of the speech's loud part, not of the pauses in it, as a level meter reads a voice.</summary>
    private float SpeechPower(float[] speech)
    {
        var frame = rate / 50;
        var powers = speech.Chunk(frame).Select(Power).ToList();
        var loudest = powers.Max();
        return powers.Where(power => power > loudest / 100).Average();
    }

    private static float Power(float[] samples) => samples.Sum(sample => sample * sample) / samples.Length;

    private static float[] Scaled(float[] samples, float gain) => [.. samples.Select(sample => sample * gain)];

    private static float[] White(int length, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, length).Select(_ => random.NextSingle() * 2 - 1)];
    }

    /// <summary>Noise with as much power in each octave, by Paul Kellet's filter.</summary>
    private static float[] Pink(int length, int seed)
    {
        var white = White(length, seed);
        float b0 = 0, b1 = 0, b2 = 0;
        for (var i = 0; i < length; i++)
        {
            b0 = .99765f * b0 + white[i] * .0990460f;
            b1 = .96300f * b1 + white[i] * .2965164f;
            b2 = .57000f * b2 + white[i] * 1.0526913f;
            white[i] = (b0 + b1 + b2 + white[i] * .1848f) * .05f;
        }

        return white;
    }

    private static float[] Lowered(float[] samples)
    {
        for (var i = 1; i < samples.Length; i++)
            samples[i] = .9f * samples[i - 1] + .1f * samples[i];
        return samples;
    }

    private float[] Sine(double hertz, int length) =>
        [.. Enumerable.Range(0, length).Select(i => (float)Math.Sin(2 * Math.PI * hertz * i / rate))];

    /// <summary>Several sentences at once, each from another point, so that no word of them stands out.</summary>
    private static float[] Babble(int rate)
    {
        var sentences = HumanRecordings.SentenceFiles().Select(file => HumanRecordings.Read(file, rate)).ToList();
        var babble = new float[(int)(TakeSeconds * rate)];
        for (var voice = 0; voice < BabbleVoices; voice++)
        {
            var sentence = sentences[voice % sentences.Count];
            var offset = voice * rate / 3;
            for (var i = 0; i < babble.Length; i++)
                babble[i] += sentence[(i + offset) % sentence.Length] / BabbleVoices;
        }

        var gain = .1f / MathF.Sqrt(Power(babble));
        return Scaled(babble, gain);
    }
}
