using System.Diagnostics;
using System.Runtime.InteropServices;
using Rezirov.Desktop.Speech;
using static SDL.SDL3;

namespace Rezirov.Testing;

/// <summary>The real microphone, which SDL's disk driver feeds from a file, by default faster than life.</summary>
internal sealed class DiskMicrophone : IMicrophone
{
    private readonly SdlMicrophone m_microphone = new();
    private readonly string m_path;
    private int m_length;
    private volatile int m_heard;

    /// <param name="path">The file that SDL reads.</param>
    /// <param name="deviceRate">The rate that the device runs at, from which SDL converts for the game.</param>
    /// <param name="timeScale">How much faster than life the file is read: 1 is in real time.</param>
    public DiskMicrophone(string path, int deviceRate = 44100, double timeScale = .05)
    {
        m_path = path;
        DeviceRate = deviceRate;
        // Sixteen-bit mono, as most microphones give.
        var hints = new[]
        {
            ("DRIVER", "disk"), ("DISK_INPUT_FILE", path), ("FREQUENCY", $"{deviceRate}"), ("FORMAT", "S16"), ("CHANNELS", "1"),
        };
        foreach (var (name, value) in hints)
            Hint(name, value);
        TimeScale = timeScale;
    }

    public int DeviceRate { get; }

    /// <summary>Takes effect at the next opening.</summary>
    public double TimeScale
    {
        get;
        set
        {
            field = value;
            Hint("DISK_TIMESCALE", $"{value:R}");
        }
    }

    /// <summary>When the microphone was last opened, by <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public long OpenedAt { get; private set; }

    /// <summary>What the microphone will hear, at the game's rate.</summary>
    public void Feed(float[] sound)
    {
        var raw = new float[(long)(sound.Length - 1) * DeviceRate / IMicrophone.SampleRate];
        for (var i = 0; i < raw.Length; i++)
        {
            var (before, rest) = Math.DivRem((long)i * IMicrophone.SampleRate, DeviceRate);
            raw[i] = float.Lerp(sound[before], sound[before + 1], (float)rest / DeviceRate);
        }

        FeedAtDeviceRate(raw);
    }

    /// <summary>What the microphone will hear, at its own rate.</summary>
    public void FeedAtDeviceRate(float[] sound)
    {
        var samples =
            sound.Select(sample => (short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue));
        File.WriteAllBytes(m_path, MemoryMarshal.AsBytes(samples.ToArray().AsSpan()).ToArray());
        m_length = (int)((long)sound.Length * IMicrophone.SampleRate / DeviceRate);
    }

    public void Open()
    {
        m_heard = 0;
        m_microphone.Open();
        OpenedAt = Stopwatch.GetTimestamp();
    }

    /// <summary>What has come through since the last read, up to the end of the file.</summary>
    public float[] Read()
    {
        var heard = m_microphone.Read();
        heard = heard[..Math.Min(heard.Length, m_length - m_heard)];
        m_heard += heard.Length;
        return heard;
    }

    /// <summary>How much of the file has been read since the opening.</summary>
    public double HeardSeconds => (double)m_heard / IMicrophone.SampleRate;

    /// <summary>After the file, SDL goes on with silence, which is not what the test said.</summary>
    public bool HasEnded => m_heard >= m_length;

    public void Close() => m_microphone.Close();

    private static void Hint(string name, string value) =>
        SDL_SetHintWithPriority($"SDL_AUDIO_{name}", value, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
}
