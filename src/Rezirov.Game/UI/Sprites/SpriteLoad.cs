/*
 * Looks a name up in a fixed list of folders and takes the first match. Load does this for a
 * single sprite at each call, while LoadAtlas searches a whole sheet that SheetOf finds in the
 * same way and keeps in a cache.
 */
namespace Rezirov.Game.UI;

/// <summary>Finds single sprites and sprite sheets in the packaged resources by name.</summary>
public static class SpriteLoad
{
    private const string RootPath = "SpritesLoad/";

    /// <summary>
    /// The order is the priority: a name present in two folders resolves to the earlier one, and
    /// the empty entry tries the root first.
    /// </summary>
    private static readonly string[] s_childPath =
        ["", "FrameAnimation/", "UIUnitMap/", "Flotage/", "UICorsair/", "UISpellWordABC/", "UIVELUNDO/", "UISevenDays/",
            "UIAvatar/"];

    private static readonly RunLocal<Dictionary<AtlasName, List<Sprite>>> s_cacheAtlas = new(() => []);

    public static Sprite? Load(string key, bool warn = true)
    {
        // The query is lazy, so folders after the first hit are not loaded from.
        var sprite = s_childPath.Select(folder => Resources.Load<Sprite>(RootPath + folder + key))
            .FirstOrDefault(found => found is not null);
        if (sprite is null && warn)
            Debuger.LogWarning($"*****The sprite : {key} is not found!!!*******");
        return sprite;
    }

    public static Sprite? LoadAtlas(AtlasName atlasName, string spriteName)
    {
        var sprite = SheetOf(atlasName)?.Find(candidate => candidate.Name == spriteName);
        if (sprite is null)
            Debuger.LogWarning($"*****The atlas : {atlasName},sprite : {spriteName}, is not found!!!*******");
        return sprite;
    }

    private static List<Sprite>? SheetOf(AtlasName name)
    {
        if (s_cacheAtlas.Value.TryGetValue(name, out var sheet))
            return sheet;

        // The enum member's name becomes the folder name, so renaming a member changes the path.
        // An empty result counts as not found.
        sheet = s_childPath.Select(folder => Resources.LoadAll<Sprite>(RootPath + folder + name))
            .FirstOrDefault(found => found.Count > 0);
        // Only a sheet that was found is kept; a missing one is searched for again at the next
        // call.
        if (sheet is not null)
            s_cacheAtlas.Value[name] = sheet;
        return sheet;
    }
}
