/*
 * Runs a game of stopping a turning plate on the right word. Refresh makes one endless turning
 * tween and leaves it paused; PlayGame puts the turn's words on the sectors, speaks the right one
 * and then sets the plate going. The plate's angle decides which label is under the pointer, and
 * three flags record which labels have been spoken; once all three are set, the stop button
 * appears. Stop freezes the plate and compares: a match leads through the star to the next
 * PlayGame, a miss lets the same turn go on.
 */
namespace Rezirov.Game.Games;

/// <summary>
/// A plate of three coloured sectors turns under a pointer, each saying its word the first time round. Then the child stops
/// it with the turn's word under the pointer.
/// </summary>
public sealed class UISpinningPlate : UIBaseLevelGame
{
    private const float TurnSeconds = 5;
    private const float FullTurn = 360;
    private const float PicturePulse = 1.1f;
    private const float LabelPulse = 1.4f;
    private const float PulseSeconds = 0.5f;

    public Node? goGuideHand;

    public Tween? m_plateTween;

    public bool m_blueSoundPlay;
    public bool m_yellowSoundPlay;
    public bool m_greenSoundPlay;

    public static UISpinningPlate? Instance => Sole<UISpinningPlate>.Instance;

    public Node Plate => Child("ImagePlate");
    public Node ButtonStop => Child();

    private Node RedLight => Child("ImageRedLight");
    private Label TextBlue => Child<Label>();
    private Label TextGreen => Child<Label>();
    private Label TextYellow => Child<Label>();
    private Image ImageWord => Child<Image>();
    private Label TextWord => Child<Label>();

    public override void Refresh()
    {
        CanvasEventListener.Get(ButtonStop).onPointerClick = _ => Stop();
        PlateRotate();
    }

    public override void PlayGame()
    {
        goGuideHand.IfAlive()?.Destroy();
        goGuideHand = null;
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
            return;

        ButtonStop.Active = RedLight.Active = false;
        m_blueSoundPlay = m_greenSoundPlay = m_yellowSoundPlay = false;
        ImageWord.Sprite = word.sprite;
        TextWord.Text = word.word;
        TextWord.Node.Active = true;
        var labels = GetThreeRandomWord();
        (TextBlue.Text, TextGreen.Text, TextYellow.Text) = (labels[0], labels[1], labels[2]);
        ImageWordTween().OnComplete(() =>
        {
            TextWord.Node.Active = false;
            m_plateTween.Resume();
        });
        if (IsFirstPlay)
            goGuideHand = CreateUIItem("GuideHandAnimationItem", ButtonStop);
    }

    /// <summary>The label of the sector under the pointer.</summary>
    public string GetSelectWord()
    {
        // Brings the angle into the range from 0 to below 360. The second step is needed because %
        // keeps the sign: -30 becomes 330, and the tween's end value 360 becomes 0.
        float z = ((Plate.Rotation % FullTurn) + FullTurn) % FullTurn;
        // The sectors span 120 degrees, the blue one lying across zero: 317 through 0 to 77 is
        // blue, above 77 to 197 green, the rest yellow. So 330 gives blue, 78 green and 200
        // yellow.
        return (z <= 77 || z >= 317 ? TextBlue : z <= 197 ? TextGreen : TextYellow).Text;
    }

    public bool CheckMatch() => !HasAllStars && GetSelectWord() == CurrentWord?.word;

    protected override void OnWake() => Sole<UISpinningPlate>.Instance = this;

    /// <summary>The turn's word and two others, all different, in random order.</summary>
    private List<string> GetThreeRandomWord()
    {
        string word = CurrentWord!.word;
        var others = m_randomWordList.Select(row => row.word).Where(text => text != word).Distinct().ToList();
        others.Shuffle();
        List<string> three = [word, .. others.Take(2)];
        // With fewer than two other words the turn's word fills the gap: a list of cat and dog
        // gives cat, dog, cat, and stopping on either cat wins.
        while (three.Count < 3)
            three.Add(word);
        return Utility.RandomSortList(three) ?? three;
    }

    private void PlateRotate()
    {
        // One turn runs from 0 to 360, which is the same position, so the loop restarts without a
        // jump.
        m_plateTween = Plate.TweenValue(() => 0f, angle =>
        {
            Plate.Rotation = angle;
            PlayOnceWordSound();
        }, FullTurn, TurnSeconds).Loops(Tween.Forever);
        m_plateTween.Pause();
    }

    /// <summary>Speaks the turn's word and swells its picture.</summary>
    private Tween ImageWordTween()
    {
        AudioManager.Instance.Play(CurrentWord!.id);
        return ImageWord.Node.TweenScale(PicturePulse, PulseSeconds).Loops(2, LoopKind.Yoyo);
    }

    /// <summary>Each sector says its word the first time it passes the pointer; after all three, the child may stop.</summary>
    private void PlayOnceWordSound()
    {
        string under = GetSelectWord();
        PlayOnceWordSoundInternal(TextBlue, under, ref m_blueSoundPlay);
        PlayOnceWordSoundInternal(TextGreen, under, ref m_greenSoundPlay);
        PlayOnceWordSoundInternal(TextYellow, under, ref m_yellowSoundPlay);
    }

    private void PlayOnceWordSoundInternal(Label label, string word, ref bool played)
    {
        if (label.Text != word || played)
            return;

        // Set at once, as this runs on every step of the turning and a sector stays under the
        // pointer for many of them.
        played = true;
        AudioManager.Instance.Play(GetSound(word));
        label.Node.TweenScale(LabelPulse, PulseSeconds).Loops(2, LoopKind.Yoyo).OnComplete(() =>
        {
            // Checked when a label's pulse ends. The red light means that the plate has been
            // stopped, and then a late pulse must not bring the button back.
            if (m_blueSoundPlay && m_greenSoundPlay && m_yellowSoundPlay && !RedLight.Active)
                ButtonStop.Active = true;
        });
    }

    private void Stop()
    {
        if (HasAllStars)
            return;

        m_plateTween.Pause();
        RedLight.Active = true;
        ButtonStop.Active = false;
        if (CheckMatch())
        {
            goGuideHand.IfAlive()?.Destroy();
            TextWord.Node.Active = true;
            ImageWordTween().OnComplete(() => FlyStar(true)?.OnComplete += PlayGame);
            return;
        }

        if (FlyStar(false) is { } wrong)
        {
            wrong.m_trigger = true;
            wrong.OnComplete += () =>
            {
                // The plate goes on from the angle where it stopped, with the spoken flags kept,
                // so the words are not said again.
                m_plateTween.Resume();
                ButtonStop.Active = true;
                RedLight.Active = false;
            };
        }
    }
}
