using Rezirov.Engine.Audio;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// One try at saying a word, from the opening of the microphone to the text. It runs off the main thread, and listens until
/// the child has stopped speaking, the game stops it, or the microphone has no more to give. The decoder hears the speech
/// while she speaks, so that little is left to do once she has stopped.
/// </summary>
internal sealed class SpeechAttempt : IDisposable
{
    // How often the microphone is read: often enough that the end of speech is found at once.
    private static readonly TimeSpan s_readEvery = TimeSpan.FromMilliseconds(20);

    // A word that is still being said when the game stops listening is heard out, for as long as a slow word lasts.
    private const int SaidOutSamples = IMicrophone.SampleRate * 3 / 4;

    private readonly IMicrophone m_microphone;
    private readonly string m_modelFolder;
    private readonly List<string> m_words;
    private readonly List<string> m_vocabulary;
    private readonly Action<string> m_warn;
    private readonly bool m_isRecording;
    private readonly Task<WordDecoder?> m_decoder;
    private readonly List<float> m_recording = [];
    private readonly SpeechFinder m_finder = new();

    // How far the decoder has heard the recording, from where the speech began; null before it has begun.
    private int? m_heardUpTo;

    /// <summary>Starts recording, and takes a decoder, loading one while the child speaks if none is at hand.</summary>
    public SpeechAttempt(IMicrophone microphone, string modelFolder, List<string> words, Action<string> warn)
    {
        (m_microphone, m_modelFolder, m_words, m_warn) = (microphone, modelFolder, words, warn);
        m_vocabulary = SpeechVocabulary.WithDecoys(words);
        m_isRecording = TryOpen();
        m_decoder = m_isRecording ? Task.Run(TryTake) : Task.FromResult<WordDecoder?>(null);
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
            HearSoFar();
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
        if (m_decoder.Result is not { } decoder)
        {
            Store(recording, wavPath);
            return DesktopSpeechRecognizer.NotUnderstood;
        }

        if (m_finder.Speech is not { } speech)
        {
            Store([], wavPath);
            return "";
        }

        HearSoFar();
        Store(recording, wavPath);
        var entry = m_heardUpTo is null ? decoder.Recognise(recording[speech]) : decoder.Finish(recording[speech]);
        m_heardUpTo = null;
        return entry is not null && m_words.Contains(entry) ? entry : DesktopSpeechRecognizer.NotUnderstood;
    }

    /// <summary>Closes the microphone, and puts the decoder back for the next attempt once it is loaded.</summary>
    public void Dispose()
    {
        if (m_isRecording)
            m_microphone.Close();
        m_decoder.ContinueWith(loaded =>
        {
            if (loaded is not { IsCompletedSuccessfully: true, Result: { } decoder })
                return;

            if (m_heardUpTo is not null)
                decoder.Abandon();
            DecoderShelf.PutBack(m_modelFolder, m_vocabulary, decoder);
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Gives the decoder the speech heard since it last heard, once it is loaded and speech has begun.</summary>
    private void HearSoFar()
    {
        if (m_decoder is not { IsCompletedSuccessfully: true, Result: { } decoder } || m_finder.Speech is not { } speech)
            return;

        if (m_heardUpTo is null)
        {
            decoder.Begin();
            m_heardUpTo = speech.Start.Value;
        }

        var end = speech.End.Value;
        if (end <= m_heardUpTo)
            return;

        decoder.Hear(m_recording.GetRange(m_heardUpTo.Value, end - m_heardUpTo.Value).ToArray());
        m_heardUpTo = end;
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

    private WordDecoder? TryTake()
    {
        try
        {
            var decoder = DecoderShelf.Take(m_modelFolder, m_vocabulary);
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
