namespace Rezirov.Game.Events;

// The words that fly past in a wave: the turn's word and two others of the day.
public sealed partial class UIShootPirate
{
    private const string WordTemplate = "UIShootPirateWordsItem";
    private const float WordSpacingSeconds = 1.5f;
    private const int LowestY = 15;
    private const int HighestY = 250;

    /// <summary>
    /// Another word of the battle, different from those given, and its clip in <see cref="WrongWordId"/>. A day with too few
    /// words has none to give, and its wave flies without that word.
    /// </summary>
    public string GetRandomOtherWord(params string[] notThese)
    {
        var others = m_words.FindAll(row => !notThese.Contains(row.word));
        if (others.Count == 0)
            return "";

        var other = others[Dice.Range(0, others.Count)];
        WrongWordId = other.id;
        return other.word;
    }

    /// <summary>A wave: the three words 1.5 s apart, the turn's word first or last.</summary>
    public void CreateWords()
    {
        if (WordCount != 0 || IsOver)
            return;

        bool otherFirst = Dice.Range(0, 2) == 0;
        Action[] wave = otherFirst
            ? [() => goWrong = CreateItem(WrongWord), () => goWrong2 = CreateItem(WrongWord2),
                () => goRight = CreateItem(CurrentWord!.word)]
            : [() => goRight = CreateItem(CurrentWord!.word), () => goWrong = CreateItem(WrongWord),
                () => goWrong2 = CreateItem(WrongWord2)];
        int turn = m_currentIndex;
        wave[0]();
        for (int i = 1; i < wave.Length; i++)
        {
            var next = wave[i];
            // A word still to come belongs to its turn: once that is decided, it stays away.
            After(i * WordSpacingSeconds, () =>
            {
                if (m_currentIndex == turn && !isRight)
                    next();
            });
        }
    }

    private void ClearWave()
    {
        WordPos.ClearAllChild();
        WordCount = 0;
        listWords.Clear();
    }

    private Node? CreateItem(string text)
    {
        if (IsOver || text == "" || CreateUIItem(WordTemplate, WordPos) is not { } item)
            return null;

        WordCount++;
        WordCannon.RandomWordPosition(item, LowestY, HighestY);
        item.GetInChildren<Label>()?.Text = text;
        listWords.Add(item);
        CanvasEventListener.Get(item.Children[0]).onPointerDown = _ => CannonFire();
        WordCannon.TweenWordCome(WordCannon.FlightDelaySeconds, item).OnComplete(() =>
        {
            item.Destroy();
            if (!listWords.Remove(item))
                return;

            WordCount--;
            if (listWords.Count == 0 && WordCount == 0 && !isRight)
                CreateWords();
        });
        return item;
    }
}
