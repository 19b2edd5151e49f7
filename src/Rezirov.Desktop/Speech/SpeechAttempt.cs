using Rezirov.Engine.Audio;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// One try at saying a word, from the opening of the microphone to the text. It runs off the main thread, and listens until
/// the child has stopped speaking, the game stops it, or the microphone has no more to give. The speech model loads while
/// she speaks, if it is not loaded already.
/// </summary>
internal sealed class SpeechAttempt : IDisposable
{
    // How often the microphone is read: often enough that the end of speech is found at once.
    private static readonly TimeSpan s_readEvery = TimeSpan.FromMilliseconds(20);

    // A word that is still being said when the game stops listening is heard out, for as long as a slow word lasts.
    private const int SaidOutSamples = IMicrophone.SampleRate * 3 / 4;

    private readonly IMicrophone m_microphone;
    private readonly string m_modelFolder;
    private readonly IReadOnlyDictionary<string, string[]> m_words;
    private readonly List<string> m_vocabulary;
    private readonly Action<string> m_warn;
    private readonly bool m_isRecording;
    private readonly Task<WordRecogniser> m_recogniser;
    private readonly List<float> m_recording = [];
    private readonly SpeechFinder m_finder = new();

    /// <summary>Starts recording, and takes the speech model, which loads while the child speaks if it is not at hand.</summary>
    /// <param name="words">The words as the game compares them, each with how it is written.</param>
    public SpeechAttempt(IMicrophone microphone, string modelFolder, IReadOnlyDictionary<string, string[]> words,
        Action<string> warn)
    {
        (m_microphone, m_modelFolder, m_words, m_warn) = (microphone, modelFolder, words, warn);
        m_vocabulary = SpeechVocabulary.WithDecoys([.. words.Keys]);
        m_isRecording = TryOpen();
        m_recogniser = ModelShelf.Take(modelFolder);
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
        if (!m_isRecording || Loaded() is not { } recogniser)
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
        var word = recogniser.Recognise(recording[speech], m_vocabulary, Written);
        return word is not null && m_words.ContainsKey(word) ? word : DesktopSpeechRecognizer.NotUnderstood;
    }

    /// <summary>Closes the microphone, and puts the model back for the next attempt.</summary>
    public void Dispose()
    {
        if (m_isRecording)
            m_microphone.Close();
        ModelShelf.PutBack(m_modelFolder);
    }

    /// <summary>How a word is written: as the game spells it, or a decoy as it stands.</summary>
    private IEnumerable<string> Written(string word) => m_words.TryGetValue(word, out var written) ? written : [word];

    private WordRecogniser? Loaded()
    {
        try
        {
            return m_recogniser.GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
                                              or Microsoft.ML.OnnxRuntime.OnnxRuntimeException or DllNotFoundException
                                              or System.ComponentModel.Win32Exception)
        {
            m_warn($"Speech cannot be recognised without the speech model: {exception.Message}");
            return null;
        }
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
