using Rezirov.Game.Core;
using Rezirov.Game.UI;

namespace Rezirov.Desktop.Speech;

/// <summary>The few words that the recogniser listens for, filled up to a dozen with others that no lesson teaches.</summary>
public static class SpeechVocabulary
{
    private const int Size = 12;

    // Of many lengths and vowels, and like nothing that is taught, so that they draw wrong answers and not right ones.
    private static readonly string[] s_decoys =
        ["judge", "niece", "oath", "choice", "loud", "verb", "shy", "museum", "office", "tomorrow", "valley", "zoom"];

    /// <summary>The running level's words in a game, and elsewhere those of the voice tree's week.</summary>
    public static IEnumerable<string> OfCurrentScreen() =>
        UIManager.Instance.CurrentStatusUI != UIStatusName.UIVoiceTree && GameDataModel.Data is LevelData level
            ? ConfigLessonLevelModel.GetLevelAllSource(level.levelId).Select(ConfigWordLibraryModel.GetWord)
            : OfWeek(ConfigVoiceTreeModel.GetSomeWeekDate(Player.Instance.ServerTime));

    /// <summary>The words as the game compares them: in lower case, with blanks for hyphens.</summary>
    internal static List<string> Normalise(IEnumerable<string> words) => [.. Spellings(words).Keys];

    /// <summary>The words as the game compares them, each with the ways it is written among <paramref name="words"/>.</summary>
    internal static Dictionary<string, string[]> Spellings(IEnumerable<string> words) => words
        .Select(word => (Compared: Compared(word), Written: word.Trim()))
        .Where(word => word.Compared != "")
        .GroupBy(word => word.Compared)
        .ToDictionary(word => word.Key, word => word.Select(spelling => spelling.Written).Distinct().ToArray());

    private static string Compared(string word) => word.ToLowerInvariant().Replace('-', ' ').Trim();

    internal static List<string> WithDecoys(List<string> words) =>
        [.. words, .. s_decoys.Except(words).Take(Size - words.Count)];

    private static IEnumerable<string> OfWeek(ConfigVoiceTreeModel? week) =>
        week is null ? [] : Enum.GetValues<DayOfWeek>().Select(day => week.On(day).Split('/')[0]);
}
