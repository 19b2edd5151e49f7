using System.Runtime.InteropServices;

namespace Rezirov.Engine.Audio;

/// <summary>Makes MP3 files with the system's LAME.</summary>
public static unsafe partial class Mp3Encoder
{
    private const string Library = "mp3lame";
    private const int LowestRate = 8000;
    private const int HighestRate = 48000;
    private const int FramesPerBlock = 4096;

    // LAME's own worst case for one block.
    private const int BufferSize = FramesPerBlock * 5 / 4 + 7200;

    // LAME fills tables that all encoders share while one is being set up.
    private static readonly Lock s_setUp = new();

    static Mp3Encoder() => SystemLibrary.Alias(Library, LibraryFiles);

    /// <summary>The names under which systems install LAME.</summary>
    public static IReadOnlyList<string> LibraryFiles => ["libmp3lame.so.0", "libmp3lame.0.dylib", "libmp3lame.dll"];

    /// <summary>Converts a WAV file, replacing the target. A refused file leaves the target as it was.</summary>
    public static void ConvertFile(string wavPath, string mp3Path, int preset) =>
        File.WriteAllBytes(mp3Path, Encode(WavFile.Read(File.ReadAllBytes(wavPath)), preset));

    /// <param name="sound">One or two channels at 8 to 48 kHz.</param>
    /// <param name="preset">A LAME preset; 8 to 320 ask for that average bit rate in kbit/s.</param>
    public static byte[] Encode(Waveform sound, int preset)
    {
        if (sound.Channels is not (1 or 2) || sound.SampleRate is < LowestRate or > HighestRate)
            throw new ArgumentException($"MP3 cannot hold {sound.Channels} channels at {sound.SampleRate} Hz.", nameof(sound));

        var lame = lame_init();
        try
        {
            lock (s_setUp)
            {
                Check(lame_set_in_samplerate(lame, sound.SampleRate));
                Check(lame_set_num_channels(lame, sound.Channels));
                Check(lame_set_preset(lame, preset));
                Check(lame_init_params(lame));
            }

            return EncodeBlocks(lame, sound);
        }
        finally
        {
            lame_close(lame);
        }
    }

    private static byte[] EncodeBlocks(nint lame, Waveform sound)
    {
        var file = new MemoryStream();
        var buffer = new byte[BufferSize];
        fixed (float* samples = sound.Samples)
        {
            for (var frame = 0; frame < sound.Frames; frame += FramesPerBlock)
            {
                var block = samples + frame * sound.Channels;
                var frames = Math.Min(FramesPerBlock, sound.Frames - frame);
                var size = sound.Channels == 1
                    ? lame_encode_buffer_ieee_float(lame, block, block, frames, buffer, BufferSize)
                    : lame_encode_buffer_interleaved_ieee_float(lame, block, frames, buffer, BufferSize);
                file.Write(buffer, 0, Check(size));
            }
        }

        file.Write(buffer, 0, Check(lame_encode_flush(lame, buffer, BufferSize)));

        // The first frame was left blank for the tag that tells decoders the exact length.
        file.Position = 0;
        file.Write(buffer, 0, (int)lame_get_lametag_frame(lame, buffer, BufferSize));
        return file.ToArray();
    }

    private static int Check(int result) =>
        result >= 0 ? result : throw new InvalidOperationException($"LAME failed with code {result}.");

    [LibraryImport(Library)]
    private static partial nint lame_init();

    [LibraryImport(Library)]
    private static partial int lame_set_in_samplerate(nint lame, int rate);

    [LibraryImport(Library)]
    private static partial int lame_set_num_channels(nint lame, int channels);

    [LibraryImport(Library)]
    private static partial int lame_set_preset(nint lame, int preset);

    [LibraryImport(Library)]
    private static partial int lame_init_params(nint lame);

    [LibraryImport(Library)]
    private static partial int lame_encode_buffer_ieee_float(
        nint lame, float* left, float* right, int frames, Span<byte> mp3, int size);

    [LibraryImport(Library)]
    private static partial int lame_encode_buffer_interleaved_ieee_float(
        nint lame, float* samples, int frames, Span<byte> mp3, int size);

    [LibraryImport(Library)]
    private static partial int lame_encode_flush(nint lame, Span<byte> mp3, int size);

    [LibraryImport(Library)]
    private static partial nuint lame_get_lametag_frame(nint lame, Span<byte> mp3, nuint size);

    [LibraryImport(Library)]
    private static partial int lame_close(nint lame);
}
