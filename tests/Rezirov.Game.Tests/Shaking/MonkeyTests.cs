using System.Text.RegularExpressions;
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Shaking;

/// <summary>A child let loose on the whole game while the network fails at random, and what must hold afterwards.</summary>
public sealed partial class MonkeyTests
{
    private const int Rounds = 40;
    private const int LeastScreensVisited = 2;
    private const float RoundSeconds = 15;
    private const int MostStepsHome = 20;
    private const string Typed = "cat 小熊 7";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TapsDragsTypingAndTheBackKeyOverAFlakyNetworkLeaveAWayHomeAndNoOverlay(int seed)
    {
        var luck = new Random(seed);
        using var relay = new Relay();
        using var game = Playthrough.AtMenu(options: relay.Options);
        relay.Meddle = _ => Flaky(luck);
        var monkey = new Monkey(game, seed, node => !IsQuitQuestion(node) && !IsSignOut(game, node));
        var visited = new HashSet<UIStatusName>();

        for (int round = 0; round < Rounds; round++)
        {
            monkey.Play(RoundSeconds);
            visited.Add(game.CurrentScreen);
            game.Type(Typed);
            if (luck.Next(3) == 0)
                PressBackAndStay(game);
        }

        Assert.True(visited.Count >= LeastScreensVisited, $"The child saw only {string.Join(", ", visited)}.");
        relay.Meddle = null;
        game.Run(30);
        Assert.False(UILoading.IsShown, $"The busy overlay stayed.");
        GoHome(game);
    }

    /// <summary>One call in ten goes unanswered, one in ten fails, one in ten is refused; the rest reach the server.</summary>
    private static ScriptedAnswer? Flaky(Random luck)
    {
        lock (luck)
        {
            return luck.Next(10) switch
            {
                0 => Relay.Fault("down"),
                1 => Relay.Fault(luck.Next(2) == 0 ? "500" : "garbage"),
                2 => Relay.Fault("refused"),
                _ => null,
            };
        }
    }

    private static bool IsQuitQuestion(Node node) =>
        UITipsWindow.Instance is { } tips && node.IsInside(tips.Node)
        && tips.Node.SelfAndDescendants().FirstOrDefault(part => part.Name == "TextContent")?.Get<Label>()?.Text == Localization.Get("tips_confirm_quit_key1");

    /// <summary>Signing out starts the game over for a new child, which the first-run tests follow.</summary>
    private static bool IsSignOut(Playthrough game, Node node) =>
        game.FindAll("BindTextLearn").Concat(game.FindAll("BindTextAbout")).Any(node.IsInside);

    /// <summary>The back key asks whether to quit; the child thinks better of it.</summary>
    private static void PressBackAndStay(Playthrough game)
    {
        game.PressKey(KeyboardKey.Back);
        game.Run(1);
        if (UITipsWindow.Instance is not null && game.FindAll("ImageCancel").Exists(node => game.ReachablePoint(node) is not null))
            game.Tap("ImageCancel");
        game.Run(1);
    }

    /// <summary>Wherever the child was left, buttons that close or go back lead to the main menu.</summary>
    private static void GoHome(Playthrough game)
    {
        var trail = new List<string>();
        for (int step = 0; step < MostStepsHome; step++)
        {
            if (game.CurrentScreen == UIStatusName.UIMainMenu && game.TopPopup == UIPopupName.None && UITipsWindow.Instance is null)
                return;
            var exit = WaysOut(game).FirstOrDefault()
                ?? throw new Xunit.Sdk.XunitException($"No way out of {game.CurrentScreen} / {game.TopPopup}.");
            trail.Add($"{game.CurrentScreen}/{game.TopPopup}: {exit.Path}");
            game.Tap(exit);
            game.Run(3);
        }

        Assert.Fail($"{MostStepsHome} ways out did not lead home:\n{string.Join('\n', trail)}");
    }

    /// <summary>Buttons that a child takes for a way out, topmost first.</summary>
    private static IEnumerable<Node> WaysOut(Playthrough game) => game.Stage.Roots
        .SelectMany(root => root.SelfAndDescendants())
        .Where(node => node.ActiveInHierarchy && ExitName().IsMatch(node.Name) && game.ReachablePoint(node) is not null)
        .Reverse();

    [GeneratedRegex("^(Image|Img|Btn|Button|Window)?(Back|Close|Cancel|Confirm|Exit|Out|Finish)", RegexOptions.IgnoreCase)]
    private static partial Regex ExitName();
}
