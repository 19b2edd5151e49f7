/*
 * Synthesises a voice by building a buzz of harmonics for each sample and passing it through two
 * band filters. The filters' centres glide between the formants of neighbouring vowels as the note
 * advances. CanSay tells beforehand whether every letter has formants; Sound throws on one that
 * has none.
 */
using System.Collections.Frozen;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>A buzz shaped by a mouth that moves through the note's vowels: mews, moos, quacks and giggles.</summary>
internal sealed class Throat : Instrument
{
    private const float HighestHarmonic = 5000;
    private const float FormantWidth = .25f;

    private static readonly FrozenDictionary<char, (float Low, float High)> s_formants = new Dictionary<char, (float, float)>
    {
        ['a'] = (900, 1400),
        ['e'] = (600, 2100),
        ['i'] = (350, 2700),
        ['o'] = (520, 900),
        ['u'] = (350, 750),
        ['m'] = (250, 300),
    }.ToFrozenDictionary();

    public override bool IsStruck => false;

    public static bool CanSay(string vowels) => vowels.Length > 0 && vowels.All(s_formants.ContainsKey);

    protected override void Sound(Note note, float[] samples)
    {
        BandFilter low = default, high = default;
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var pitch = note.PitchAt(TimeOf(i));
            phase = (phase + MathF.Tau * pitch / SampleRate) % MathF.Tau;
            var buzz = 0f;
            // At 440 Hz this adds 11 harmonics, up to 4840 Hz. Their weight falls to zero at the
            // limit, so a gliding pitch drops them without a click.
            for (var harmonic = 1; harmonic * pitch < HighestHarmonic; harmonic++)
                buzz += MathF.Sin(phase * harmonic) * (1 - harmonic * pitch / HighestHarmonic) / MathF.Sqrt(harmonic);

            var (index, blend) = note.Locate(note.Vowels.Length, TimeOf(i));
            var from = s_formants[note.Vowels[index]];
            // At the note's end index is already the last vowel, so the next one is clamped to it.
            var to = s_formants[note.Vowels[Math.Min(index + 1, note.Vowels.Length - 1)]];
            samples[i] = 1.4f * low.Pass(buzz, float.Lerp(from.Low, to.Low, blend), FormantWidth)
                + high.Pass(buzz, float.Lerp(from.High, to.High, blend), FormantWidth);
        }
    }
}
