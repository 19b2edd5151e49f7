namespace Rezirov.Game.Games;

/// <summary>
/// One round of the cup game: the two answers on the balloons, the rows hidden under the cups, the cup that the bubble
/// asks about, and whether the bubble still waits for its answer.
/// </summary>
public sealed class CupRound
{
    private const int RoundsWithOwnRows = 3;

    private bool m_isAsking;

    private CupRound(ConfigAskLibraryModel first, ConfigAskLibraryModel second, List<ConfigAskLibraryModel> hidden) =>
        (First, Second, Hidden) = (first, second, hidden);

    /// <summary>The answer on the first balloon.</summary>
    public ConfigAskLibraryModel First { get; }

    /// <summary>The answer on the second balloon.</summary>
    public ConfigAskLibraryModel Second { get; }

    /// <summary>The rows under the cups, slot by slot as they are dealt: both answers, and one of them again.</summary>
    public IReadOnlyList<ConfigAskLibraryModel> Hidden { get; }

    /// <summary>The cup that the bubble asks about, or null before the question.</summary>
    public CupGuessModel? Questioned { get; private set; }

    /// <summary>
    /// Deals a round. Each of the first three offers the row that <paramref name="firstRowOf"/> names for it and the row
    /// after, and hides a copy of one of them; a later round offers the third round's first row and the level's first,
    /// which it hides twice.
    /// </summary>
    public static CupRound Deal(List<ConfigAskLibraryModel> rows, int round, Func<int, int> firstRowOf)
    {
        int firstRow = firstRowOf(Math.Min(round, RoundsWithOwnRows - 1));
        var (first, second, third) = round < RoundsWithOwnRows
            ? (rows[firstRow], rows[firstRow + 1], rows[firstRow + Dice.Range(0, 2)])
            : (rows[firstRow], rows[0], rows[0]);
        List<ConfigAskLibraryModel> hidden = [first, second, third];
        return new CupRound(first, second, Utility.RandomSortList(hidden) ?? hidden);
    }

    /// <summary>Whether <paramref name="content"/> is, word for word, the answer under the questioned cup.</summary>
    public bool IsAnswer(string? content) => Questioned?.askModel is { } ask && content == Shown(ask.yes);

    /// <summary>The bubble asks about that cup, and waits for one answer.</summary>
    public void Ask(CupGuessModel cup) => (Questioned, m_isAsking) = (cup, true);

    /// <summary>Whether the bubble still waits for its answer.</summary>
    public bool IsAsking => m_isAsking;

    /// <summary>Takes the first answer dropped onto the bubble; any after it is not taken.</summary>
    public bool TakeAnswer()
    {
        bool taken = m_isAsking;
        m_isAsking = false;
        return taken;
    }

    /// <summary>A row's text as the child reads it.</summary>
    public static string Shown(string text) => text.Replace('_', ' ');
}
