namespace Rezirov.Game.Games;

/// <summary>
/// The template of a turn's rows, and the pieces of each row, which are named by a prefix and the word's number. A
/// question has an upper row; a statement has its one row only.
/// </summary>
public sealed record PuzzleLayout(string Template, string? UpPrefix, string DownPrefix)
{
    public const string UpRow = "SentenceUp";
    public const string DownRow = "SentenceDown";
    public const string SingleRow = "SentencePos";

    private static readonly Dictionary<(int Question, int Answer), PuzzleLayout> s_double = new()
    {
        [(4, 3)] = new("UIPuzzleGameDouble4Down3", "UIPuzzleGameDouble4Item", "UIPuzzleGameDouble4UD3Item"),
        [(4, 5)] = new("UIPuzzleGameDouble4Down5", "UIPuzzleGameDouble4Item", "UIPuzzleGameSingle5Item"),
        [(4, 4)] = new("UIPuzzleGameDouble4", "UIPuzzleGameDouble4Item", "UIPuzzleGameDouble4Item"),
        [(3, 2)] = new("UIPuzzleGameDoubleDown2Up3", "UIPuzzleGameDouble4UD3Item", "UIPuzzleGameDoubleDown2Up3Item"),
        [(3, 5)] = new("UIPuzzleGameDouble3Down5", "UIPuzzleGameSingle3Item", "UIPuzzleGameSingle5Item"),
        [(3, 4)] = new("UIPuzzleGameDouble4Up3", "UIPuzzleGameDouble4UD3Item", "UIPuzzleGameDouble4Item"),
    };

    private static readonly Dictionary<int, PuzzleLayout> s_single = new()
    {
        [5] = new("UIPuzzleGameSingle5", null, "UIPuzzleGameSingle5Item"),
        [4] = new("UIPuzzleGameSingle4", null, "UIPuzzleGameSingle4Item"),
        [3] = new("UIPuzzleGameSingle3", null, "UIPuzzleGameSingle3Item"),
    };

    /// <summary>Whether it is the statement layout of three words, the only one with a guide hand.</summary>
    public bool IsSingle3 => Template == "UIPuzzleGameSingle3";

    public string LowerRow => UpPrefix is null ? SingleRow : DownRow;

    /// <summary>The layout of a question and its answer; none for word counts that have no pieces.</summary>
    public static PuzzleLayout? ForQuestion(int questionWords, int answerWords) =>
        s_double.GetValueOrDefault((questionWords, answerWords));

    public static PuzzleLayout? ForStatement(int words) => s_single.GetValueOrDefault(words);
}
