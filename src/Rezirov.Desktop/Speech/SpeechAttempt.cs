using Rezirov.Engine.Audio;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// One try at saying a word, from the opening of the microphone to the text. It runs off the main thread, and listens until
/// the child has stopped speaking, the game stops it, or the microphone has no more to give.
/// </summary>
internal sealed class SpeechAttempt : IDisposable
{
    // How often the microphone is read: often enough that the end of speech is found at once.
    private static readonly TimeSpan s_readEvery = TimeSpan.FromMilliseconds(20);

    // A word that is still being said when the game stops listening is heard out, for as long as a slow word lasts.
    private const int SaidOutSamples = IMicrophone.SampleRate * 3 / 4;

    private readonly IMicrophone m_microphone;
    private readonly List<string> m_words;
    private readonly Action<string> m_warn;
    private readonly bool m_isRecording;
    private readonly WordDecoder? m_decoder;
    private readonly List<float> m_recording = [];
    private readonly SpeechFinder m_finder = new();

    /// <summary>Starts recording, and loads the decoder while the child speaks.</summary>
    public SpeechAttempt(IMicrophone microphone, string modelFolder, List<string> words, Action<string> warn)
    {
        m_microphone = microphone;
        m_words = words;
        m_warn = warn;
        m_isRecording = TryOpen();
        m_decoder = m_isRecording ? TryLoad(modelFolder) : null;
    }

    /// <summary>
    /// Listens until speech has ended or <paramref name="stop"/> is set, stores the recording, and returns what was said:
    /// a word, <see cref="DesktopSpeechRecognizer.NotUnderstood"/>, or "" when nothing was said at all.
    /// </summary>
    public string Listen(string? wavPath, Func<bool> stop, TimeSpan longest)
    {
        var listening = System.Diagnostics.Stopwatch.StartNew();
        int? stoppedAt = null;
        while (m_isRecording)
        {
            var samples = m_microphone.Read();
            m_recording.AddRange(samples);
            m_finder.Add(samples);
            if (stop())
                stoppedAt ??= m_recording.Count;
            var isSayingOut = m_finder.Speech is not null && m_recording.Count - stoppedAt < SaidOutSamples;
            if (m_finder.HasEnded
                || stoppedAt is not null && !isSayingOut
                || m_microphone.HasEnded
                || listening.Elapsed >= longest)
                break;
            Thread.Sleep(s_readEvery);
        }

        // Without a microphone or a recogniser nothing can be told apart, and the child is not to be held up for it.
        var recording = m_recording.ToArray();
        if (m_decoder is null)
        {
            Store(recording, wavPath);
            return DesktopSpeechRecognizer.NotUnderstood;
        }

        if (m_finder.Speech is not { } speech)
        {
            Store([], wavPath);
            return "";
        }

        Store(recording, wavPath);
        return m_decoder.Recognise(recording[speech]) is { } entry && m_words.Contains(entry)
            ? entry
            : DesktopSpeechRecognizer.NotUnderstood;
    }

    public void Dispose()
    {
        if (m_isRecording)
            m_microphone.Close();
        m_decoder?.Dispose();
    }

    private bool TryOpen()
    {
        try
        {
            m_microphone.Open();
            return true;
        }
        catch (IOException exception)
        {
            m_warn($"Speech cannot be recorded, as no microphone opens: {exception.Message}");
            return false;
        }
    }

    private WordDecoder? TryLoad(string modelFolder)
    {
        try
        {
            var decoder = new WordDecoder(modelFolder, SpeechVocabulary.WithDecoys(m_words));
            foreach (var word in m_words.Except(decoder.Entries))
                m_warn($"\"{word}\" cannot be recognised, as the pronouncing dictionary lacks it.");
            return decoder;
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            m_warn($"Speech cannot be recognised without PocketSphinx and its English model: {exception.Message}");
            return null;
        }
    }

    private void Store(float[] samples, string? wavPath)
    {
        if (wavPath is null)
            return;

        try
        {
            // With nothing said there is no file, or an earlier attempt would be kept as this word's recording.
            File.Delete(wavPath);
            if (samples.Length == 0)
                return;

            using var file = File.Create(wavPath);
            WavFile.Write(file, new Waveform(samples, IMicrophone.SampleRate));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_warn($"The recording cannot be stored: {exception.Message}");
        }
    }
}
