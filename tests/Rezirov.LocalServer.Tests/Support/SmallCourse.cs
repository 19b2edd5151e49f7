/*
 * Writes a tiny course to disk for a test server to run on. WriteTo turns each entry of a fixed
 * table of JSON texts into a file, adds a clip for each named word and a package list, and returns
 * the folder that ServerTest passes on as the content folder. The constants repeat ids and amounts
 * from those texts, so that tests can name them; the two must be changed together.
 */
namespace Rezirov.LocalServer.Tests;

/// <summary>A content folder with a few rows in every table that the server reads.</summary>
internal static class SmallCourse
{
    /// <summary>
    /// Chair, Lamp and Trophy are ids in ConfigFurnitureModel. Trophy is also the giftId of lessons
    /// T_0_0 and 0_1_2.
    /// </summary>
    public const int Chair = 101;
    public const int Lamp = 102;
    public const int Trophy = 1001;
    public const int Kite = 1;
    /// <summary>
    /// Equals the seed of row 101 in ConfigFurnitureModel.
    /// </summary>
    public const int ChairPrice = 30;
    public const int InitialSeeds = 100;
    /// <summary>
    /// Ball, Doll and Cow are the ids in ConfigWordLibraryModel; WriteTo also names the clips after
    /// them.
    /// </summary>
    public const string Ball = "0_1_1_1_1";
    public const string Doll = "0_1_1_1_2";
    public const string Cow = "0_1_2_1_1";

    /// <summary>
    /// Rows refer to one another by id, so an id has to change wherever it occurs. Lesson 0_1_1
    /// lists level 0_1_1_1, whose row names game 4 and the words Ball and Doll. Each level id is
    /// its lesson's id plus two characters, which Client.LevelEnd cuts off to find the lesson:
    /// 0_1_1_3 gives 0_1_1. The entry "gone" in ConfigSevenDaysModel has no row in
    /// ConfigWordLibraryModel.
    /// </summary>
    private static readonly Dictionary<string, string> s_tables = new()
    {
        ["ConfigModel"] = """
            [{"name":"ConfigLessonModel","version":2},{"name":"ConfigFurnitureModel","version":1},
             {"name":"ConfigVoiceTreeModel","version":1},{"name":"ConfigVoiceTreeGiftModel","version":1}]
            """,
        ["ConfigGlobalValueModel"] = """[{"id":1,"value":10},{"id":2,"value":300},{"id":4,"value":100},{"id":19,"value":101}]""",
        ["ConfigWordLibraryModel"] = """[{"id":"0_1_1_1_1"},{"id":"0_1_1_1_2"},{"id":"0_1_2_1_1"}]""",
        ["ConfigLessonModel"] = """
            [{"id":"T_0_0","levels":"T_0_0_1/T_0_0_2","giftType":2,"giftId":1001},
             {"id":"0_1_1","levels":"0_1_1_1/0_1_1_2/0_1_1_3"},
             {"id":"0_1_2","levels":"0_1_2_1","giftType":2,"giftId":1001},
             {"id":"1_1_1","levels":"1_1_1_1"}]
            """,
        ["ConfigLessonLevelModel"] = """
            [{"id":"T_0_0_1","gameId":1,"data":"0_1_1_1_1"},{"id":"T_0_0_2","gameId":2,"data":"0_1_1_3_1"},
             {"id":"0_1_1_1","gameId":4,"data":"0_1_1_1_1/0_1_1_1_2"},{"id":"0_1_1_2","gameId":3,"data":"0_1_1_1_2"},
             {"id":"0_1_1_3","gameId":2,"data":"0_1_1_3_1"},{"id":"0_1_2_1","gameId":1,"data":"0_1_2_1_1"},
             {"id":"1_1_1_1","gameId":1,"data":"0_1_2_1_1"}]
            """,
        ["ConfigGameLibraryModel"] = """
            [{"id":1,"dataType":"1","teachType":"单词音与图","ability":"观察力"},{"id":2,"dataType":"3","teachType":"单句","ability":"理解力"},
             {"id":3,"dataType":"1","teachType":"单词语音识别","ability":"表达力"},{"id":4,"dataType":"1","teachType":"单词拼写"}]
            """,
        ["ConfigSeedModel"] = """[{"lessonId":"T_0_0","gameAward":7}]""",
        ["ConfigFurnitureModel"] = """
            [{"id":101,"type":3,"seed":30,"decorate":2},{"id":102,"type":1,"seed":10,"star":5,"decorate":3},
             {"id":1001,"type":2,"star":1000000,"decorate":20}]
            """,
        ["ConfigFlotageModel"] = """[{"id":1,"decorate":5}]""",
        ["ConfigLessonMonsterModel"] =
            """[{"id":0,"lessonIds":"T_0_0","decorate":10},{"id":1,"lessonIds":"0_1_1；0_1_2","decorate":100}]""",
        ["ConfigSevenDaysModel"] = """
            [{"dateindex":1,"goodstype":3,"goodsnum":25,"pirate":"0_1_1_1_1/gone","corsair":"0_1_1_1_2"},
             {"dateindex":1,"goodstype":4,"goodsid":1,"pirate":"0_1_2_1_1"},{"dateindex":2,"goodstype":5,"goodsnum":2}]
            """,
        ["ConfigVoiceTreeModel"] = """
            [{"Week":1,"Theme":"toys","Monday":"ball/0_1_1_1_1","Tuesday":"doll/0_1_1_1_2"},
             {"Week":2,"Theme":"farm","Monday":"cow/0_1_2_1_1","Tuesday":"cow/0_1_2_1_1"}]
            """,
        ["ConfigVoiceTreeGiftModel"] = """
            [{"Week":1,"Level":1,"GiftType":3,"Number":11},{"Week":1,"Level":2,"GiftType":5,"Number":1},
             {"Week":2,"Level":1,"GiftType":3,"Number":11},{"Week":2,"Level":2,"GiftType":5,"Number":1}]
            """,
        ["ConfigBoardModel"] = """[{"key":"Dear parents","value":"Ten minutes a day"}]""",
    };

    /// <summary>Writes the content into the folder's "content", and returns its path.</summary>
    public static string WriteTo(TempFolder folder)
    {
        foreach (var (name, rows) in s_tables)
            WriteTable(folder, name, rows);
        // Each clip is a line of text naming its word, not sound, so a reply shows which file it
        // came from.
        foreach (var word in new[] { Ball, Doll, Cow })
            folder.Write($"content/Served/words/{word}.mp3", $"clip of {word}");
        folder.Write("content/Served/dep.all", "packages");
        return folder.PathOf("content");
    }

    /// <summary>
    /// Replaces a table that is already there, so a test can call this after WriteTo to change the
    /// rows of one table.
    /// </summary>
    public static void WriteTable(TempFolder folder, string name, string rows) =>
        folder.Write($"content/Resources/Config/{name}.json", rows);
}
