/*
 * Runs rounds in which a prompt is heard and one of three pictures is tapped. PlayGame takes the
 * next turn, fills the pictures through OfferChoices and starts the prompt routine for the current
 * Mode. A tap reaches CheckMatch, and a right one starts RowOn, which ends in Arrive and so in
 * PlayGame again. Between rounds, pemoState and bgState remember the boat's leg and the screen of
 * sea in view, while click shuts out taps during the trip. Refresh has to run before PlayGame,
 * because it builds the SelectImageList that OfferChoices fills.
 */
namespace Rezirov.Game.Games;

/// <summary>
/// A boat trip across a polar sea. At each stop Pemo hears a prompt and the child picks one of three pictures; a right one
/// sends the boat on. After every second stop the sea scrolls on by a screen.
/// </summary>
public sealed class UIPolarExplore : UIBaseLevelGame
{
    private const int Choices = 3;
    private const float PromptSeconds = 2;
    private const float RowSeconds = 2;
    private const float RowOnSeconds = 1.5f;
    private const float ScrollSeconds = 2;
    private const float FirstStopX = 0;
    private const float SecondStopX = 700;
    private const float OutX = 1200;
    private const float StartX = -700;
    private const float SeaWidth = 1920;
    /// <summary>
    /// Left of the view: half of SeaWidth is 960. It sets y as well, which the boat's tweens leave
    /// alone.
    /// </summary>
    private static readonly Vector2 s_comeBackFrom = new(-1200, 25);

    /// <summary>
    /// The leg the boat rows next: 1 ends at FirstStopX, 2 at SecondStopX and then scrolls the sea.
    /// ShowOctopus reads it to place the octopus at that same stop.
    /// </summary>
    public int pemoState = 1;
    public int bgState = 1;
    public List<Image> SelectImageList = [];
    /// <summary>
    /// Place of the right picture, counted from 1.
    /// </summary>
    public int CurrentIndex;
    /// <summary>
    /// Sound played for a right tap; in Word mode it is the prompt too.
    /// </summary>
    public string Audio = "";
    public string saystringid = "";
    /// <summary>
    /// False from a right tap until Arrive has set up the next round.
    /// </summary>
    public bool click = true;

    public static UIPolarExplore? Instance => Sole<UIPolarExplore>.Instance;

    private Label AskText => Child<Label>();
    private Node AskBg => Child();
    private Label PemoAskText => Child<Label>();
    private Node PemoAskBg => Child();
    private Node AudioButton => Child("ImgAudioButton");
    private Node Octopus => Child();
    private Skeleton Pemo => Child<Skeleton>();
    private Node ImageBg1 => Child();
    private Node ImageBg2 => Child();

    private DataType Mode => m_dataType.FirstOrDefault();

