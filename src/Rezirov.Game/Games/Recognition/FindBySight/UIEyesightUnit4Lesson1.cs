/*
 * Builds a fresh row of word cards for each turn and offers them through the base class, which
 * judges the taps. When the star of a right answer lands, the base calls ClearTurn and then
 * PlayGame, so the old cards go before new ones are built. The button and the picture both repeat
 * the open question, and do nothing once all stars are won.
 */
namespace Rezirov.Game.Games;

/// <summary>A picture comes on stage, and the child finds its word among four cards.</summary>
public class UIEyesightUnit4Lesson1 : FindBySightGame
{
    private const int WrongCards = 3;
    private const string CardPicture = "Picture";

    private Image ImageObj => Child<Image>();
    private Node Horizontal => Child();
    private Node AudioButton => Child();

    public override void Refresh()
    {
        CanvasEventListener.Get(AudioButton).onPointerClick = _ => Repeat(clip => SayPrompt(clip));
        CanvasEventListener.Get(ImageObj).onPointerClick = _ => Repeat(ReplayPrompt);
    }

    protected override void PlayTurn(ConfigAskLibraryModel ask)
    {
        ImageObj.Sprite = ask.sprite;
        foreach (var question in GeteCardWords(m_randomAskList, ask))
        {
            if (CreateUIItem("UIEyesightUnit4Lesson1WordTextPanels", Horizontal) is not { } card)
                continue;

            string word = question.mapWord?.word ?? "";
            card.GetInChildren<Label>()?.Text = word;
            card.Find(CardPicture)?.Get<Image>()?.Sprite = question.mapWord?.sprite;
            // Judged by the word, not by the question, so two cards that show the same word are
            // both right.
            Offer(card, right: word == ask.mapWord?.word);
        }

        SayPrompt(ask.id);
        TweenImgEff();
    }

    protected override void ClearTurn() => Horizontal.ClearAllChild();

    protected override string AnswerClip(ConfigAskLibraryModel ask) => ask.answerSound;

    /// <summary>The current question and three others, in any order.</summary>
    private static List<ConfigAskLibraryModel> GeteCardWords(List<ConfigAskLibraryModel> questions, ConfigAskLibraryModel current)
    {
        // FindAll returns a new list, so the shuffle leaves the level's own question order alone.
        var others = questions.FindAll(question => question != current);
        others.Shuffle();
        // The current question is put in first, so it is never left out; with only two others,
        // three cards are dealt.
        List<ConfigAskLibraryModel> cards = [current, .. others.Take(WrongCards)];
        cards.Shuffle();
        return cards;
    }

    private void Repeat(Action<string> say)
    {
        if (OpenAsk is not { } ask)
            return;

        say(ask.id);
        // Quick taps repeat the sound but do not start a second pulse over a running one.
        if (!ImageObj.Node.IsPulsing())
            TweenImgEff();
    }

    private void TweenImgEff() => ImageObj.Node.Pulse(GentlePulse);
}
