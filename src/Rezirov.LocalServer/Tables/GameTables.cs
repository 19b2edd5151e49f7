namespace Rezirov.LocalServer.Tables;

/// <summary>
/// The tables that the rules read. Keyed tables keep their order, and the first row of an id wins, as in the game.
/// </summary>
internal sealed class GameTables(TableFiles files)
{
    public const string VersionList = "ConfigModel";

    private readonly OrderedDictionary<int, GlobalValueRow> m_globals =
        Keyed(files.Rows<GlobalValueRow>("ConfigGlobalValueModel"), row => row.id);

    public TableFiles Files => files;

    public List<ConfigModel> Versions { get; } = files.Rows<ConfigModel>(VersionList);

    public OrderedDictionary<string, WordRow> Words { get; } =
        Keyed(files.Rows<WordRow>("ConfigWordLibraryModel"), row => row.id);

    public OrderedDictionary<string, MapWordRow> PictureWords { get; } =
        Keyed(files.Rows<MapWordRow>("ConfigMapWordModel"), row => row.id);

    public OrderedDictionary<string, LessonRow> Lessons { get; } =
        Keyed(files.Rows<LessonRow>("ConfigLessonModel"), row => row.id);

    public OrderedDictionary<string, LevelRow> Levels { get; } =
        Keyed(files.Rows<LevelRow>("ConfigLessonLevelModel"), row => row.id);

    public OrderedDictionary<int, GameRow> Games { get; } = Keyed(files.Rows<GameRow>("ConfigGameLibraryModel"), row => row.id);

    public OrderedDictionary<int, FurnitureRow> Furniture { get; } =
        Keyed(files.Rows<FurnitureRow>("ConfigFurnitureModel"), row => row.id);

    public OrderedDictionary<int, FlotageRow> Flotage { get; } =
        Keyed(files.Rows<FlotageRow>("ConfigFlotageModel"), row => row.id);

    public OrderedDictionary<int, MonsterRow> Monsters { get; } =
        Keyed(files.Rows<MonsterRow>("ConfigLessonMonsterModel"), row => row.id);

    public List<SeedRow> Seeds { get; } = files.Rows<SeedRow>("ConfigSeedModel");

    public List<HarvestRow> Harvest { get; } = files.Rows<HarvestRow>("ConfigHarvestSeedModel");

    public List<SevenDayRow> SevenDays { get; } = files.Rows<SevenDayRow>("ConfigSevenDaysModel");

    public List<BoardRow> Board { get; } = files.Rows<BoardRow>("ConfigBoardModel");

    public VoiceCalendar VoiceWeeks { get; } =
        new(files.Rows<VoiceWeekRow>(VoiceCalendar.WeekTable), files.Rows<VoiceGiftRow>(VoiceCalendar.GiftTable));

    public int InitialPower => Global(id: 1, otherwise: 10);

    /// <summary>The seconds in which one point of power comes back.</summary>
    public int PowerTime => Math.Max(1, Global(id: 2, otherwise: 300));

    public int InitialSeed => Global(id: 4, otherwise: 0);

    public int StarterFurniture => Global(id: 19, otherwise: 101);

    /// <summary>The ids in a cell that have a row in the word table, in the cell's order.</summary>
    public List<string> WordsIn(string cell) => [.. cell.Split('/', '&', '|', '-').Where(Words.ContainsKey)];

    /// <summary>The words that a cell shows: its own, and those whose pictures show its questions and sentences.</summary>
    public List<string> WordsShownIn(string cell) =>
    [
        .. cell.Split('/', '&', '|', '-')
            .Select(id => Words.ContainsKey(id) ? id : PictureWords.GetValueOrDefault(id)?.word)
            .OfType<string>()
            .Where(Words.ContainsKey),
    ];

    private static OrderedDictionary<TKey, TRow> Keyed<TKey, TRow>(List<TRow> rows, Func<TRow, TKey> key) where TKey : notnull
    {
        var keyed = new OrderedDictionary<TKey, TRow>();
        foreach (var row in rows)
            keyed.TryAdd(key(row), row);
        return keyed;
    }

    private int Global(int id, int otherwise) => m_globals.GetValueOrDefault(id)?.value ?? otherwise;
}
