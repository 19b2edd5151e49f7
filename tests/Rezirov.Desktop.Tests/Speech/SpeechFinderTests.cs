using System.Globalization;
using Rezirov.Desktop.Speech;

namespace Rezirov.Desktop.Tests.Speech;

/// <summary>Where speech begins and ends, as the microphone hands it over in pieces.</summary>
public sealed class SpeechFinderTests
{
    private const int Rate = IMicrophone.SampleRate;
    private const int Piece = Rate / 50;
    private const double Before = .5;

    // The quiet after the last sound that ends speech, and how late a read of the microphone may find it, as speech is
    // measured in frames of 20 ms.
    private const double EndingQuiet = .24;
    private const double ReadLate = .04;
    private const double Frame = .02;

    // What keeps a vowel from repeating itself exactly, as a beep does.
    private const float Breath = .03f;

    /// <summary>
    /// The parts of a word, each a sound and its length; <paramref name="spoken"/> is where the word ends. An unvoiced last
    /// consonant must not be cut off, a stop inside a word must not end it, a knock or other speech after it is no part of
    /// it, and a vowel said low and creaking, as a man's often is at the end of a word, is speech. Handed over all at once,
    /// as a busy machine may, the sound gives the same speech as read piece by piece.
    /// </summary>
    [Theory]
    [InlineData("vowel .3, hiss .35", .65)]
    [InlineData("hiss .3, vowel .3", .6)]
    [InlineData("vowel .25, quiet .16, vowel .25", .66)]
    [InlineData("vowel .3, quiet .5, knock .1", .3)]
    [InlineData("vowel .3, quiet .3, vowel .3", .3)]
    [InlineData("creak .4", .4)]
    public void SpeechEndsAfterItsLastSoundAndAQuarterOfASecondOfQuiet(string parts, double spoken)
    {
        var sound = Sound(parts);
        var finder = new SpeechFinder();
        var heard = 0;
        for (; heard < sound.Length && !finder.HasEnded; heard += Piece)
            finder.Add(sound.AsSpan(heard, Math.Min(Piece, sound.Length - heard)));

        var end = Before + spoken;
        Assert.InRange((double)heard / Rate, end + EndingQuiet, end + EndingQuiet + ReadLate);
        var speech = Assert.NotNull(finder.Speech);
        Assert.InRange(speech.Start.Value, 0, (int)(Before * Rate));
        Assert.InRange(speech.End.Value, (int)(end * Rate), (int)((end + EndingQuiet + Frame) * Rate));

        var atOnce = new SpeechFinder();
        atOnce.Add(sound);
        Assert.Equal(speech, atOnce.Speech);
    }

    /// <summary>Half a second of a quiet room, the parts, and a second and a half of the room again.</summary>
    private static float[] Sound(string parts)
    {
        var random = new Random(1);
        var sound = new List<float>(Quiet(Before, random));
        foreach (var part in parts.Split(", "))
        {
            var (name, seconds) = (part.Split(' ')[0], double.Parse(part.Split(' ')[1], CultureInfo.InvariantCulture));
            sound.AddRange(name switch
            {
                "vowel" => Vowel(seconds, 120, random),
                "creak" => Vowel(seconds, 55, random),
                "hiss" => Hiss(seconds, .08f, random),
                "knock" => Hiss(seconds, .3f, random),
                _ => Quiet(seconds, random),
            });
        }

        sound.AddRange(Quiet(1.5, random));
        return [.. sound];
    }

    private static IEnumerable<float> Quiet(double seconds, Random random) => Hiss(seconds, .002f, random);

    private static IEnumerable<float> Hiss(double seconds, float strength, Random random) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(_ => (random.NextSingle() * 2 - 1) * strength);

    /// <summary>
    /// A voice's pulses at about the pitch, each ringing at a formant, with the small unevenness of a real one.
    /// </summary>
    private static IEnumerable<float> Vowel(double seconds, double hertz, Random random)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var pulse = 0.0; pulse < samples.Length; pulse += Rate / hertz * (.99 + .02 * random.NextDouble()))
        {
            var strength = .25f * (.9f + .2f * random.NextSingle());
            for (var i = 0; i < Rate / 100 && (int)pulse + i < samples.Length; i++)
                samples[(int)pulse + i] += strength * MathF.Exp(-i / 30f) * MathF.Sin(MathF.Tau * 700 * i / Rate);
        }

        return samples.Select(sample => sample + (random.NextSingle() * 2 - 1) * Breath);
    }
}
