using System.Collections.Concurrent;
using Rezirov.Game.Media;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// Recognises speech on this machine, whichever engine the game asks for; nothing is sent anywhere. Every attempt that is
/// not cancelled ends with a text, even with no microphone or no recogniser, so that a game never waits in vain.
/// </summary>
/// <param name="stage">Where the results go.</param>
/// <param name="microphone">Opened for each attempt, and closed after it.</param>
/// <param name="vocabulary">Asked as an attempt starts for the words to listen for.</param>
/// <param name="modelFolder">PocketSphinx's English model, if it is not where Debian puts it.</param>
public sealed class DesktopSpeechRecognizer(
    Stage stage, IMicrophone microphone, Func<IEnumerable<string>> vocabulary, string? modelFolder = null)
    : ISpeechRecognizerPlugin
{
    /// <summary>The result where no word of the vocabulary was heard. It matches no word.</summary>
    public const string NotUnderstood = "?";

    private const int Success = 0;

    // The microphone must not stay on if a screen forgets to stop it.
    private static readonly TimeSpan s_longestAttempt = TimeSpan.FromSeconds(15);

    private readonly ConcurrentDictionary<string, bool> m_warnings = new();
    private readonly string m_modelFolder = modelFolder ?? "/usr/share/pocketsphinx/model/en-us";
    private Task<SpeechAttempt>? m_attempt;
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
        var words = SpeechVocabulary.Normalise(vocabulary());
        var attempt = m_attempt = m_microphoneFree.ContinueWith(
            _ => new SpeechAttempt(microphone, m_modelFolder, words, WarnOnce), TaskScheduler.Default);
        Task.Delay(s_longestAttempt).ContinueWith(_ => stage.Inbox.Post(() => StopIfRunning(attempt)), TaskScheduler.Default);
        return Success;
    }

    public void Stop()
    {
        var wavPath = m_wavPath;
        if (End(attempt => attempt.Finish(wavPath)) is not { } heard)
            return;

        stage.Inbox.Run(_ => heard, text =>
        {
            stage.Inbox.PostMessage(VoiceMgr.ObjectName, nameof(VoiceMgr.onResult), text ?? NotUnderstood);
            stage.Inbox.PostMessage(VoiceMgr.ObjectName, nameof(VoiceMgr.onResult), VoiceMgr.EndOfUtterance);
        });
    }

    public void Cancel() => End(_ => null);

    public bool CheckServiceInstalled() => Directory.Exists(m_modelFolder);

    public string GetServiceUrl() => "https://cmusphinx.github.io/";

    private void StopIfRunning(Task<SpeechAttempt> attempt)
    {
        if (m_attempt == attempt)
            Stop();
    }

    private Task<string?>? End(Func<SpeechAttempt, string?> finish)
    {
        if (m_attempt is not { } running)
            return null;

        var ending = Task.Run(async () =>
        {
            using var attempt = await running;
            return finish(attempt);
        });
        (m_attempt, m_microphoneFree) = (null, ending);
        return ending;
    }

    private void WarnOnce(string message)
    {
        if (m_warnings.TryAdd(message, true))
            stage.Inbox.Post(() => Log.Warning(message));
    }
}
