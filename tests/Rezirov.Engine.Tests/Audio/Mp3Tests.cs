/*
 * Sends generated tones through the MP3 encoder and compares what the decoders return, sample by
 * sample. Other tests alter the bytes of WAV and MP3 files to see what is refused and what is
 * still read. WavBytes supplies the WAV files, whose header fields the tests change at fixed
 * offsets, and ReadAll drains a decoder block by block.
 */
using Rezirov.Engine.Audio;

namespace Rezirov.Engine.Tests.Audio;

public sealed class Mp3Tests : IDisposable
{
    private const int Preset = 64;

    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Theory]
    [InlineData(11025, 1)]
    [InlineData(16000, 1)]
    [InlineData(22050, 2)]
    [InlineData(48000, 1)]
    public void AWavFileComesBackFromMp3SampleForSample(int rate, int channels)
    {
        var sound = new Waveform(Tones.Sine(310, 1.3f, rate, channels), rate, channels);
        // A longer file already stands where the MP3 is to go, so the conversion has to replace
        // all of it and leave no old bytes at the end.
        var mp3 = m_folder.Write("take.mp3", new byte[100_000]);

        Mp3Encoder.ConvertFile(m_folder.Write("take.wav", WavBytes(sound)), mp3, Preset);

        // A separate decoder library checks the length that the file itself declares, apart from
        // the engine's own reading below.
        var heard = new NLayer.MpegFile(new MemoryStream(File.ReadAllBytes(mp3)));
        Assert.Equal(sound.Seconds, heard.Duration.TotalSeconds, .001);
        var decoded = AudioClip.FromMp3("take", File.ReadAllBytes(mp3)).ReadAll();
        Assert.Equal(sound.Samples.Length, decoded.Samples.Length);
        // Comparing differences, not peaks, also catches a sound that comes back shifted in time.
        // The last 64 samples are left out of the comparison.
        Assert.InRange(Tones.Peak(sound.Samples.Zip(decoded.Samples, (a, b) => a - b).SkipLast(64)), 0, .1);
    }

    [Theory]
    [InlineData(22050, 1)]
    [InlineData(44100, 2)]
    public void TheSystemsDecoderAndTheFallbackGiveTheSameSamples(int rate, int channels)
    {
        var file = Mp3Encoder.Encode(new Waveform(Tones.Sine(440, 2.1f, rate, channels), rate, channels), 128);
        var (fileRate, _, frames) = Mp3Reader.Measure(file);
        Assert.True(Mpg123Reader.IsAvailable);

        var system = ReadAll(new Mpg123Reader(file, fileRate, channels, frames), frames * channels);
        var fallback = ReadAll(new Mp3Reader(file, channels, frames), frames * channels);

        // Measure counts one frame for all channels together, so a stereo reader must give twice
        // as many samples as there are frames.
        Assert.Equal((rate, frames * channels, frames * channels), (fileRate, fallback.Length, system.Length));
        Assert.InRange(Tones.Peak(system.Zip(fallback, (a, b) => a - b)), 0, .001);
    }

    /// <summary>
    /// WAV numbers are little-endian: a 1 in byte 26, the third of the rate, adds 65536 to 16000
    /// and makes 81536 Hz.
    /// </summary>
    [Theory]
    [InlineData(22, 3)] // channels
    [InlineData(26, 1)] // a rate above 65 kHz
    [InlineData(34, 8)] // bits
    public void OtherFormatsAreRefusedBeforeAnythingIsWritten(int headerOffset, byte value)
    {
        var wav = WavBytes(new Waveform(new float[600], 16000));
        wav[headerOffset] = value;

        Assert.Throws<ArgumentException>(
            () => Mp3Encoder.ConvertFile(m_folder.Write("take.wav", wav), m_folder.PathOf("take.mp3"), Preset));
        Assert.False(File.Exists(m_folder.PathOf("take.mp3")));
    }

    [Fact]
    public void FloatSamplesAreFoundBehindOtherChunks()
    {
        // The first 36 bytes end just before the data chunk. Format 3 with 32 bits then declares
        // floating-point samples.
        var header = WavBytes(new Waveform([], 16000))[..36];
        (header[20], header[34]) = (3, 32);
        // The LIST chunk declares one byte, 7, and the 0 after it pads the chunk to an even
        // length; a reader that forgets the padding misses the data chunk. The data size is the
        // largest possible, so the reader has to stop at the end of the file, after one sample.
        byte[] wav = [.. header, .. "LIST"u8, 1, 0, 0, 0, 7, 0, .. "data"u8, 255, 255, 255, 255, .. BitConverter.GetBytes(-.25f)];

        Assert.Equal([-.25f], WavFile.Read(wav).Samples);
    }

    [Fact]
    public void ADamagedMp3IsRefusedOrEndsEarlyButNeverThrowsWhilePlaying()
    {
        var whole = Mp3Encoder.Encode(new Waveform(Tones.Sine(310, .3f, 16000), 16000), Preset);
        // The fixed seed makes the same hundred damaged files in each run.
        var random = new Random(1);
        Assert.Throws<InvalidDataException>(() => AudioClip.FromMp3("page", "<html>Not found</html>"u8.ToArray()));

        for (var i = 0; i < 100; i++)
        {
            // Keeps at least half of the file, then overwrites 60 bytes somewhere after the first
            // 300, so that the beginning stays intact and the damage is met while decoding.
            var file = whole[..random.Next(whole.Length / 2, whole.Length)];
            random.NextBytes(file.AsSpan(random.Next(300, file.Length - 60), 60));
            Assert.All(AudioClip.FromMp3("damaged", file).ReadAll().Samples, sample => Assert.InRange(sample, -1, 1));
        }
    }

    /// <summary>Reads in blocks of the size that the speaker's thread asks for, which ends in the middle of MP3 frames.</summary>
    private static float[] ReadAll(ISampleReader reader, int length)
    {
        // The spare room lets a reader that gives too many samples show it in the length, instead
        // of being cut off at the expected count.
        var samples = new float[length + 1000];
        int filled = 0;
        // The count starts at 1 only to enter the loop; a read of 0 ends it and adds nothing to
        // the total.
        for (int count = 1; count > 0; filled += count)
            count = reader.Read(samples.AsSpan(filled, Math.Min(1152 * 2, samples.Length - filled)));
        return samples[..filled];
    }

    private static byte[] WavBytes(Waveform sound)
    {
        var file = new MemoryStream();
        WavFile.Write(file, sound);
        return file.ToArray();
    }
}
