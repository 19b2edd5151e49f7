using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Events;

/// <summary>
/// Opens a word battle on the first day of the activity, as the seven-day screen does, with the day at a status.
/// </summary>
internal static class SevenDayBattles
{
    /// <param name="change">Changes the activity as the game holds it, just before the battle opens.</param>
    public static Playthrough Open(Relay relay, UIStatusName battle, int status, Action<List<Topic>>? change = null)
    {
        var game = Playthrough.AtMenu(
            (accounts, id) => accounts.Update(
                id, account => account.Player.ac = [new Topic { id = 1, item = [new Activity { index = 1, status = status }] }]),
            relay.Options);
        change?.Invoke(Player.Instance.Ac);
        UIManager.Instance.Open(battle);
        game.WaitFor(battle);
        return game;
    }

    /// <summary>Today as the server keeps it.</summary>
    public static Activity Today(Playthrough game) => game.Account.Player.ac[^1].item[^1];

    /// <summary>After the last right answer: the battle's result shows it passed, and the server has heard of the day.</summary>
    public static void AssertPassed(Playthrough game, Relay relay, UIStatusName battle, string rightCounter)
    {
        game.WaitFor(battle);
        game.Run(0.5f);
        game.Shot($"{battle}-passed");
        Assert.True(game.IsShown("ImagePass") && !game.IsShown("ImageFail"));
        Assert.Contains(game.TextOf("TextGrade"), new[] { "Perfect", "Excellent", "Super" });
        Assert.Equal("答对:<color=#48FD0EFF>3</color>", game.TextOf(rightCounter));
        Assert.Single(relay.CallsTo("activity/status"));
    }

    /// <summary>
    /// Leaves by a button, which asks the server for the day's state first: while it fails the battle stays, and once it
    /// answers the menu is back.
    /// </summary>
    public static void LeaveBy(Playthrough game, Relay relay, string button)
    {
        var battle = game.CurrentScreen;
        int asked = relay.CallsTo("activity/init").Count;
        relay.Answer("activity/init", Relay.Fault("500"));
        game.Tap(button);
        game.Run(1);
        Assert.Equal((battle, asked + 1), (game.CurrentScreen, relay.CallsTo("activity/init").Count));
        game.ForgetProblems();

        relay.StopAnswering("activity/init");
        string tune = battle == UIStatusName.UICorsair ? "Corsair" : "ShootPirate";
        Assert.True(IsPlaying(game, tune));
        game.Tap(button);
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.True(UITopBar.Instance.Node.Active);
        // The menu has no tune of its own on that channel, so the battle's must not go on over it.
        Assert.False(IsPlaying(game, tune));
    }

    private static bool IsPlaying(Playthrough game, string tune) => game.Stage.Roots
        .SelectMany(root => root.SelfAndDescendants())
        .Select(node => node.Get<AudioSource>())
        .Any(source => source is { IsPlaying: true, Clip: { } clip } && clip.Name.Contains(tune, StringComparison.Ordinal));
}
