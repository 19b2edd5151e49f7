namespace Rezirov.Game.Core;

/// <summary>Takes content ids (book_unit_lesson_kind_index) apart. A part that is missing or no number reads as 0.</summary>
public static class ConfigUtility
{
    private const char Separator = '_';

    public static int GetBookId(string id) => NumberAt(id, 0);

    public static int GetUnitId(string id) => NumberAt(id, 1);

    public static int GetLessonId(string id) => NumberAt(id, 2);

    public static DataType GetStudyType(string id) => (DataType)NumberAt(id, 3);

    public static string GetUnitLessonId(string id) => string.Join(Separator, id.Split(Separator).Skip(1).Take(2));

    /// <summary>Book and unit with nothing between them: "12" for book 1, unit 2.</summary>
    public static string GetBookAndUnit(string id) => string.Concat(id.Split(Separator).Take(2));

    private static int NumberAt(string id, int part) =>
        int.TryParse(id.Split(Separator).ElementAtOrDefault(part), out var number) ? number : 0;
}
