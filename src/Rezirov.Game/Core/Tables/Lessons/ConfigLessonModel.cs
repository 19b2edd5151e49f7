namespace Rezirov.Game.Core;

/// <summary>A lesson, with the id book_unit_lesson. Table order is course order.</summary>
public sealed class ConfigLessonModel
{
    public string id = "";

    /// <summary>The level ids, separated by "/".</summary>
    public string levels = "";

    public string title = "";
    public string unitName = "";
    public string name = "";

    /// <summary>The name of the lesson's sign mark; empty for none.</summary>
    public string sign = "";

    public int giftType;
    public int giftId;

    public bool IsTeachLesson => id.Contains('T');

    /// <summary>Book and unit with nothing between them.</summary>
    public string GetUnitCount => ConfigUtility.GetBookAndUnit(id);

    private static List<ConfigLessonModel> Rows => ConfigManager.Rows<ConfigLessonModel>();

    public static ConfigLessonModel? GetLessonModel(string lessonId) => Rows.Find(row => row.id == lessonId);

    /// <summary>Despite its name this takes a lesson id: nothing is cut off the argument.</summary>
    public static ConfigLessonModel? GetLessonIDByLevelId(string sLvID) => GetLessonModel(sLvID);

    public static ConfigLessonModel? GetPre(string lessonId) =>
        Rows.Zip(Rows.Skip(1)).FirstOrDefault(pair => pair.Second.id == lessonId).First;

    public static ConfigLessonModel? GetNext(string strLessonId) =>
        Rows.SkipWhile(row => row.id != strLessonId).ElementAtOrDefault(1);

    public static List<ConfigLessonModel> GetLessons(string bookId) => Rows.FindAll(row => row.id.Split('_')[0] == bookId);

    public static int GetUnitID(string lessonId) => ConfigUtility.GetUnitId(lessonId);
}
