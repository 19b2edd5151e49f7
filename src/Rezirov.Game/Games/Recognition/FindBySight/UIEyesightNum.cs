namespace Rezirov.Game.Games;

/// <summary>The child counts the candles on a cake and finds their number.</summary>
public sealed class UIEyesightNum : FindBySightGame
{
    /// <summary>How many looks a cake has, and a candle too.</summary>
    private const int Looks = 3;

    /// <summary>The part of a number word's id that is its value.</summary>
    private const int ValuePart = 4;

    private Node? m_cake;

    private Node CakePosion => Child();
    private Node NumHorizontal => Child();
    private Node AudioButton => Child();

    // The button helps by speaking the answer; the cake repeats the question.
    public override void Refresh() => CanvasEventListener.Get(AudioButton).onPointerClick = _ => ReplayPrompt(OpenAsk?.yesSound);

    protected override void PlayTurn(ConfigAskLibraryModel ask)
    {
        m_cake = BakeCake(candles: ValueOf(ask.mapWord));
        foreach (var (number, question) in NumHorizontal.Children.Zip(Utility.RandomSortList(m_randomAskList) ?? []))
        {
            number.Name = question.id;
            number.Require<Image>().Sprite = question.mapWord?.sprite;
            Offer(number, right: question.id == ask.id);
        }

        SayPrompt(ask.id);
        m_cake?.Pulse(GentlePulse);
    }

    protected override void ClearTurn() => m_cake?.Destroy();

    private static int ValueOf(ConfigWordLibraryModel? number) =>
        int.TryParse(number?.id.Split('_').ElementAtOrDefault(ValuePart), out int value) ? value : 0;

    private Node? BakeCake(int candles)
    {
        if (CreateUIItem("UIEyesightNumCake", CakePosion) is not { } cake)
            return null;

        cake.Child("ImageCakeMain").Require<Image>().Sprite = AnyLookOf("Cake");
        for (int i = 0; i < candles; i++)
        {
            var candle = CreateUIItem("UIEyesightNumCandle", cake.Child("CandleHorizontal"));
            candle?.Children[0].Require<Image>().Sprite = AnyLookOf("CakeCandle");
        }

        CanvasEventListener.Get(cake).onPointerClick = _ => ReplayPrompt(OpenAsk?.id);
        return cake;
    }

    private Sprite? AnyLookOf(string thing) => GetS($"{thing}{Dice.Range(1, Looks + 1)}");
}
