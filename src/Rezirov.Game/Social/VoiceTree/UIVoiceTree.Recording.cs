/*
 * Runs one take of the day's word from the tap to the upload. A tap starts the recogniser and the
 * ring's countdown; OnResultEvent, hooked up in OnWake, judges the text that comes back.
 * m_tweenCountDown is shared by these steps and tells whether a countdown is running. A match
 * saves the recording, counts up a score and, after a delay, sends the file, whose success reloads
 * the week's list.
 */
namespace Rezirov.Game.Social;

// Saying the word: the countdown, the recogniser's verdict, the score and the upload. A visit has at most one success.
public sealed partial class UIVoiceTree
{
    /// <summary>
    /// The ring empties in this time and its end stops the recogniser, so it is the longest a take
    /// can last.
    /// </summary>
    private const float ListenSeconds = 3;
    private const int LowestScore = 70;
    private const int HighestScore = 100;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;
    /// <summary>
    /// One loop grows and the next shrinks back, so the pulse takes 2 x 0.5 = 1 second and ends at
    /// the starting scale. An odd number would leave the node enlarged.
    /// </summary>
    private const int PulseLoops = 2;
    private const float ScoreCountSeconds = 1;
    /// <summary>
    /// Longer than the one-second score count and pulse, so both are over before the loading screen
    /// comes up.
    /// </summary>
    private const float UploadDelaySeconds = 2;

    /// <summary>
    /// Not null only while the countdown runs; StartRecording and OnResultEvent use it as their
    /// flag.
    /// </summary>
    private Tween? m_tweenCountDown;
    private Tween? TweeenImgEff;
    private Tween? TweeenWordEff;

    /// <summary>Whether what was heard holds the day's word: any case, a hyphen heard as a blank, anywhere in the text.</summary>
    public static bool IsMatch(string heard, string word) =>
        heard.ToLowerInvariant().Contains(word.ToLowerInvariant().Replace('-', ' '), StringComparison.Ordinal);

    /// <summary>
    /// Judges every finished utterance, also one that arrives while the ring still runs, which it then ends. A take in which
    /// nobody spoke is not judged: the child is asked to speak again.
    /// </summary>
    public void OnResultEvent(string result)
    {
        Debuger.Log("Speech Recognize Result : " + result);
        if (m_tweenCountDown is not null)
            EndCountDown();
        ImageCountDown.FillAmount = 1;
        if (result == "")
            SpeechPrompt.AskAgain();
        else if (IsMatch(result, VoiceWordText))
            RecognizeSuccess();
        else
            RecognizeFailed();
    }

    private void ImgRecoringClick(PointerEvent pointer)
    {
        Analytics.Event("Voice_Tree_Click_Recognition");
        ImageCountDown.FillAmount = 1;
        GuideHand.Active = false;
        StartRecording();
    }

    private void StartRecording()
    {
        GuideHand.Active = false;
        // A tap during a take is ignored; a second tween would replace the only reference to the
        // first.
        if (m_tweenCountDown is not null)
            return;

        SpeechRecognizerManager.StartSpeech();
        DuckMusic(under: true);
        m_tweenCountDown = ImageCountDown.TweenFillAmount(0, ListenSeconds).OnComplete(EndCountDown);
    }

    private void EndCountDown()
    {
        m_tweenCountDown.Kill();
        DuckMusic(under: false);
        ImageCountDown.FillAmount = 1;
        SpeechRecognizerManager.StopSpeechIfListening();
        m_tweenCountDown = null;
    }

    /// <summary>
    /// The record button keeps its handler here, so the child can try again at once.
    /// </summary>
    private void RecognizeFailed()
    {
        VoiceScore.Text = "0";
        AudioManager.Instance.PlayEffect1("ui_error_1");
    }

    private void RecognizeSuccess()
    {
        Analytics.Event("Voice_Tree_Recognition_Success");
        AudioManager.Instance.PlayEffect1("bling_01");
        // The score is drawn at random between the two limits; how well the word was said plays no
        // part.
        int score = Dice.Range(LowestScore, HighestScore + 1);
        string path = ResourcesPath.LocalTempPath + VoiceWordId + ".mp3";
        Debuger.Log(path);
        if (SpeechRecognizerManager.SaveRecord(path))
            StartRoutine(WaitEff(score, path));

        CanvasEventListener.Get(ImageRecord).onPointerClick = null;
    }

    private IEnumerator<Wait> WaitEff(int score, string path)
    {
        TweenWord();
        // MatchRecord is set before the upload, so MatchRecorded lets today's other voices play
        // without waiting for the server.
        VoiceScore.Node.Active = MatchRecord = true;
        VoiceScore.TweenValue(() => 0, count => VoiceScore.Text = $"{count}", score, ScoreCountSeconds);
        yield return Wait.Seconds(UploadDelaySeconds);
        SeveVoiceToServer(path, VoiceWordId, score);
    }

    private void TweenWord()
    {
        if (ToDayIndex != Sunday && !ToDayHasLessoning)
            AudioManager.Instance.PlayEffect3(VoiceWordId, force: false);
        TweeenImgEff.Kill();
        TweeenWordEff.Kill();
        TweeenImgEff = ClickEff(ImageGO.Node);
        TweeenWordEff = ClickEff(VoiceWord.Node);
    }

    private static Tween ClickEff(Node node) =>
        node.TweenScale(PulseScale, PulseSeconds).Loops(PulseLoops, LoopKind.Yoyo);

    private void SeveVoiceToServer(string path, string wordId, int score)
    {
        // Leaves before the loading screen starts, since without a request nothing would end it.
        if (PersistentManager.LoadStream(path) is not { } bytes)
            return;

        UILoading.Start();
        var request = ServerManager.GetRequest<SeveVoiceRecordRequest>(Node);
        request.OnPostEnd += UILoading.End;
        request.OnSuccEvent += () =>
        {
            GetVoiceTreeList();
            // The weekday is read afresh, as ToDayIndex still holds the day on which the window
            // woke.
            SetWeekThemeState(GetWeekDayIndex(Player.Instance.ServerTime));
            Debuger.Log("UploadVoice Success!" + path);
        };
        request.Send(bytes, wordId, score);
    }
}
