namespace Rezirov.Game.Media;

/// <summary>Stores a clip as a 16-bit WAV file in the data folder, and trims silence.</summary>
public static class AudioSave
{
    public const int HEADER_SIZE = WavFile.HeaderSize;

    public static bool Save(string filename, AudioClip clip)
    {
        Log.Info(App.DataFolder);
        if (!filename.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
            filename += ".wav";

        var filepath = Path.Combine(App.DataFolder, filename);
        Log.Info(filepath);
        new FileInfo(filepath).Directory?.Create();

        using var fileStream = CreateEmpty(filepath);
        ConvertAndWrite(fileStream, clip);
        WriteHeader(fileStream, clip);
        return true;
    }

    /// <summary>Creates the file with room for its header.</summary>
    public static FileStream CreateEmpty(string filepath)
    {
        var fileStream = File.Create(filepath);
        fileStream.Write(new byte[HEADER_SIZE]);
        return fileStream;
    }

    public static void ConvertAndWrite(FileStream fileStream, AudioClip clip) => WavFile.WriteSamples(fileStream, clip.ReadAll());

    public static void WriteHeader(FileStream fileStream, AudioClip clip)
    {
        fileStream.Position = 0;
        WavFile.WriteHeader(fileStream, clip.SampleRate, clip.Channels, clip.Frames);
    }

    public static AudioClip TrimSilence(AudioClip clip, float min) =>
        TrimSilence(clip.ReadAll().Samples, min, clip.Channels, clip.SampleRate);

    /// <summary>Drops the frames at both ends in which no value is louder than <paramref name="min"/>; perhaps all.</summary>
    public static AudioClip TrimSilence(float[] samples, float min, int channels, int hz)
    {
        var first = Array.FindIndex(samples, IsLoud);
        var last = Array.FindLastIndex(samples, IsLoud);
        var kept = first < 0 ? [] : samples[(first / channels * channels)..((last / channels + 1) * channels)];
        return AudioClip.FromSamples("TempClip", new Waveform(kept, hz, channels));

        bool IsLoud(float sample) => Math.Abs(sample) > min;
    }
}
