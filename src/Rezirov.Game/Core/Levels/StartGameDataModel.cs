namespace Rezirov.Game.Core;

/// <summary>The one argument with which a mini-game's window is opened.</summary>
public sealed class StartGameDataModel
{
    public int gameId;

    /// <summary>The kinds of data that the game takes, from the game table.</summary>
    public string dataType = "";

    /// <summary>The level's content ids, from the level table.</summary>
    public string data = "";

    /// <summary>The stars to earn.</summary>
    public int star;

    /// <summary>Whether to show the first-play guide of the game's type.</summary>
    public bool guide;
}
