/*
 * Runs a say-the-word game from the opening slide to the star. PlayGame slides the panel in on its
 * first call and later goes straight to Init, which takes the next word and resets the turn. A
 * press on the microphone starts the recogniser and a three-second countdown; the text comes back
 * through OnResultEvent, which hands it to RecognizeSuccess or RecognizeFailed. The countdown
 * tween doubles as the listening flag: while it is not null, a click on the picture stays silent
 * and no second take starts. The landing of a won star calls PlayGame again.
 */
namespace Rezirov.Game.Games;

/// <summary>
/// The child hears a word, presses the microphone and says it. A match wins the star and keeps her recording for the word
/// book. The third press of a word wins whatever speech is heard, so that no voice and no missing microphone can trap her;
/// a take in which nobody spoke is not judged, and she is asked to speak again.
/// </summary>
public sealed class UIVoiceRecognition : UIBaseLevelGame
{
    private const float SlideSeconds = 1;
    private const float ListenSeconds = 3;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.3f;
    private const int PressesToPass = 3;

    // The scores are not measured: they only cheer or encourage.
    private static readonly (int Least, int Most) s_matchScore = (70, 100);
    private static readonly (int Least, int Most) s_missScore = (40, 59);

    /// <summary>
    /// Counts presses of the microphone in this turn, not wrong answers; Init sets it back to zero.
    /// </summary>
    private int m_wrongCount;
    private bool m_isFirst = true;
    private bool m_isWordWon;
    private Tween? m_tweenCountDown;

    /// <summary>Pemo's animations, each named by its number and played on the track of that number.</summary>
    private enum PemoMove
    {
        /// <summary>
        /// The number is both the animation's name and its track, so Invite plays "2" on track 2;
        /// reordering the members would change what is played.
        /// </summary>
        Present = 1,
        Invite,
        Listen,
        Consider,
    }

    public static UIVoiceRecognition? Instance => Sole<UIVoiceRecognition>.Instance;

    /// <summary>False during the opening slide, while a won word's star flies, and after the last one.</summary>
    public bool IsWordOpen => !m_isFirst && !m_isWordWon;

    private Label TextWord => Child<Label>();
    private Label TestResult => Child<Label>("TextResult");
    private Label TextScore => Child<Label>();
    private Image ImageWord => Child<Image>();
    private Image CountDown => Child<Image>("ImageCountDown");
    private Node Record => Child("ImageRecord");
    private Node Empty => Child();
    private Node GuideHand => Child();
    private Node Marquee => Child();
    private Skeleton Pemo => Child<Skeleton>();

    public override void Refresh()
    {
        CanvasEventListener.Get(ImageWord).onPointerClick = ImgWordOnClick;
        CanvasEventListener.Get(Record).onPointerClick = RecordOnClick;
    }

    public override void PlayGame()
    {
        if (!m_isFirst)
        {
            Init();
            return;
        }

        GuideHand.Active = Record.Active = ImageWord.Node.Active = false;
        Marquee.TweenAnchoredX(0, SlideSeconds).Ease(Ease.InOutBack).OnComplete(() =>
        {
            m_isFirst = false;
            Init();
            Record.Active = ImageWord.Node.Active = true;
            StartGuide();
        });
    }

    /// <summary>Judges the text of a finished utterance.</summary>
    public void OnResultEvent(string? result)
    {
        // Drops text that arrives during the slide or after the word is won, so that a late result
        // cannot win a second star.
        if (result is null || !IsWordOpen || CurrentWord is not { } word)
            return;

        Debuger.Log($"Speech Recognize Result : {result}");
        if (m_tweenCountDown is not null)
            EndCountDown();
        TestResult.Text = result;
        CountDown.FillAmount = 1;
        // Silence must be sorted out first, since from the third press on the last test would pass
        // an empty text too. Otherwise the word may stand anywhere in the text, in upper or lower
        // case, with its hyphens read as spaces: "ice-cream" is found in "An Ice Cream".
        if (result == "")
            SpeechPrompt.AskAgain();
        else if (result.Contains(word.word.Replace('-', ' '), StringComparison.OrdinalIgnoreCase)
            || m_wrongCount >= PressesToPass)
            RecognizeSuccess(word);
        else
            RecognizeFailed();
    }

    protected override void OnWake()
    {
        Sole<UIVoiceRecognition>.Instance = this;
        SpeechRecognizerManager.OnResultEvent += OnResultEvent;
    }

    protected override void OnDestroy()
    {
        // The event belongs to the manager and not to this screen, so the handler must come off
        // here, or results would still reach a destroyed screen.
        SpeechRecognizerManager.OnResultEvent -= OnResultEvent;
        SpeechRecognizerManager.StopSpeechIfListening();
    }

    private void StartGuide() => GuideHand.Active = IsFirstPlay;

