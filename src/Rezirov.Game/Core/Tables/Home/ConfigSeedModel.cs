/*
 * Keeps the seed figures of a lesson as a table row and finds a lesson's price by its id.
 */
namespace Rezirov.Game.Core;

/// <summary>The seeds that a lesson gives and costs.</summary>
public sealed class ConfigSeedModel
{
    public string lessonId = "";
    public int gameAward;
    public int giftAward;
    public int giftNum;
    public int shareAward;
    public int shareNum;
    public int lockIndex;
    public int consume;
    public int total;
    public int residue;
    public int moonvineConsume;

    /// <summary>
    /// The first matching row decides; an unknown lesson costs 0, just like a free one.
    /// </summary>
    public static int GetSeedPrice(string lessonid) =>
        ConfigManager.Rows<ConfigSeedModel>().Find(row => row.lessonId == lessonid)?.consume ?? 0;
}
