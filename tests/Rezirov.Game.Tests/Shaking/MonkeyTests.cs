using System.Text.RegularExpressions;
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Shaking;

/// <summary>
/// A child let loose on the whole game while the network fails at random, and what must hold afterwards. For a long run by
/// hand, <c>REZIROV_MONKEY_MINUTES</c> sets the game time of each seed (600 for ten hours) and <c>REZIROV_MONKEY_SEEDS</c>
/// the seeds, such as <c>4,5,6</c>; <c>-diagnostics</c> shows a line for every check on the way.
/// </summary>
/// <remarks>Late replies arrive as the machine lets them, so a seed plays the same way only while none is late.</remarks>
public sealed partial class MonkeyTests
{
    private const float DefaultMinutes = 10;
    private const float MinutesBetweenChecks = 10;
    private const int LeastScreensVisited = 2;
    private const float RoundSeconds = 15;
    private const int MostStepsHome = 20;
    private const float SettlingSeconds = 30;
    private const float MostSecondsLate = 20;
    private const string Typed = "cat 小熊 7";
    private const int Megabyte = 1 << 20;

    /// <summary>Long enough for an answer from the server on this machine, which then comes in the next frame.</summary>
    private static readonly TimeSpan s_replyPatience = TimeSpan.FromMilliseconds(2);

    public static TheoryData<int> Seeds =>
        [.. (Environment.GetEnvironmentVariable("REZIROV_MONKEY_SEEDS") ?? "1,2,3").Split(',').Select(int.Parse)];

    private static float Minutes =>
        float.TryParse(Environment.GetEnvironmentVariable("REZIROV_MONKEY_MINUTES"), out float minutes)
            ? minutes
            : DefaultMinutes;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TapsDragsTypingAndTheBackKeyOverAFlakyNetworkLeaveAWayHomeAndNoOverlay(int seed)
    {
        var luck = new Random(seed);
        using var relay = new Relay();
        using var game = Playthrough.AtMenu(options: relay.Options);
        var late = new LateReplies(game.Time);
        var monkey = new Monkey(game, seed, node => !IsQuitQuestion(node) && !IsSignOut(game, node))
        {
            BeforeStep = () => Pace(game, late),
        };
        var visited = new HashSet<UIStatusName>();
        int roundsBetweenChecks = (int)(MinutesBetweenChecks * 60 / RoundSeconds);
        int rounds = Math.Max(1, (int)(Minutes * 60 / RoundSeconds));

        for (int round = 1; round <= rounds; round++)
        {
            relay.Meddle = call => Flaky(luck, relay, late, call);
            game.WaitsForBackgroundWork = false;
            monkey.Play(RoundSeconds);
            visited.Add(game.CurrentScreen);
            game.Type(Typed);
            if (luck.Next(3) == 0)
                PressBackAndStay(game);
            if (round % roundsBetweenChecks == 0 || round == rounds)
                Check(
                    game, relay, late, $"Seed {seed} after {round * RoundSeconds / 60:0} minutes, {visited.Count} screens seen");
        }

        TestContext.Current.SendDiagnosticMessage($"Seed {seed} saw {string.Join(", ", visited)}, and the game warned:\n"
            + string.Join('\n', game.Problems.Select(Numberless).Distinct()));

        Assert.True(visited.Count >= LeastScreensVisited, $"The child saw only {string.Join(", ", visited)}.");
    }

    /// <summary>Once the network mends and every late answer is in, no busy overlay stays and a way leads home.</summary>
    private static void Check(Playthrough game, Relay relay, LateReplies late, string when)
    {
        relay.Meddle = null;
        late.ReleaseDue(all: true);
        game.WaitsForBackgroundWork = true;
        game.Run(SettlingSeconds);
        Assert.False(UILoading.IsShown, $"{when}, the busy overlay stayed.");
        GoHome(game);
        TestContext.Current.SendDiagnosticMessage(
            $"{when}: home again; {game.Problems.Select(Numberless).Distinct().Count()} kinds of warning so far; managed memory "
            + $"{GC.GetTotalMemory(forceFullCollection: true) / Megabyte} MB, process {Environment.WorkingSet / Megabyte} MB.");
    }

    /// <summary>A warning with its ids and counts left out, so that one kind of warning shows once.</summary>
    private static string Numberless(string warning) => Digits().Replace(warning, "#");

    /// <summary>Lets the late answers in when they are due, and gives the others a moment to come.</summary>
    private static void Pace(Playthrough game, LateReplies late)
    {
        late.ReleaseDue();
        game.Stage.Inbox.WaitForWork(s_replyPatience);
    }

    /// <summary>
    /// One call in ten goes unanswered, one in ten fails, one in ten is refused, and one in ten reaches the server but its
    /// answer comes back late, sometimes after the game has given up on it; the rest pass.
    /// </summary>
    private static ScriptedAnswer? Flaky(Random luck, Relay relay, LateReplies late, ReceivedCall call)
    {
        int roll, coin;
        float secondsLate;
        lock (luck)
            (roll, coin, secondsLate) = (luck.Next(10), luck.Next(2), luck.NextSingle() * MostSecondsLate);

        return roll switch
        {
            0 => Relay.Fault("down"),
            1 => Relay.Fault(coin == 0 ? "500" : "garbage"),
            2 => Relay.Fault("refused"),
            3 => late.Hold(relay.PassOn(call), secondsLate),
            _ => null,
        };
    }

    private static bool IsQuitQuestion(Node node) =>
        UITipsWindow.Instance is { } tips && node.IsInside(tips.Node)
        && tips.Node.SelfAndDescendants().FirstOrDefault(part => part.Name == "TextContent")?.Get<Label>()?.Text
            == Localization.Get("tips_confirm_quit_key1");

    /// <summary>Signing out starts the game over for a new child, which the first-run tests follow.</summary>
    private static bool IsSignOut(Playthrough game, Node node) =>
        game.FindAll("BindTextLearn").Concat(game.FindAll("BindTextAbout")).Any(node.IsInside);

    /// <summary>The back key asks whether to quit; the child thinks better of it.</summary>
    private static void PressBackAndStay(Playthrough game)
    {
        game.PressKey(KeyboardKey.Back);
        game.Run(1);
        if (UITipsWindow.Instance is not null
            && game.FindAll("ImageCancel").Exists(node => game.ReachablePoint(node) is not null))
            game.Tap("ImageCancel");
        game.Run(1);
    }

    /// <summary>Wherever the child was left, buttons that close or go back lead to the main menu.</summary>
    private static void GoHome(Playthrough game)
    {
        var trail = new List<string>();
        for (int step = 0; step < MostStepsHome; step++)
        {
            if (game.CurrentScreen == UIStatusName.UIMainMenu
                && game.TopPopup == UIPopupName.None
                && UITipsWindow.Instance is null)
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

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    [GeneratedRegex("^(Image|Img|Btn|Button|Window)?(Back|Close|Cancel|Confirm|Exit|Out|Finish)", RegexOptions.IgnoreCase)]
    private static partial Regex ExitName();
}
