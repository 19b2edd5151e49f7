using Rezirov.Engine.Audio;

namespace Rezirov.Desktop.Speech;

/// <summary>One try at saying a word, from the opening of the microphone to the text. It runs off the main thread.</summary>
internal sealed class SpeechAttempt : IDisposable
{
    private readonly IMicrophone m_microphone;
    private readonly List<string> m_words;
    private readonly Action<string> m_warn;
    private readonly bool m_isRecording;
    private readonly WordDecoder? m_decoder;

    /// <summary>Starts recording, and loads the decoder while the child speaks.</summary>
    public SpeechAttempt(IMicrophone microphone, string modelFolder, List<string> words, Action<string> warn)
    {
        m_microphone = microphone;
        m_words = words;
        m_warn = warn;
        m_isRecording = TryOpen();
        m_decoder = m_isRecording ? TryLoad(modelFolder) : null;
    }

    /// <summary>Stores the recording and returns the word that was said, or null.</summary>
    public string? Finish(string? wavPath)
    {
        var samples = m_isRecording ? m_microphone.Read() : [];
        if (wavPath is not null)
            Store(samples, wavPath);
        return m_decoder?.Recognise(samples) is { } entry && m_words.Contains(entry) ? entry : null;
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

    private void Store(float[] samples, string wavPath)
    {
        try
        {
            // With nothing heard there is no file, or an earlier attempt would be kept as this word's recording.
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
