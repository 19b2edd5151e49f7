namespace Rezirov.Game.Core;

/// <summary>What is collected while a level is played: its game, its times and the wrong answers for each item.</summary>
public class GameDataModel : LevelResult
{
    private static readonly RunLocal<GameDataModel?> s_data = new(() => null);

    /// <summary>
    /// The record of the running level. It stays until the next level starts; its type decides how the level ends.
    /// </summary>
    public static GameDataModel? Data
    {
        get => s_data.Value;
        set => s_data.Value = value;
    }
}
