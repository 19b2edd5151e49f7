using System.Globalization;

namespace Rezirov.Game.DevTools;

/// <summary>
/// A bench for the MP3 encoder: it unpacks a WAV file, and each click on its button encodes it at the preset typed
/// (128 when the field is empty) and plays the result. The packaged address is a phone's; on a desktop it cannot be
/// read, and a subclass gives another.
/// </summary>
public class Test : Component
{
    public const string WavName = "testWav.wav";
    public const string Mp3Name = "testMp3.mp3";

    private const string PackagedFormat = "jar:file://{0}!/assets/{1}";
    private const string FileScheme = "file:///";
    private const int DefaultPreset = 128;

    public InputField? input;
    public Button? button;

    public static string WavPath => Path.Combine(App.DataFolder, WavName);

    public static string Mp3Path => Path.Combine(App.DataFolder, Mp3Name);

    /// <summary>The address of a file packaged with the application.</summary>
    public virtual string GetFileStreamingAssetsPath(string path) =>
        string.Format(CultureInfo.InvariantCulture, PackagedFormat, App.ContentFolder, path);

    /// <summary>Encodes a WAV file to MP3. False when either file or the encoder fails; the target is then as it was.</summary>
    /// <param name="bitRate">A LAME preset; 8 to 320 ask for that average bit rate in kbit/s.</param>
    public static bool WaveToMP3(string waveFileName, string mp3FileName, int bitRate)
    {
        try
        {
            Mp3Encoder.ConvertFile(waveFileName, mp3FileName, bitRate);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
                                          or ArgumentException or InvalidOperationException or DllNotFoundException)
        {
            Debuger.LogWarning($"Cannot encode {waveFileName}: {error.Message}");
            return false;
        }
    }

    /// <summary>Loads an MP3 file and plays it on this object's sound source; a missing or broken file plays nothing.</summary>
    public IEnumerator<Wait> PlayMp3(string path)
    {
        if (!File.Exists(path))
            yield break;

        var load = new Load(FileScheme + path);
        yield return Wait.For(load.Run());
        if (load.Bytes is not { } bytes)
            yield break;

        AudioClip clip;
        try
        {
            clip = AudioClip.FromMp3(Mp3Name, bytes);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            Debuger.LogWarning($"Cannot play {path}: {error.Message}");
            yield break;
        }

        var source = Node.GetOrAdd<AudioSource>();
        source.Clip = clip;
        source.Play();
    }

    protected override void OnStart() => StartRoutine(Unpack(), nameof(Unpack));

    private IEnumerator<Wait> Unpack()
    {
        var load = new Load(GetFileStreamingAssetsPath(WavName));
        yield return Wait.For(load.Run());
        if (load.Bytes is not { } bytes)
            yield break;

        try
        {
            File.WriteAllBytes(WavPath, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning($"Cannot keep {WavPath}: {error.Message}");
            yield break;
        }

        button?.Clicked += EncodeAndPlay;
    }

    private void EncodeAndPlay()
    {
        var typed = input?.Text ?? "";
        var preset = DefaultPreset;
        if (typed.Length > 0 && !int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out preset))
            return;

        if (WaveToMP3(WavPath, Mp3Path, preset))
            StartRoutine(PlayMp3(Mp3Path), nameof(PlayMp3));
    }

    /// <summary>Fetches an address: a local file directly, anything else through the web.</summary>
    private sealed class Load(string address)
    {
        public byte[]? Bytes { get; private set; }

        public IEnumerator<Wait> Run()
        {
            if (address.StartsWith(FileScheme, StringComparison.Ordinal))
            {
                yield return Wait.EndOfFrame;
                Bytes = ReadFile(address[FileScheme.Length..]);
                yield break;
            }

            var call = WebCall.Get(address);
            yield return call.Send();
            if (call.Succeeded)
                Bytes = call.Bytes;
            else
                Debuger.LogWarning($"Cannot load {address}: {call.Error}");
        }

        private static byte[]? ReadFile(string path)
        {
            // The scheme's third slash is a Unix path's first.
            var full = Path.IsPathRooted(path) ? path : "/" + path;
            try
            {
                return File.ReadAllBytes(full);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Debuger.LogWarning($"Cannot load {full}: {error.Message}");
                return null;
            }
        }
    }
}
