/*
 * Plays the word-cannon battle UIShootPirate in a running game and checks its score, stars, result
 * and reports to the server. Tests open the battle through SevenDayBattles.Open, with a Relay that
 * counts the requests sent. Hit then plays one turn: it asks Target for a word with a clear line
 * from the muzzle, taps it, and waits for m_currentIndex to move. Target relies on IsInTheWay, a
 * geometric test that allows for the words' drift. The screen is reached through
 * UIShootPirate.Instance, so a battle must be open before Hit is called.
 */
using Rezirov.Game.Tests.Server;
using static Rezirov.Game.Tests.Events.SevenDayBattles;

namespace Rezirov.Game.Tests.Events;

public sealed class PirateBattleTests
{
    /// <summary>In world units: about half a word's diagonal, and how far words drift while a ball flies.</summary>
    private const float WordReach = 2.5f;
    /// <summary>
    /// IsInTheWay subtracts this from x, so words are taken to move towards smaller x.
    /// </summary>
    private const float DriftWhileTheBallFlies = 2;

    /// <summary>
    /// The target is three fifths of the words, rounded up: 7 words give 4.2, so 5 are needed,
    /// while 3 words give 1.8, so 2. An empty battle needs none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(7, 5)]
    [InlineData(10, 6)]
    public void A_battle_is_won_with_at_least_three_fifths_of_its_words(int words, int target) =>
        Assert.Equal(target, UIWordBattle.StarTarget(words));

    [Fact]
    public void A_won_battle_reports_the_day_once_and_leaves_through_the_days_new_state()
    {
        // Declared before the game, so it is disposed after it and outlives the game's last
        // requests.
        using var relay = new Relay();
        using var game = Open(relay, UIStatusName.UIShootPirate, status: 0);
        var battle = UIShootPirate.Instance!;
        Assert.Equal(["cat", "dog", "sun", "bus"], battle.m_words.Select(word => word.word));
        // Four words give a target of 2.4, rounded up to 3, and there is one star for each right
        // answer needed.
        Assert.Equal(3, battle.ImageStars.Count);
        game.Run(3.5f);
        game.Shot("UIShootPirate-first");

        Hit(game, right: true);
        Hit(game, right: false);
        // Right or wrong, a decided word moves the index on, so the index is the sum of the two
        // counters.
        Assert.Equal((1, 1, 2), (battle.RightNum, battle.errornum, battle.m_currentIndex));
        Assert.Equal([true, false, false], battle.ImageStars.Select(star => star.Node.Child("ImageStarAll0").Active));
        // The half star marks the one to be earned next; the wrong answer in between did not move
        // it.
        Assert.True(battle.ImageStars[1].Node.Child("ImageStarHalf0").Active);
        Assert.Equal($"答对:<color=#FD0000FF>1</color>", game.TextOf("TextWords"));
        game.Run(3.5f);
        game.Shot("UIShootPirate-midway");

        // These two bring the right answers to three, which is the target, on the fourth and last
        // word.
        Hit(game, right: true);
        Hit(game, right: true);
        AssertPassed(game, relay, UIStatusName.UIShootPirate, "TextWords");
        Assert.Equal(UIShootPirate.Won, Today(game).status);

        LeaveBy(game, relay, "ImageConfirm");
        Assert.Single(relay.CallsTo("activity/status"));
        game.AssertNoProblems();
    }

    [Fact]
    public void A_lost_battle_offers_another_try_from_the_first_word_and_a_way_out()
    {
        using var relay = new Relay();
        using var game = Open(relay, UIStatusName.UIShootPirate, status: 0);
        var battle = UIShootPirate.Instance!;
        var order = battle.m_words.Select(word => word.id).ToList();
        // One right and three wrong answers use up the four words. Two errors already put the
        // target of three out of reach, yet the battle goes on to its last word.
        Hit(game, right: true);
        for (int i = 0; i < 3; i++)
            Hit(game, right: false);

        game.Run(0.5f);
        game.Shot("UIShootPirate-failed");
        Assert.True(game.IsShown("ImageFail") && !game.IsShown("ImagePass"));
        Assert.Empty(relay.CallsTo("activity/status"));
        Assert.Empty(battle.listWords);

        game.Tap("ImageAgainFail");
        game.Run(0.5f);
        Assert.False(game.IsShown("ImageResult"));
        Assert.Equal((0, 0, 0, 0), (battle.m_currentIndex, battle.RightCount, battle.RightNum, battle.errornum));
        // The second try keeps the order of the first instead of shuffling the words again.
        Assert.Equal(order, battle.m_words.Select(word => word.id));
        // Counting the living children shows that the first try's stars were removed, not added
        // to.
        Assert.Equal(3, game.Find("HorizontalLayoutStars").Children.Count(star => star.IsAlive));
        Assert.Equal([true, false, false], battle.ImageStars.Select(star => star.Node.Child("ImageStarHalf0").Active));
        Assert.Equal("答错:<color=#FD0000FF>0</color>", game.TextOf("TextWordsSur"));

        // Leaving with a word already right must not count as a win: nothing is reported and the
        // day stays at 0.
        Hit(game, right: true);
        LeaveBy(game, relay, "ImageBack");
        Assert.Empty(relay.CallsTo("activity/status"));
        Assert.Equal(0, Today(game).status);
        game.AssertNoProblems();
    }