    public override void Refresh()
    {
        SelectImageList = [Child<Image>("SelectImage1"), Child<Image>("SelectImage2"), Child<Image>("SelectImage3")];
        CanvasEventListener.Get(AudioButton).onPointerClick = _ => AudioButtonClick();
        for (int i = 0; i < Choices; i++)
        {
            // A fresh variable for each pass: the handlers would share i, which is 3 once the loop
            // ends. CurrentIndex is read at the tap, so these handlers serve later rounds too.
            int choice = i + 1;
            CanvasEventListener.Get(SelectImageList[i]).onPointerClick = _ => CheckMatch(CurrentIndex == choice);
        }
    }

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd)
            return;

        switch (Mode)
        {
            case DataType.Word when CurrentWord is { } word:
                OfferChoices(m_randomWordList, word, row => row.sprite);
                AskText.Text = word.word;
                Audio = word.id;
                StartRoutine(PlayAudio());
                break;
            case DataType.Ask when CurrentAsk is { } ask:
                OfferChoices(m_randomAskList, ask, row => row.mapWord?.sprite);
                PemoAskText.Text = ask.ask.Replace('_', ' ');
                AskText.Text = AnswerOf(ask);
                Audio = ask.mapWord?.id ?? "";
                StartRoutine(PlayAskAudio(ask));
                break;
            case DataType.Say when CurrentSay is { } say:
                OfferChoices(m_randomSayList, say, row => row.mapWord?.sprite);
                AskText.Text = AnswerOf(say);
                Audio = say.mapWord?.id ?? "";
                // Uses the same test as AnswerOf, so the sound matches the text shown.
                saystringid = say.yes.Length > 0 ? say.yesSound : say.noSound;
                StartRoutine(PlaySayAudio());
                break;
        }
    }

    /// <summary>Judges a tap; taps wait while a right answer's boat is on its way.</summary>
    public void CheckMatch(bool right)
    {
        if (!click || HasAllStars || ItemId is not { } id)
            return;

        click = false;
        if (!right)
        {
            // A wrong tap leaves the round as it is, so the child can try again at once.
            click = true;
            FlyStar(id, false);
            return;
        }

        AudioManager.Instance.Play(Audio);
        FlyStar(id, true);
        StartRoutine(RowOn());
    }

    protected override void OnWake() => Sole<UIPolarExplore>.Instance = this;

    /// <summary>
    /// Null when the mode has no current item; CheckMatch then ignores the tap.
    /// </summary>
    private string? ItemId => Mode switch
    {
        DataType.Word => CurrentWord?.id,
        DataType.Ask => CurrentAsk?.id,
        DataType.Say => CurrentSay?.id,
        _ => null,
    };

    private static string AnswerOf(SentenceItem item) => (item.yes.Length > 0 ? item.yes : item.no).Replace('_', ' ');

    /// <summary>Three of the level's items, the round's among them, on the three pictures.</summary>
    private void OfferChoices<T>(List<T> items, T current, Func<T, Sprite?> pictureOf)
    {
        // A copy, so that thinning it out leaves the level's own list whole.
        List<T> three = [.. items];
        while (three.Count > Choices)
            three.RemoveAt(Dice.Range(0, three.Count));
        // The random removal may have dropped the round's item; it then takes the first place, and
        // the shuffle below hides that.
        if (!three.Contains(current))
            three[0] = current;
        three = Utility.RandomSortList(three) ?? three;
        for (int i = 0; i < SelectImageList.Count; i++)
            SelectImageList[i].Sprite = pictureOf(three[i % three.Count]);
        // After a shuffle to [a, current, b], LastIndexOf gives 1 and CurrentIndex becomes 2, the
        // middle picture.
        CurrentIndex = three.LastIndexOf(current) + 1;
    }

    private void AudioButtonClick()
    {
        if (HasAllStars)
            return;

        switch (Mode)
        {
            case DataType.Word:
                StartRoutine(PlayAudio());
                break;
            case DataType.Ask when CurrentAsk is { } ask:
                StartRoutine(PlayAskAudio(ask));
                break;
            case DataType.Say:
                StartRoutine(PlaySayAudio());
                break;
        }
    }

    private IEnumerator<Wait> PlayAudio()
    {
        AskBg.Active = true;
        AudioManager.Instance.Play(Audio);
        yield return Wait.Seconds(PromptSeconds);
        ShowOctopus();
    }

    /// <summary>
    /// Question and answer take PromptSeconds each, so the octopus shows after 4 seconds. The item
    /// is passed in, so both sounds belong to one round even if CurrentAsk changes during the wait.
    /// </summary>
    private IEnumerator<Wait> PlayAskAudio(ConfigAskLibraryModel ask)
    {
        PemoAskBg.Active = true;
        AudioManager.Instance.Play(ask.id);
        yield return Wait.Seconds(PromptSeconds);
        PemoAskBg.Active = false;
        AskBg.Active = true;
        AudioManager.Instance.Play(ask.answerSound);
        yield return Wait.Seconds(PromptSeconds);
        ShowOctopus();
    }

    private IEnumerator<Wait> PlaySayAudio()
    {
        AskBg.Active = true;
        AudioManager.Instance.Play(saystringid);
        yield return Wait.Seconds(PromptSeconds);
        ShowOctopus();
    }

    private void ShowOctopus()
    {
        AskBg.Active = false;
        Octopus.Active = true;
        Octopus.AnchoredPosition = new Vector2(pemoState == 2 ? SecondStopX : FirstStopX, Octopus.AnchoredPosition.Y);
    }

    private void SetSke(string animation)
    {
        // Clearing the tracks and the pose keeps the last animation from showing through the next.
        Pemo.ClearTracks();
        Pemo.SetToSetUpPose();
        Pemo.Show(animation, loop: true);
    }

    /// <summary>
    /// The boat rows to the next stop. From the second it rows on out of view, the sea scrolls on, and it comes back in to
    /// the first stop of the new screen.
    /// </summary>
    private IEnumerator<Wait> RowOn()
    {
        SetSke("huachuan");
        if (pemoState == 1)
        {
            yield return Wait.For(Pemo.Node.TweenAnchoredX(FirstStopX, RowSeconds));
            Arrive(nextState: 2);
            yield break;
        }

        yield return Wait.For(Pemo.Node.TweenAnchoredX(SecondStopX, RowSeconds));
        Octopus.Active = false;
        yield return Wait.For(Pemo.Node.TweenAnchoredX(OutX, RowOnSeconds));
        yield return Wait.For(ScrollSea());
        yield return Wait.For(Pemo.Node.TweenAnchoredX(StartX, RowOnSeconds));
        Arrive(nextState: 1);
    }

    /// <summary>The screen of sea in view slides out to the left while the other, waiting to the right, slides in.</summary>
    private IEnumerator<Wait> ScrollSea()
    {
        Pemo.Node.AnchoredPosition = s_comeBackFrom;
        var (leaving, coming) = bgState == 1 ? (ImageBg1, ImageBg2) : (ImageBg2, ImageBg1);
        coming.Active = true;
        // Not waited for: both tweens last ScrollSeconds, so waiting for the coming screen covers
        // the pair.
        leaving.TweenAnchoredX(-SeaWidth, ScrollSeconds);
        yield return Wait.For(coming.TweenAnchoredX(0, ScrollSeconds));
        // Parked at 1920, right of the view, ready to be the coming screen at the next scroll.
        leaving.AnchoredPosition = leaving.AnchoredPosition with { X = SeaWidth };
        leaving.Active = false;
        bgState = bgState == 1 ? 2 : 1;
    }

    private void Arrive(int nextState)
    {
        SetSke("animation");
        Octopus.Active = false;
        pemoState = nextState;
        // Comes before click opens, so that a tap is judged against the new round's CurrentIndex.
        PlayGame();
        click = true;
    }
}
