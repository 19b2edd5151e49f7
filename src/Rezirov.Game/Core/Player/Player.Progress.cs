namespace Rezirov.Game.Core;

// What the record says of the child's progress. A lesson or level without an entry is locked.
public sealed partial class Player
{
    public LessonState GetLessonState(string lessonId) => (LessonState)(FindCourse(lessonId)?.status ?? 0);

    public UnitState GetUnitState(string unitId) => (UnitState)(FindCourse(unitId)?.status ?? 0);

    public LevelState GetLevelState(string levelId) => (LevelState)(FindLevel(levelId)?.status ?? 0);

    /// <summary>How often the level was won.</summary>
    public int GetLevelCout(string levelId) => FindLevel(levelId)?.count ?? 0;

    /// <summary>How many of the lesson's levels are finished.</summary>
    public int GetLessonLevelMaxCount(string lessonId) =>
        FindCourse(lessonId)?.check.Count(level => level.status == (int)LevelState.Finish) ?? 0;

    /// <summary>The lesson id that comes last as text; empty before the first lesson.</summary>
    public string GetCurrentMaxLessonId() => LessonData.Select(course => course.id).Max(StringComparer.InvariantCulture) ?? "";

    public List<ConfigWordLibraryModel> GetCurrentUnitWords() => ConfigWordLibraryModel.GetWordList(GetCurrentMaxLessonId());

    /// <summary>Whether the player holds all parts of the monster's card.</summary>
    public bool MonsterExist(int monsterId) =>
        Monster.Exists(monster => monster.index == monsterId && monster.part == (int)MonsterPartState.Full);

    public Monster? GetMonster(int monsterId) => Monster.Find(monster => monster.index == monsterId);

    public int GetLeanedWordCount() => GetStudyCount([DataType.Word]);

    public int GetLeanedSentenceCount() => GetStudyCount([DataType.Ask, DataType.Say]);

    /// <summary>How many different items of those kinds stand in the lessons that the player has an entry for.</summary>
    public int GetStudyCount(DataType[] typeList) => LessonData
        .Select(course => ConfigLessonModel.GetLessonModel(course.id))
        .OfType<ConfigLessonModel>()
        .SelectMany(lesson => ConfigLessonLevelModel.GetLevelAllSource(lesson.levels))
        .Distinct()
        .Count(id => typeList.Contains(ConfigUtility.GetStudyType(id)));

    /// <summary>
    /// The lessons whose gift has been taken, out of all the course's lessons: the one figure of progress that the menu, the
    /// personal centre and the server's study report show.
    /// </summary>
    public (int Done, int Count) LessonProgress() =>
        (LessonData.Count(course => course.status == (int)LessonState.GotGift), ConfigManager.Rows<ConfigLessonModel>().Count);

    /// <summary>The height of the home tree: the monsters of which every part has been collected.</summary>
    public static int TreeHeight(UserModel record) => record.ms.Count(monster => monster.part == (int)MonsterPartState.Full);

    private Course? FindCourse(string id) => LessonData.Find(course => course.id == id);

    private Check? FindLevel(string id) => LessonData.SelectMany(course => course.check).FirstOrDefault(level => level.id == id);
}
