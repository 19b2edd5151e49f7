namespace Rezirov.Game.Core;

/// <summary>What the word, question and statement tables share: a content id, which also names a picture and a sound.</summary>
public abstract class LearningItem
{
    public string id = "";

    public Sprite? sprite => GetSprite(id);

    /// <summary>The picture of a content id: its own, unless the sprite map lends it another.</summary>
    public static Sprite? GetSprite(string id) => LoadAssetBundleManager.LoadPicture(ConfigMapSpriteModel.GetSpriteName(id));

    /// <summary>The rows in table order, whatever the order of the ids; each once for every time its id is given.</summary>
    protected static List<T> RowsWithIds<T>(string[] ids) where T : LearningItem =>
        [.. ConfigManager.Rows<T>().SelectMany(row => Enumerable.Repeat(row, ids.Count(id => id == row.id)))];
}
