/*
 * Drives the game's speech plugin from start to result through a rig, with a scripted microphone
 * in place of a real one. Each test sets the words of the level and the sound to be heard, then
 * listens and checks the text that comes back. Around that, the tests check the saved recording,
 * the log, and what cancelling leaves behind.
 */
using System.Globalization;
using Rezirov.Desktop.Speech;
using Rezirov.Engine.Scene;
using Rezirov.Game.Media;

namespace Rezirov.Desktop.Tests.Speech;

public sealed class SpeechPluginTests
{
    // SoX keeps the encoder's delay and padding, which the file's tag tells our decoder to drop: at 16 kHz, a tenth of
    // a second.
    private const double OtherDecoderTolerance = .15;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no sound carries over from
    /// one to the next.
    /// </summary>
    private readonly ScriptedMicrophone m_microphone = new();

    [Fact]
    public void TheRecordingCanBeSavedAsTheResultArrivesAndPlaysAtItsLength()
    {
        using var rig = new SpeechRig(m_microphone) { Words = ["T-shirt", "hat"] };
        var mp3 = rig.Folder.PathOf("word.mp3");
        // Saving inside the handler checks that the recording is already complete when the result
        // is raised, not just after listening returns.
        SpeechRecognizerManager.OnResultEvent += _ => Assert.True(SpeechRecognizerManager.SaveRecord(mp3));
        m_microphone.Sound = TestVoice.Say("t shirt");

        // The level's word "T-shirt" comes back in lower case and without its hyphen.
        Assert.Equal("t shirt", rig.Listen());
        Assert.False(m_microphone.IsOpen);

        Assert.Equal(3, LengthAsSoxDecodesIt(mp3), OtherDecoderTolerance);
        Assert.False(Mp3Play.Play(rig.Folder.PathOf("missing.mp3")));
        Assert.True(Mp3Play.Play(mp3));
        var start = Clock.Time;
        rig.Host.RunUntil(() => !Mp3Play.IsPlaying());
        Assert.Equal(3, Clock.Time - start, .05);
    }

    [Theory]
    [InlineData("rabbit, rabbit", "rabbit")]
    [InlineData("tomorrow", DesktopSpeechRecognizer.NotUnderstood)] // A decoy, which holds the word "row".
    public void OnlyAWordOfTheLevelIsEverReported(string said, string expected)
    {
        using var rig = new SpeechRig(m_microphone) { Words = ["rabbit", "row", "zzyzzqx"] };
        m_microphone.Sound = TestVoice.Say(said);

        Assert.Equal(expected, rig.Listen());
    }

    [Theory]
    [InlineData(false, null, "microphone")]
    [InlineData(true, "/no/such/model", "speech model")]
    public void WhatIsMissingIsLoggedOnceAndEveryAttemptStillEnds(bool hasMicrophone, string? modelFolder, string complaint)
    {
        using var rig = new SpeechRig(m_microphone, modelFolder) { Words = ["cat"] };
        // Stands for the recording of a previous attempt, which an attempt without a microphone
        // must not leave to be played as its own.
        File.WriteAllText(SpeechRecognizerManager.currentRecordFilePath, "an earlier word");
        m_microphone.Sound = hasMicrophone ? TestVoice.Say("cat") : null;

        Assert.All([rig.Listen(), rig.Listen()], text => Assert.Equal(DesktopSpeechRecognizer.NotUnderstood, text));
        // Both attempts have run by now, so a single entry shows that the second did not repeat
        // the complaint.
        Assert.Contains(complaint, Assert.Single(rig.Host.Log).Message);
        Assert.Equal(hasMicrophone, File.Exists(SpeechRecognizerManager.currentRecordFilePath));
    }

    [Fact]
    public void AnAttemptThatIsCancelledOrStartedOverGivesNoResult()
    {
        using var rig = new SpeechRig(m_microphone) { Words = ["dog"] };
        m_microphone.Sound = TestVoice.Say("dog");

        SpeechRecognizerManager.StartSpeech();
        Assert.True(SpeechRecognizerManager.IsListening);
        SpeechRecognizerManager.CancelSpeech();
        Assert.False(SpeechRecognizerManager.IsListening);
        // Stopping after a cancel must not bring the dropped attempt's result back.
        SpeechRecognizerManager.StopSpeech();
        SpeechRecognizerManager.StartSpeech();
        rig.Listen();
        // Gives a late result of the earlier attempts time to arrive, which would make the list
        // longer than one.
        rig.Host.Run(1);

        Assert.Equal(["dog"], rig.Results);
    }

    /// <summary>Decodes the whole file with SoX, which shares no code with the game.</summary>
    private static double LengthAsSoxDecodesIt(string path)
    {
        using var sox = new ChildProcess("sox", [path, "-n", "stat"]);
        Assert.Equal(0, sox.WaitForExit());
        // SoX writes its statistics to standard error, so the length is looked for there.
        var length = Assert.Single(sox.Errors, line => line.StartsWith("Length (seconds):", StringComparison.Ordinal));
        return double.Parse(length.Split(':')[1], CultureInfo.InvariantCulture);
    }
}
