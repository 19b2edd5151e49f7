namespace Rezirov.Game.Core;

/// <summary>
/// Loads each table on first use and shares it for the run. A table comes packaged, and the server may replace it
/// with a newer copy, which is kept in an enciphered cache file.
/// </summary>
public static class ConfigManager
{
    private const string PackagedFolder = "Config/";

    private static readonly RunLocal<Dictionary<string, object>> s_dicConfigs = new(() => []);

    /// <summary>Both table lists as read, for every table's first load; the cached one is dropped when it is replaced.</summary>
    private static readonly RunLocal<(List<ConfigModel>? Packaged, List<ConfigModel>? Cached)> s_lists = new();

    /// <summary>The name and version of every table in effect, as the configuration sync reports them.</summary>
    public static List<ConfigModel> ConfigList => LoadConfigList();

    /// <summary>The table of row class <typeparamref name="T"/>; null when it is missing or has no rows.</summary>
    public static List<T>? Get<T>() => LoadConfig<T>();

    /// <summary>The same table for lookups, to which one that cannot be loaded is empty.</summary>
    public static List<T> Rows<T>() => LoadConfig<T>() ?? [];

    /// <summary>
    /// Stores a table that the server sent. Holders of the old list keep it; the next reader gets the new rows.
    /// </summary>
    public static void SaveConfig(string configName, ConfigCacheModel configCache)
    {
        s_dicConfigs.Value.Remove(configName);
        if (configName == nameof(ConfigModel))
            s_lists.Value.Cached = null;
        PersistentManager.Save(configName, Json.Write(configCache), encode: true, hash: true);
    }

    /// <summary>Whether the packaged copy wins over the cached one, as it does on a tie.</summary>
    public static bool IsLocalVersionHigher(string configName)
    {
        // A list saved a moment ago counts at once, since saving it drops the one read before.
        // An absent list reads as empty, under which the packaged copy wins as well.
        ref var lists = ref s_lists.Value;
        lists.Cached ??= LoadFromCache<ConfigModel>() ?? [];
        lists.Packaged ??= LoadFromLocal<ConfigModel>() ?? [];
        return VersionIn(lists.Packaged) >= VersionIn(lists.Cached);

        int VersionIn(List<ConfigModel> list) => list.Find(table => table.name == configName)?.version ?? 0;
    }

    private static List<T>? LoadConfig<T>()
    {
        var name = typeof(T).Name;
        if (s_dicConfigs.Value.TryGetValue(name, out var loaded))
            return (List<T>)loaded;

        var rows = (IsLocalVersionHigher(name) ? null : LoadFromCache<T>()) ?? LoadFromLocal<T>();
        if (rows is not { Count: > 0 })
        {
            Debuger.LogError("Config Object is Null! Please check : " + name);
            return null;
        }

        s_dicConfigs.Value[name] = rows;
        return rows;
    }

    private static List<T>? LoadFromCache<T>() =>
        Json.TryRead<ConfigCacheModel>(PersistentManager.Load(typeof(T).Name, encode: true, hash: true), out var cache)
            ? ParseRows<T>(cache.content)
            : null;

    private static List<T>? LoadFromLocal<T>()
    {
        var name = typeof(T).Name;
        if (Resources.Load<TextAsset>(PackagedFolder + name) is { } table)
            return ParseRows<T>(table.Text);

        Debuger.LogError("Config name is wrong! Please check : " + name);
        return null;
    }

    private static List<T>? ParseRows<T>(string json) => Json.TryRead<List<T>>(json, out var rows) ? rows : null;

    private static List<ConfigModel> LoadConfigList()
    {
        if (s_dicConfigs.Value.TryGetValue(nameof(ConfigModel), out var loaded))
            return (List<ConfigModel>)loaded;

        var list = LoadFromLocal<ConfigModel>() ?? [];
        if (LoadFromCache<ConfigModel>() is { } cachedList)
            list = [.. list.Join(cachedList, packaged => packaged.name, cached => cached.name, VersionInEffect)];

        s_dicConfigs.Value[nameof(ConfigModel)] = list;
        return list;
    }

    private static ConfigModel VersionInEffect(ConfigModel packaged, ConfigModel cached)
    {
        var hasFile = PersistentManager.PathExists(PersistentManager.SavePath + HashUtil.Get(cached.name));
        return cached.version >= packaged.version && hasFile ? cached : packaged;
    }
}