    [Fact]
    public void Without_any_activity_it_plays_the_first_days_words_for_the_first_topic()
    {
        using var relay = new Relay();
        // The list is cleared in the game's own copy after the menu has loaded, so the battle
        // finds no topic and falls back to topic 1, day 1, status 0.
        using var game = Open(relay, UIStatusName.UIShootPirate, status: 0, topics => topics.Clear());
        var battle = UIShootPirate.Instance!;
        Assert.Equal(ConfigSevenDaysModel.GetSevenDaysById(1)!.pirate.Split('/'), battle.m_words.Select(word => word.id));
        Assert.Equal((1, 1, 0), (battle.id, battle.dayid, battle.status));
        game.AssertNoProblems();
    }

    [Fact]
    public void A_day_of_two_words_sends_each_word_once_a_wave()
    {
        using var relay = new Relay();
        using var game =
            Open(relay, UIStatusName.UIShootPirate, status: 0, topics => topics[^1].item[^1].ac1 = ["T_0_0_1_1", "T_0_0_1_2"]);
        var battle = UIShootPirate.Instance!;
        game.Run(3.5f);
        // Labels are sorted because the order of the words within a wave does not matter here; a
        // repeated word would make the list longer than two.
        Assert.Equal(["cat", "dog"], battle.listWords.Select(item => item.GetInChildren<Label>()!.Text).Order());
        game.AssertNoProblems();
    }

    [Fact]
    public void Tapping_everywhere_neither_breaks_the_battle_nor_decides_a_word_twice()
    {
        using var relay = new Relay();
        using var game = Open(relay, UIStatusName.UIShootPirate, status: 0);
        var battle = UIShootPirate.Instance!;
        // Buttons that leave the battle are kept from the monkey, or the screen under test could
        // close midway.
        var leaving = new[] { "ImageBack", "ImageConfirm", "ImageOutFail" }.Select(name => battle.Get(name)!).ToList();
        var monkey = new Monkey(game, seed: 7, mayTouch: node => !leaving.Exists(node.IsInside));
        for (int round = 0; round < 60 && !battle.IsOver; round++)
        {
            monkey.Play(1);
            // Every word before the current one was decided once: by a star that has landed, or by an error.
            Assert.Equal(battle.m_currentIndex, battle.RightNum + battle.errornum);
            Assert.InRange(battle.RightCount, 0, battle.Target);
        }

        game.Run(3);
        // Random taps may win, lose or leave the battle unfinished, so no report or one report is
        // right, but never two.
        Assert.InRange(relay.CallsTo("activity/status").Count, 0, 1);
        game.AssertNoProblems();
    }

    /// <summary>Fires at a word of the turn, right or wrong, and waits until the turn has been decided.</summary>
    private static void Hit(Playthrough game, bool right)
    {
        var battle = UIShootPirate.Instance!;
        // The turn is remembered first, because the battle moves its index on by itself once the
        // word is decided.
        int turn = battle.m_currentIndex;
        game.RunUntil(() =>
        {
            // A right hit sets isRight before the index moves, so shooting has to stop at that
            // point; a wrong hit shows by the index alone.
            if (battle.m_currentIndex != turn || battle.isRight)
                return true;
            // A new shot waits until no ball is flying and Target finds a clear word. If a ball
            // misses, the next poll simply fires again.
            if (battle.goBullet?.IsAlive != true && Target(game, right) is { } label)
                game.Tap(game.CentreOf(label));
            return false;
        }, what: $"a {(right ? "right" : "wrong")} hit in turn {turn}");
        // After a right hit the index still has to move. It does so after the last word too, so
        // this wait also ends there.
        game.RunUntil(() => battle.m_currentIndex != turn, what: "the next turn");
    }

    /// <summary>The label of a word to shoot at, with no other word in the ball's way.</summary>
    private static Node? Target(Playthrough game, bool right)
    {
        var battle = UIShootPirate.Instance!;
        // Destroyed words may still be in the list and have no place to aim at.
        var items = battle.listWords.Where(item => item.IsAlive).ToList();
        var muzzle = game.Find("Muzzle").Position;
        // The sign in front of the word is what a finger presses.
        return items.Where(item => game.ReachablePoint(item) is not null)
            .Select(item => item.GetInChildren<Label>()!)
            .FirstOrDefault(label => (label.Text == battle.CurrentWord!.word) == right
                && !items.Any(other =>
                    other != label.Node.Parent && IsInTheWay(muzzle, label.Node.Position, other.Position)))?.Node;
    }

    private static bool IsInTheWay(Vector2 muzzle, Vector2 target, Vector2 other)
    {
        // The ball is taken to fly straight along this vector, and the other word is tested both
        // where it is and where it will have drifted to.
        var way = target - muzzle;
        return new[] { 0f, DriftWhileTheBallFlies }.Any(drift =>
        {
            var to = other - new Vector2(drift, 0) - muzzle;
            // The cross product divided by the path's length is the word's distance from the line.
            // With the muzzle at (0, 0), the target at (0, 10) and a word at (4, 5), it is 4 now,
            // which is clear, but 2 after the drift, which is under WordReach and blocks the shot.
            float across = MathF.Abs((way.X * to.Y) - (way.Y * to.X)) / way.Length();
            // A word blocks if it is not well beyond the target, lies ahead of the muzzle and is
            // near the line.
            return to.Length() < way.Length() + WordReach && Vector2.Dot(way, to) > 0 && across < WordReach;
        });
    }
}
