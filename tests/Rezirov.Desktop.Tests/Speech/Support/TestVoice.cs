using System.Diagnostics;
using Rezirov.Desktop.Speech;
using Rezirov.Engine.Audio;

namespace Rezirov.Testing;

/// <summary>What a microphone hears in a quiet room, with voices that the game does not ship.</summary>
internal static class TestVoice
{
    private const float RoomHiss = .002f;

    /// <summary>
    /// Four voices, as a share of a few dozen words said in two of them moves by a word or two from run to run.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["awb", "kal16", "rms", "slt"];

    /// <summary>Three seconds or more, with the text after half a second.</summary>
    public static float[] Say(string text, string voice = "awb")
    {
        using var folder = new TempFolder();
        using (var flite = Process.Start("flite", ["-voice", voice, "-t", text, "-o", folder.PathOf("said.wav")]))
            flite.WaitForExit();

        var speech = WavFile.Read(File.ReadAllBytes(folder.PathOf("said.wav"))).Samples;
        var heard = Noise(RoomHiss, Math.Max(3, 1 + speech.Length / IMicrophone.SampleRate + 1));
        for (var i = 0; i < speech.Length; i++)
            heard[IMicrophone.SampleRate / 2 + i] += speech[i] / 2;
        return heard;
    }

    public static float[] Noise(float strength, int seconds = 3)
    {
        var random = new Random(1);
        return [.. Enumerable.Range(0, seconds * IMicrophone.SampleRate).Select(_ => (random.NextSingle() * 2 - 1) * strength)];
    }
}
