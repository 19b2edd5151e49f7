namespace Rezirov.Game.Games;

// A level's data is one part for each kind, joined by "&" or "|" as the kinds are. A part is ids joined by "/"; questions
// and statements may instead come as one group for each word, with "-" inside a group. The "original" lists are in table
// order and the "random" ones are shuffled once; those that the level does not fill stay empty.
public abstract partial class UIBaseLevelGame
{
    private const char IdSeparator = '/';
    private const char GroupSeparator = '-';

    protected readonly List<DataType> m_dataType = [];
    protected List<ConfigWordLibraryModel> m_originalWordList = [];
    protected List<ConfigWordLibraryModel> m_randomWordList = [];
    protected List<ConfigAskLibraryModel> m_originalAskList = [];
    protected List<ConfigAskLibraryModel> m_randomAskList = [];
    protected List<ConfigSayLibraryModel> m_originalSayList = [];
    protected List<ConfigSayLibraryModel> m_randomSayList = [];
    protected ConfigSongLibraryModel? m_songModel;
    protected List<List<ConfigAskLibraryModel>> m_originalWordAskList = [];
    protected List<List<ConfigSayLibraryModel>> m_originalWordSayList = [];

    private List<WordGroup<ConfigAskLibraryModel>>? m_randomWordAskList;
    private List<WordGroup<ConfigSayLibraryModel>>? m_randomWordSayList;

    // Each of these is null when the level has no such data, and when the turns have run past the end of it.
    public ConfigWordLibraryModel? CurrentWord => m_randomWordList.ElementAtOrDefault(m_currentIndex);
    public ConfigAskLibraryModel? CurrentAsk => m_randomAskList.ElementAtOrDefault(m_currentIndex);
    public ConfigSayLibraryModel? CurrentSay => m_randomSayList.ElementAtOrDefault(m_currentIndex);
    public ConfigWordLibraryModel? CurrentAskMapWord => CurrentAsk is { } ask ? ConfigMapWordModel.GetWordModel(ask.id) : null;
    public ConfigWordLibraryModel? CurrentSayMapWord => CurrentSay is { } say ? ConfigMapWordModel.GetWordModel(say.id) : null;
    public WordGroup<ConfigAskLibraryModel>? CurrentWordAsk => RandomWordAskList.ElementAtOrDefault(m_currentIndex);
    public WordGroup<ConfigSayLibraryModel>? CurrentWordSay => RandomWordSayList.ElementAtOrDefault(m_currentIndex);

    protected List<WordGroup<ConfigAskLibraryModel>> RandomWordAskList =>
        m_randomWordAskList ??= PairWithWords(m_originalWordAskList);
    protected List<WordGroup<ConfigSayLibraryModel>> RandomWordSayList =>
        m_randomWordSayList ??= PairWithWords(m_originalWordSayList);

    /// <summary>The clip of one of the level's words, by its text; empty when the level has no such word.</summary>
    public string GetSound(string word) => m_randomWordList.Find(row => row.word == word)?.id ?? "";

    private static List<T> Shuffled<T>(List<T> rows) => Utility.RandomSortList(rows) ?? [];

    private static (List<T> Original, List<T> Random) ReadRows<T>(string part, Func<string[], List<T>> lookUp)
    {
        var rows = lookUp(part.Split(IdSeparator));
        return (rows, Shuffled(rows));
    }

    private static List<List<T>> ReadGroups<T>(string part, Func<string[], List<T>> lookUp) =>
        [.. part.Split(IdSeparator).Select(group => lookUp(group.Split(GroupSeparator)))];

    private List<WordGroup<T>> PairWithWords<T>(List<List<T>> groups) =>
        Shuffled([.. m_originalWordList.Zip(groups, (word, group) => new WordGroup<T>(word, group))]);

    private void ReadLevelData(string kinds, string data)
    {
        // Only the kinds decide the separator; with none there, the data is one part whatever it holds.
        string separator = kinds.Contains('&') ? "&" : kinds.Contains('|') ? "|" : "";
        foreach (var (kind, part) in kinds.Split(separator).Zip(data.Split(separator)))
        {
            if (part.Length > 0 && int.TryParse(kind, out int number))
                ReadPart((DataType)number, part);
        }
    }

    private void ReadPart(DataType kind, string part)
    {
        m_dataType.Add(kind);
        bool isGrouped = part.Contains(GroupSeparator);
        switch (kind)
        {
            case DataType.Word:
                (m_originalWordList, m_randomWordList) = ReadRows(part, ConfigWordLibraryModel.GetWordList);
                break;
            case DataType.Ask when isGrouped:
                m_originalWordAskList = ReadGroups(part, ConfigAskLibraryModel.GetAskList);
                break;
            case DataType.Ask:
                (m_originalAskList, m_randomAskList) = ReadRows(part, ConfigAskLibraryModel.GetAskList);
                break;
            case DataType.Say when isGrouped:
                m_originalWordSayList = ReadGroups(part, ConfigSayLibraryModel.GetSayList);
                break;
            case DataType.Say:
                (m_originalSayList, m_randomSayList) = ReadRows(part, ConfigSayLibraryModel.GetSayList);
                break;
            case DataType.Song:
                m_songModel = ConfigSongLibraryModel.GetModel(part);
                break;
        }
    }
}
