namespace Rezirov.Game.Core;

/// <summary>The picture that a content id borrows in place of its own.</summary>
public sealed class ConfigMapSpriteModel
{
    public string id = "";
    public string sprite = "";

    public static ConfigMapSpriteModel? GetModel(string id) =>
        ConfigManager.Rows<ConfigMapSpriteModel>().Find(row => row.id == id);

    public static string GetSpriteName(string id) => GetModel(id)?.sprite ?? id;

    /// <summary>The borrowed picture; null for an id that borrows none.</summary>
    public static Sprite? GetSprite(string id) => GetModel(id) is { } map ? LoadAssetBundleManager.LoadPicture(map.sprite) : null;
}
