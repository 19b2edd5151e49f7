namespace Rezirov.Game.Services;

/// <summary>Where in WeChat a card goes.</summary>
public enum WXScene
{
    /// <summary>A chat with a friend.</summary>
    WXSceneSession = 0,

    WXSceneTimeline = 1,
    WXSceneFavorite = 2,
}
