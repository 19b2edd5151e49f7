using System.Collections.Concurrent;
using Rezirov.Engine.Assets;
using Rezirov.Game.Media;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// Recognises speech on this machine, whichever engine the game asks for; nothing is sent anywhere. An attempt ends by
/// itself as soon as the child has stopped speaking, or when the game stops it. Every attempt that is not cancelled ends
/// with a text, even with no microphone or no recogniser, so that a game never waits in vain: a word, <see
/// cref="NotUnderstood"/>, or none at all where nobody spoke.
/// </summary>
/// <param name="stage">Where the results go.</param>
/// <param name="microphone">Opened for each attempt, and closed after it.</param>
/// <param name="vocabulary">Asked as an attempt starts for the words to listen for.</param>
/// <param name="modelFolder">The speech model, if it is not in the content folder.</param>
public sealed class DesktopSpeechRecognizer(
    Stage stage, IMicrophone microphone, Func<IEnumerable<string>> vocabulary, string? modelFolder = null)
    : ISpeechRecognizerPlugin
{
    /// <summary>The result where speech was heard but no word of the vocabulary. It matches no word.</summary>
    public const string NotUnderstood = "?";

    private const int Success = 0;

    // The microphone must not stay on if a screen forgets to stop it.
    private static readonly TimeSpan s_longestAttempt = TimeSpan.FromSeconds(15);

    private readonly ConcurrentDictionary<string, bool> m_warnings = new();
    private readonly string m_modelFolder =
        modelFolder ?? Path.Join(stage.Settings.ContentFolder, Resources.FolderName, "Speech");
    private Listening? m_attempt;
    private Task m_microphoneFree = Task.CompletedTask;
    private string? m_wavPath;

    public bool IsListening => m_attempt is not null;

    public void Init(string appid) => stage.Inbox.PostMessage(VoiceMgr.ObjectName, nameof(VoiceMgr.InitEnd), $"{Success}");

    public void SetParameter(string name, string? value)
    {
        if (name == VoiceMgr.ASR_AUDIO_PATH)
            m_wavPath = value;
    }

    public int Start()
    {
        Cancel();
        var words = SpeechVocabulary.Spellings(vocabulary());
        var (attempt, wavPath) = (new Listening(), m_wavPath);
        var previous = m_microphoneFree;
        m_attempt = attempt;
        var heard = Task.Run(async () =>
        {
            await previous;
            using var listening = new SpeechAttempt(microphone, m_modelFolder, words, WarnOnce);
            var text = listening.Listen(wavPath, () => attempt.IsStopped, s_longestAttempt);

            // The game hears the verdict before the microphone is closed, which takes a while of its own.
            stage.Inbox.Post(() => Report(attempt, text));
            return text;
        });
        m_microphoneFree = heard;
        stage.Inbox.Run(_ => heard, _ => { });
        return Success;
    }

    /// <summary>Ends the listening; the text follows when what was heard has been recognised.</summary>
    public void Stop()
    {
        if (m_attempt is { } attempt)
            attempt.IsStopped = true;
    }

    public void Cancel()
    {
        if (m_attempt is not { } attempt)
            return;

        (attempt.IsStopped, attempt.IsCancelled, m_attempt) = (true, true, null);
    }

    public bool CheckServiceInstalled() => File.Exists(Path.Join(m_modelFolder, SpeechModel.EncoderFile));

    // The model is installed with the game's content, so there is nowhere else to get it.
    public string GetServiceUrl() => "";

    private void Report(Listening attempt, string text)
    {
        if (attempt.IsCancelled)
            return;

        if (m_attempt == attempt)
            m_attempt = null;
        if (text != "")
            stage.Inbox.PostMessage(VoiceMgr.ObjectName, nameof(VoiceMgr.onResult), text);
        stage.Inbox.PostMessage(VoiceMgr.ObjectName, nameof(VoiceMgr.onResult), VoiceMgr.EndOfUtterance);
    }

    private void WarnOnce(string message)
    {
        if (m_warnings.TryAdd(message, true))
            stage.Inbox.Post(() => Log.Warning(message));
    }

    /// <summary>What the main thread tells a running attempt.</summary>
    private sealed class Listening
    {
        public volatile bool IsStopped;
        public bool IsCancelled;
    }
}
