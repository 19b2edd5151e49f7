using Rezirov.LocalServer.Accounts;

namespace Rezirov.Game.Tests.Shell;

/// <summary>The steps that the tests of the lesson list and of the level map share.</summary>
internal static class LessonScreens
{
    /// <summary>Long enough for the tiles to fade in, an open level's lock to drop and the gift to appear.</summary>
    public const float MapSettleSeconds = 1.8f;

    public static Playthrough AtList(Action<AccountAdmin, string>? arrange = null, LaunchOptions? options = null)
    {
        var game = Playthrough.AtMenu(arrange, options);
        game.Tap("ImageMission");
        game.WaitFor(UIStatusName.UIMainInterface);
        game.Step(2);
        return game;
    }

    public static Playthrough AtMap(string lessonId, Action<AccountAdmin, string> arrange, LaunchOptions? options = null)
    {
        var game = AtList(arrange, options);
        game.Tap(LessonTile(lessonId));
        game.Run(MapSettleSeconds);
        return game;
    }

    public static Node LessonTile(string lessonId) =>
        Node.FindAllOfType<UIMainLessonItem>().Single(tile => tile.Model.id == lessonId).Node;

    public static Node LevelTile(string levelId) =>
        Node.FindAllOfType<UIMainLevelItem>().Single(tile => tile.Model.id == levelId).Node;

    public static bool Shows(this Node tile, string part) => tile.SelfAndDescendants().Exists(node => node.Name == part);

    public static T Part<T>(this Node tile, string part) where T : Component =>
        tile.SelfAndDescendants().Single(node => node.Name == part).Require<T>();

    /// <summary>A game's icon comes with the game, and is not the map's to answer for.</summary>
    public static void AssertNoProblemsButIcons(this Playthrough game) =>
        Assert.DoesNotContain(game.Problems, problem => !problem.Contains("GameIcon", StringComparison.Ordinal));

    /// <summary>Two taps on the same spot, as quickly as a child makes them.</summary>
    public static void DoubleTap(this Playthrough game, Node node)
    {
        var spot = game.ReachablePoint(node) ?? throw new InvalidOperationException($"{node.Path} cannot be touched.");
        game.Tap(spot);
        game.Tap(spot);
    }
}
