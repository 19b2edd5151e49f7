namespace Rezirov.Game.Games;

/// <summary>
/// One train of a <see cref="TrainGame"/>: an engine, a carriage for each word and a row of the same words shuffled.
/// In its first turns it shows its sentence, drives off and comes back empty; later it comes back empty at once.
/// </summary>
public abstract class TrainItem : UIBaseInitItem
{
    protected const string m_trainBoxPrefix = "TrainBox";
    protected const string m_trainWheelsPrefix = "TrainWheels";
    protected const string m_trainColorPrefix = "UITrainWord";
    protected const string m_trainWordPrefix = "TrainWord";
    protected const string m_upTrainBoxPrefix = "UpTrainBox";
    protected const string m_downTrainBoxPrefix = "DownTrainBox";
    protected const string m_upTrainWordPrefix = "UpTrainWord";
    protected const string m_downTrainWordPrefix = "DownTrainWord";

    private const float DriveSeconds = 2;
    private const float PulseAfterArrival = 1;
    private const float LeaveAfterArrival = 4;
    private const float ReturnAfterLeaving = 2;
    private const float WordPulseFactor = 1.5f;
    private const float WordPulseSeconds = 0.5f;
    private const float PicturePulseFactor = 1.5f;

    protected static readonly string[] s_trainColor = ["Red", "Green"];

    /// <summary>1 for the red question train, 2 for the green answer train.</summary>
    public int m_trainIndex;

    /// <summary>The clip of the train's sentence.</summary>
    public string m_positiveSound = "";

    private int m_matchTrainBoxCount;
    private int m_turnIndex;

    /// <summary>The anchored x where it stands while it shows its sentence and is loaded.</summary>
    private float m_restX;
    private string m_askId = "";

    /// <summary>The carriages, and so the words of its sentence.</summary>
    protected abstract int Carriages { get; }

    /// <summary>Where it enters, on the right; it leaves as far to the left.</summary>
    protected abstract float DriveFrom { get; }

    /// <summary>The turns in which it shows its sentence before the child loads it.</summary>
    protected abstract int PreviewTurns { get; }

    /// <summary>Whether its sentence waits for the other train's to end, rather than being spoken over it.</summary>
    protected virtual bool QueuesSentence => false;

    /// <summary>The start of the names of its box pictures, before the colour.</summary>
    protected virtual string BoxSpritePrefix => m_trainColorPrefix;

    /// <summary>The rows of boxes that its template has.</summary>
    protected abstract IEnumerable<string> RowPrefixes { get; }

    /// <summary>The row that this train shows when it stands empty, if any.</summary>
    protected abstract string? ShownRow { get; }

    protected bool IsRed => m_trainIndex == 1;

    private string Colour => s_trainColor[m_trainIndex - 1];

    private Node Train => Child();

    private Node SmokeFX => Child();

    private static TrainGame? Game => TrainGame.Instance;

    public void Init(int colorIndex, float tweenDelay, int currentIndex, float restX = 0)
    {
        m_trainIndex = colorIndex + 1;
        m_turnIndex = currentIndex;
        m_restX = restX;
        Child<Image>("TrainHead").Sprite = GetS(m_trainColorPrefix + Colour + "1");
        var box = GetS(BoxSpritePrefix + Colour + "3");
        for (int n = 1; n <= Carriages; n++)
        {
            Child<Image>(m_trainBoxPrefix + n).Sprite = box;
            Child<Image>(m_trainWheelsPrefix + n).Sprite = GetS(m_trainColorPrefix + Colour + "2");
            foreach (string row in RowPrefixes)
                Child<Image>(row + n).Sprite = box;
        }

        foreach (string row in RowPrefixes)
            RowActive(row, false);

        if (!HasPreview)
            TrainBoxActive(false);
        StartRoutine(ComeIn(tweenDelay));
    }

    /// <summary>Writes the sentence into the carriages and the same words, shuffled once, into the rows.</summary>
    public void SetTrainWord(string sentence, string positive)
    {
        m_positiveSound = positive;
        m_askId = Game?.CurrentAsk?.id ?? "";
        string[] words = sentence.Split('_');
        string[] shuffled = Utility.RandomSortArray(words) ?? words;
        for (int i = 0; i < Carriages; i++)
        {
            Child<Label>(m_trainWordPrefix + (i + 1)).Text = words.ElementAtOrDefault(i) ?? "";
            foreach (string row in RowPrefixes)
                Child<Label>(RowWord(row) + (i + 1)).Text = shuffled.ElementAtOrDefault(i) ?? "";
        }
    }

