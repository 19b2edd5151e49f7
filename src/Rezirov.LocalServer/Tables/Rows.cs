namespace Rezirov.LocalServer.Tables;

// The server's view of the game's tables: only the columns that its rules read. Cells that a row leaves out are empty.

internal sealed record GlobalValueRow(int id, int value);

internal sealed record WordRow(string id = "", string word = "");

/// <summary>The word whose picture shows a question or a sentence.</summary>
internal sealed record MapWordRow(string id = "", string word = "");

internal sealed record LessonRow(string id = "", string levels = "", int giftType = 0, int giftId = 0);

internal sealed record LevelRow(string id = "", int gameId = 0, string data = "");

internal sealed record GameRow(int id, string teachType = "", string dataType = "", string ability = "");

internal sealed record FurnitureRow(int id, int type, int decorate, int seed, int star, int series = 0);

internal sealed record FlotageRow(int id, int decorate);

internal sealed record MonsterRow(int id, int decorate, string lessonIds = "");

internal sealed record SeedRow(string lessonId = "", int gameAward = 0);

internal sealed record HarvestRow(int place, int num, int giftNum);

internal sealed record SevenDayRow(
    int dateindex, int goodstype, int goodsid, int goodsnum, string pirate = "", string corsair = "");

internal sealed record BoardRow(string key = "", string value = "");

internal sealed record VoiceGiftRow(int Week, int Level, int GiftType, int GiftNum, int Number);

internal sealed record VoiceWeekRow(
    int Week,
    string StartDay = "",
    string EndDay = "",
    string Theme = "",
    string Monday = "",
    string Tuesday = "",
    string Wednesday = "",
    string Thursday = "",
    string Friday = "",
    string Saturday = "",
    string Sunday = "");
