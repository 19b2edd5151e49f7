using System.Diagnostics;
using System.Runtime.InteropServices;
using Rezirov.Desktop.Speech;
using static SDL.SDL3;

namespace Rezirov.Testing;

/// <summary>The real microphone, which SDL's disk driver feeds from a file faster than life.</summary>
internal sealed class DiskMicrophone : IMicrophone
{
    // SDL opens no device below this rate, and converts for the game.
    private const int DeviceRate = 44100;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private readonly SdlMicrophone m_microphone = new();
    private readonly string m_path;
    private int m_length;

    public DiskMicrophone(string path)
    {
        m_path = path;
        foreach (var (name, value) in new[] { ("DRIVER", "disk"), ("DISK_INPUT_FILE", path), ("DISK_TIMESCALE", "0.05") })
            SDL_SetHintWithPriority($"SDL_AUDIO_{name}", value, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
    }

    public void Feed(float[] sound)
    {
        var raw = new float[(long)(sound.Length - 1) * DeviceRate / IMicrophone.SampleRate];
        for (var i = 0; i < raw.Length; i++)
        {
            var (before, rest) = Math.DivRem((long)i * IMicrophone.SampleRate, DeviceRate);
            raw[i] = float.Lerp(sound[before], sound[before + 1], (float)rest / DeviceRate);
        }

        File.WriteAllBytes(m_path, MemoryMarshal.AsBytes(raw.AsSpan()));
        m_length = sound.Length;
    }

    public void Open() => m_microphone.Open();

    /// <summary>Waits until the whole file has come through, as the game waits for the child.</summary>
    public float[] Read()
    {
        var heard = new List<float>();
        for (var waited = Stopwatch.StartNew(); heard.Count < m_length && waited.Elapsed < s_patience; Thread.Sleep(5))
            heard.AddRange(m_microphone.Read());
        return [.. heard.Take(m_length)];
    }

    public void Close() => m_microphone.Close();
}
