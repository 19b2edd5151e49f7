/*
 * Drives the speech recogniser and evaluator through the message inbox, as a plug-in would, and
 * checks what their events pass on. The constructor adds both managers and steps once, so they are
 * in place before the first message. Other tests call the bridges with no plug-in present and
 * expect a log line or a false result where an exception could have come.
 */
using Rezirov.Game.Tests.Core;

namespace Rezirov.Game.Tests.Media;

/// <summary>The bridges on a host that has no plug-ins; the tests send the messages.</summary>
public sealed class SpeechBridgeTests : IDisposable
{
    private readonly BareGame m_game = new();
    private readonly List<string> m_results = [];

    public SpeechBridgeTests()
    {
        m_game.Add<SpeechRecognizerManager>();
        m_game.Add<SpeechEvaluatorManager>();
        m_game.Host.Step();
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AnUtteranceIsTheLastTextBeforeAFullStopThatSomeoneHears()
    {
        // This utterance ends while nobody listens, so it is kept and handed over at the first
        // full stop after the subscription.
        Send("SpeechRecognizer", "onResult", "held", ".");
        SpeechRecognizerManager.OnResultEvent += m_results.Add;
        // The later text cat replaces cap. The last full stop and the error together add a single
        // empty result.
        Send("SpeechRecognizer", "onResult", ".", "cap", "cat", ".", ".");
        Send("SpeechRecognizer", "onError", "10118");

        Assert.Equal(["held", "cat", ""], m_results);
    }

    [Fact]
    public void TheEvaluatorRaisesEveryResultAtOnceAndAnErrorAsMinusOne()
    {
        SpeechEvaluatorManager.OnResultEvent += m_results.Add;
        // Unlike the recogniser, the evaluator passes the full stop on as a result, and it reports
        // an error as -1 in place of the code it was sent.
        Send("SpeechEvaluator", "onResult", "4.5", ".");
        Send("SpeechEvaluator", "onError", "10118");

        Assert.Equal(["4.5", ".", "-1"], m_results);
    }

    [Fact]
    public void MissingPluginsFailInTheLogAndNotInTheGame()
    {
        SpeechRecognizerManager.StartSpeech();
        SpeechEvaluatorManager.StartSpeech("cat");
        RecordManager.StopRecord();
        RecordManager.StopAmrSound();
        VoiceRecognitionManager.Begin();

        Assert.False(SpeechRecognizerManager.IsListening || SpeechEvaluatorManager.IsEvaluating || Mp3Play.Play("a.mp3"));
        Assert.Equal("Init Fail!", VoiceRecognitionManager.End());
        Assert.Contains(m_game.Log, line => line == "SpeechRecognizer:Start(0)");
        // StopRecord and StopAmrSound each have to leave this line, hence two.
        Assert.Equal(2, m_game.Log.Count(line => line == "RecordManager Init Fail!"));
    }

    [Fact]
    public void AMissingOrBrokenRecordingIsNotSaved()
    {
        var mp3 = m_game.Folder.PathOf("word.mp3");
        // At first there is no recording, then one too short to be a sound file. Both must return
        // false, and no half-made mp3 may remain.
        Assert.False(SpeechRecognizerManager.SaveRecord(mp3));

        File.WriteAllText(SpeechRecognizerManager.currentRecordFilePath, "RIFF, cut short");

        Assert.False(SpeechRecognizerManager.SaveRecord(mp3));
        Assert.False(File.Exists(mp3));
    }

    /// <summary>
    /// Posts the texts in order and then steps once, which delivers them, so a caller can check the
    /// results straight away.
    /// </summary>
    private void Send(string receiver, string method, params string[] texts)
    {
        foreach (var text in texts)
            m_game.Host.Stage.Inbox.PostMessage(receiver, method, text);
        m_game.Host.Step();
    }
}
