/*
 * Adds a level id to the record that level kinds share.
 */
namespace Rezirov.Game.Core;

public class LevelData : GameDataModel
{
    public string levelId = "";
}