    private void Init()
    {
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
            return;

        if (m_tweenCountDown is not null)
            EndCountDown();
        (m_wrongCount, m_isWordWon, Empty.Active) = (0, false, false);
        // Invite starts from Present's end callback, as ShowPemo clears the tracks and would cut
        // Present off if both were called in a row.
        ShowPemo(PemoMove.Present, then: () => ShowPemo(PemoMove.Invite));
        ClearScore();
        SetRecordState(false);
        ImageWord.Sprite = word.sprite;
        TextWord.Text = word.word;
        TweenWord(word).OnComplete(() => SetRecordState(true));
        CountDown.FillAmount = 1;
    }

    private Tween TweenWord(ConfigWordLibraryModel word)
    {
        AudioManager.Instance.PlayEffect3(word.id, force: false);
        ImageWord.Node.Pulse(PulseScale, PulseSeconds);
        return TextWord.Node.Pulse(PulseScale, PulseSeconds);
    }

    private void ImgWordOnClick(PointerEvent pointer)
    {
        // The recogniser must not hear the game's own voice.
        if (m_tweenCountDown is not null || CurrentWord is not { } word)
            return;

        if (TextWord.Node.IsPulsing())
            AudioManager.Instance.PlayEffect3(word.id, force: false);
        else
            TweenWord(word);
    }

    private void RecordOnClick(PointerEvent pointer)
    {
        if (!IsWordOpen)
            return;

        ShowPemo(PemoMove.Listen);
        CountDown.FillAmount = 1;
        (Empty.Active, GuideHand.Active) = (true, false);
        // Counted before the check below, so a press during a running take also brings the child
        // nearer to the pass at three.
        m_wrongCount++;
        if (m_tweenCountDown is not null)
            return;

        SpeechRecognizerManager.StartSpeech();
        m_tweenCountDown = CountDown.TweenFillAmount(0, ListenSeconds).OnComplete(EndCountDown);
    }

    /// <summary>
    /// Ends a take, whether the time ran out or a result came first. The field must go back to
    /// null, or the next press would be counted without starting the recogniser.
    /// </summary>
    private void EndCountDown()
    {
        m_tweenCountDown.Kill();
        m_tweenCountDown = null;
        SpeechRecognizerManager.StopSpeechIfListening();
        ShowPemo(PemoMove.Consider, then: () =>
        {
            CountDown.FillAmount = 1;
            Empty.Active = false;
        });
    }

    private void RecognizeSuccess(ConfigWordLibraryModel word)
    {
        // Closes the word before anything else, so that further presses and results are ignored
        // until Init opens the next one.
        m_isWordWon = true;
        string path = $"{ResourcesPath.LocalTempPath}{word.id}.mp3";
        Debuger.Log(path);
        // If no recording could be saved, the upload is skipped and the star is won all the same.
        if (SpeechRecognizerManager.SaveRecord(path))
            ServerManager.GetRequest<UploadRecordRequest>(Node).Send(word.id, path);

        ShowScore(s_matchScore, Color.Green);
        FlyStar(true)?.OnComplete += PlayGame;
    }

    private void RecognizeFailed()
    {
        ShowScore(s_missScore, Color.Red);
        if (FlyStar(false) is not { } flight)
            return;

        flight.m_trigger = true;
        flight.OnComplete += ClearScore;
    }

    private void SetRecordState(bool active) => CountDown.Node.Active = Record.Active = active;

    private void ShowScore((int Least, int Most) range, Color colour)
    {
        // Dice.Range leaves out its upper bound, hence the + 1: a match draws from 70 to 100, both
        // included.
        int score = Dice.Range(range.Least, range.Most + 1);
        (TextScore.Text, TextScore.Color) = ($"{score}", colour);
        SetScore($"{score}");
    }

    private void ClearScore()
    {
        (TextScore.Text, TextScore.Color, TestResult.Text) = ("0", Color.White, "");
        SetScore("");
    }

    /// <summary>Each of the three places has one image for the narrow 1 and one for all other digits.</summary>
    private void SetScore(string digits)
    {
        // Padding to three places aligns the digits right: "85" becomes " 85", which blanks the
        // first place, "100" shows one narrow 1 and two wide zeros, and the empty text blanks all
        // three.
        foreach (var (index, digit) in digits.PadLeft(3).Index())
        {
            var wide = Child<Image>($"TextNum{index + 1}_2");
            Child($"TextNum{index + 1}_1").Active = digit == '1';
            wide.Node.Active = digit is not ('1' or ' ');
            if (wide.Node.Active)
                wide.Sprite = GetS($"UIVoiceRecognitionNum{digit}");
        }
    }

    private void ShowPemo(PemoMove move, Action? then = null)
    {
        Pemo.ClearTracks();
        Pemo.SetToSetUpPose();
        Pemo.Play($"{(int)move}", track: (int)move, then: () =>
        {
            // Idle starts before the follow-up runs, so that a follow-up calling ShowPemo replaces
            // idle and not the reverse.
            Pemo.Show("idle", loop: true);
            then?.Invoke();
        });
    }
}