    public Tween TweenCome(float delay)
    {
        Train.AnchoredPosition = Train.AnchoredPosition.WithX(DriveFrom);
        return Train.TweenAnchoredX(m_restX, DriveSeconds).Ease(Ease.OutCubic).Delay(delay);
    }

    public Tween TweenLeave(float delay) => Train.TweenAnchoredX(-DriveFrom, DriveSeconds).Ease(Ease.InCubic).Delay(delay);

    /// <summary>Swells the words in the carriages; the returned tween is the last carriage's.</summary>
    public Tween TweenTrainWord(float delay)
    {
        Tween? last = null;
        for (int n = 1; n <= Carriages; n++)
        {
            var word = Child(m_trainWordPrefix + n);
            last = word.TweenScale(WordPulseFactor, WordPulseSeconds).Loops(2, LoopKind.Yoyo).Delay(delay);
        }

        return last!;
    }

    /// <summary>Shows the carriages' boxes, or leaves them clear for the words to be loaded.</summary>
    public void TrainBoxActive(bool active)
    {
        for (int n = 1; n <= Carriages; n++)
            SetAlpha(Child(m_trainBoxPrefix + n), active ? 1 : 0);
    }

    public void UpTrainBoxActive(bool active) => RowActive(m_upTrainBoxPrefix, active);

    public void DownTrainBoxActive(bool active) => RowActive(m_downTrainBoxPrefix, active);

    /// <summary>Sets the alpha of every shown picture and word on the object and below it, keeping their colours.</summary>
    public static void SetAlpha(Node node, float a) =>
        node.GetAllInChildren<Graphic>().ForEach(graphic => graphic.Alpha = a);

    /// <summary>Counts a box loaded onto this train. The last one says the sentence and earns the train's star.</summary>
    public void MatchAdd()
    {
        if (++m_matchTrainBoxCount == Carriages)
        {
            AudioManager.Instance.Play(m_positiveSound);
            string id = m_askId;
            TweenTrainWord(0).OnComplete(() => Game?.FlyTrainStar(id));
            Game?.TrainLoaded();
        }

        Debuger.Log($"*****Current Match Count is :{m_matchTrainBoxCount}");
    }

    private bool HasPreview => m_turnIndex < PreviewTurns;

    private static string RowWord(string rowBox) => rowBox.Replace("Box", "Word", StringComparison.Ordinal);

    private void RowActive(string row, bool active)
    {
        for (int n = 1; n <= Carriages; n++)
            Child(row + n).Active = active;
    }

    private void Whistle() => AudioManager.Instance.Play("train_whistle");

    /// <summary>
    /// The train drives in. In its first turns it shows its sentence, drives off and comes back empty; then it shows its
    /// row of words.
    /// </summary>
    private IEnumerator<Wait> ComeIn(float delay)
    {
        yield return Wait.For(TweenCome(delay).OnPlay(Whistle));
        if (HasPreview)
        {
            TweenTrainWord(PulseAfterArrival).OnPlay(SaySentence);
            yield return Wait.For(TweenLeave(LeaveAfterArrival));
            TrainBoxActive(false);
            SmokeFX.Active = false;
            yield return Wait.For(TweenCome(ReturnAfterLeaving).OnPlay(() =>
            {
                SmokeFX.Active = true;
                Whistle();
            }));
        }

        ShowRow();
    }

    private void SaySentence()
    {
        Game?.ImageWord.Node.Pulse(PicturePulseFactor);
        if (QueuesSentence)
            AudioManager.Instance.PlayAppend1(m_positiveSound);
        else
            AudioManager.Instance.Play(m_positiveSound);
    }

    private void ShowRow()
    {
        if (ShownRow is not { } row)
            return;

        RowActive(row, true);
        if (IsRed)
            GuideFirstWord(row);
    }

    /// <summary>On a first play, a hand glides the first word of the question from the row to its carriage.</summary>
    private void GuideFirstWord(string row)
    {
        string first = Child<Label>(m_trainWordPrefix + 1).Text;
        for (int n = 1; n <= Carriages; n++)
        {
            if (Child<Label>(RowWord(row) + n).Text == first)
            {
                Game?.ShowGuide(Child(row + n), Child(m_trainBoxPrefix + 1));
                return;
            }
        }
    }
}
