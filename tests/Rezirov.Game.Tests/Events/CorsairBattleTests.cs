/*
 * Plays the UICorsair word battle through its screen, with a Relay that lets the tests count the
 * calls sent to the server. A test opens the battle with a day status, and sometimes with changed
 * words, then answers by tapping cards. Answer notes the turn, TapCard waits for three reachable
 * cards and picks one, and WaitForTurn holds until the battle's index has moved on. Results are
 * read from the battle's counters, the two blood bars, the result panel and the "activity/status"
 * calls.
 */
using Rezirov.Game.Tests.Server;
using static Rezirov.Game.Tests.Events.SevenDayBattles;

namespace Rezirov.Game.Tests.Events;

public sealed class CorsairBattleTests
{
    [Fact]
    public void Each_answer_costs_one_side_a_point_and_a_won_battle_reports_the_day_once()
    {
        using var relay = new Relay();
        using var game = Open(relay, UIStatusName.UICorsair, status: UICorsair.Playable);
        var battle = UICorsair.Instance!;
        Assert.Equal(4, battle.m_words.Count);
        // Four words go with a starcount of 3. This run ends with three right and one wrong and
        // passes, while two right and two wrong, in the lost battle below, fail.
        Assert.Equal(3, battle.starcount);
        Assert.Equal((4f, 4f), (Bar(game, "SliderPemoBloodBar").Value, Bar(game, "SliderBossBloodBar").Value));
        WaitForCards(game);
        game.Shot("UICorsair-first");

        // A right card hurts the octopus as its throw lands, a wrong one Pemo a little later.
        TapCard(game, right: true);
        // Two short runs bracket the moment of the hit: the boss's bar still reads 4 after 0.8
        // seconds and 3 after 0.9. The wrong card below is bracketed in the same way between 0.9
        // and 1.0 seconds.
        game.Run(0.8f);
        Assert.Equal(4, Bar(game, "SliderBossBloodBar").Value);
        game.Run(0.1f);
        Assert.Equal(3, Bar(game, "SliderBossBloodBar").Value);
        WaitForTurn(game, 1);
        TapCard(game, right: false);
        game.Run(0.9f);
        Assert.Equal(4, Bar(game, "SliderPemoBloodBar").Value);
        game.Run(0.1f);
        Assert.Equal(3, Bar(game, "SliderPemoBloodBar").Value);
        game.Shot("UICorsair-hit");
        WaitForTurn(game, 2);
        // The counters go by who scored and the bars by who was hit: m_pemo counts right answers,
        // which drain the boss's bar, and m_boss counts wrong ones, which drain Pemo's.
        Assert.Equal((1, 1), (battle.m_pemo, battle.m_boss));
        Assert.Equal("答对:<color=#FD0000FF>1</color>", game.TextOf("TextPemo"));
        Assert.Equal("答错:<color=#FD0000FF>1</color>", game.TextOf("TextBoss"));
        game.Shot("UICorsair-midway");

        Answer(game, right: true);
        Answer(game, right: true);
        AssertPassed(game, relay, UIStatusName.UICorsair, "TextPemo");
        Assert.Equal(UICorsair.Won, Today(game).status);
        Assert.True(SaveStateManager.Instance.GetStateExist(StateType.UISevenDaysCorsair, UICorsair.Won));

        LeaveBy(game, relay, "ImageConfirm");
        // Counted only after leaving, so that a second report sent on the way out would be caught
        // as well.
        Assert.Single(relay.CallsTo("activity/status"));
        game.AssertNoProblems();
    }

    [Fact]
    public void A_lost_battle_offers_another_try_with_full_bars_and_a_way_out()
    {
        using var relay = new Relay();
        using var game = Open(relay, UIStatusName.UICorsair, status: UICorsair.Playable);
        var battle = UICorsair.Instance!;
        // Two right answers out of four fall one short of the starcount of 3, and the two wrong
        // ones take Pemo's bar from 4 to 2.
        Answer(game, right: false);
        Answer(game, right: true);
        Answer(game, right: false);
        Answer(game, right: true);
        game.Run(0.5f);
        game.Shot("UICorsair-failed");
        Assert.Equal(2, Bar(game, "SliderPemoBloodBar").Value);
        Assert.True(game.IsShown("ImageFail") && !game.IsShown("ImagePass"));
        Assert.Empty(relay.CallsTo("activity/status"));

        game.Tap("ImageAgainFail");
        WaitForCards(game);
        Assert.False(game.IsShown("ImageResult"));
        // The new try must start from nothing: a leftover index or counter would end the battle
        // early or spoil its score.
        Assert.Equal((0, 0, 0), (battle.m_currentIndex, battle.m_pemo, battle.m_boss));
        Assert.Equal((4f, 4f), (Bar(game, "SliderPemoBloodBar").Value, Bar(game, "SliderBossBloodBar").Value));
        Assert.Equal("答对:<color=#FD0000FF>0</color>", game.TextOf("TextPemo"));

        LeaveBy(game, relay, "ImageBack");
        Assert.Equal(UICorsair.Playable, Today(game).status);
        game.AssertNoProblems();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(UICorsair.Won)]
    public void On_a_day_that_has_no_battle_due_it_is_played_without_a_result_and_never_with_a_left_out_word(int status)
    {
        using var relay = new Relay();
        // Replaces the words of the last item in the last topic, which is the day this battle
        // reads. Of the four ids the one for "ant" is dropped by the battle, so three words remain
        // and starcount falls to 2.
        using var game = Open(relay, UIStatusName.UICorsair, status, topics =>
            topics[^1].item[^1].ac2 =
            [
                ConfigManager.Rows<ConfigWordLibraryModel>().First(word => word.word == "ant").id, "T_0_0_1_1", "T_0_0_1_2",
                "T_0_0_1_3",
            ]);
        var battle = UICorsair.Instance!;
        // Sorted before comparing, so the check doesn't depend on the order in which the battle
        // deals its words.
        Assert.Equal(["T_0_0_1_1", "T_0_0_1_2", "T_0_0_1_3"], battle.m_words.Select(word => word.id).Order());
        Assert.Equal(2, battle.starcount);
        Assert.Equal("UICorsair3", game.SpriteOf("ImageAll"));

        // Three right answers exceed the starcount of 2 and would win a battle that is due; here
        // neither a panel nor a report may follow.
        for (int i = 0; i < 3; i++)
            Answer(game, right: true);
        game.Run(1);
        Assert.False(game.IsShown("ImageResult") || game.IsShown("ImageWord"));
        Assert.Empty(relay.CallsTo("activity/status"));
        LeaveBy(game, relay, "ImageBack");
        game.AssertNoProblems();
    }

    [Fact]
    public void A_day_without_words_is_won_at_once()
    {
        using var relay = new Relay();
        using var game = Open(relay, UIStatusName.UICorsair, UICorsair.Playable, topics => topics[^1].item[^1].ac2 = []);
        // With no words there is nothing to tap, so the test only lets time pass and expects the
        // pass panel and the won status.
        game.Run(0.5f);
        Assert.True(game.IsShown("ImagePass"));
        Assert.Equal(UICorsair.Won, Today(game).status);
        game.AssertNoProblems();
    }

    [Fact]
    public void Tapping_everywhere_neither_breaks_the_battle_nor_counts_a_turn_twice()
    {
        using var relay = new Relay();
        using var game = Open(relay, UIStatusName.UICorsair, status: UICorsair.Playable);
        var battle = UICorsair.Instance!;
        // The three ways out are kept from the monkey, since leaving would end the battle under
        // test. The button for another try stays allowed, so the counters may return to zero
        // between rounds.
        var leaving = new[] { "ImageBack", "ImageConfirm", "ImageOutFail" }.Select(name => battle.Get(name)!).ToList();
        var monkey = new Monkey(game, seed: 11, mayTouch: node => !leaving.Exists(node.IsInside));
        for (int round = 0; round < 40; round++)
        {
            monkey.Play(1);
            // An answered turn gives its point to exactly one side, so the two counters add up to
            // the turns played. Math.Min caps the index at the word count.
            Assert.Equal(Math.Min(battle.m_currentIndex, battle.m_words.Count), battle.m_pemo + battle.m_boss);
            // The tolerance of one point allows for a hit that is already counted but hasn't yet
            // reached the bar.
            Assert.Equal(battle.m_words.Count - battle.m_boss, Bar(game, "SliderPemoBloodBar").Value, tolerance: 1);
        }

        Assert.InRange(relay.CallsTo("activity/status").Count, 0, 1);
        game.AssertNoProblems();
    }

    private static Slider Bar(Playthrough game, string name) => game.Find(name).Require<Slider>();

    /// <summary>
    /// Cards of an earlier turn that are no longer alive are left out, as they would upset the
    /// count of three.
    /// </summary>
    private static List<Node> Cards(Playthrough game) => [.. game.Find("WordHorizontal").Children.Where(card => card.IsAlive)];

    /// <summary>
    /// Being present isn't enough: a card that is covered or still off screen has no reachable
    /// point, and a tap on it would miss.
    /// </summary>
    private static void WaitForCards(Playthrough game) =>
        game.RunUntil(
            () => Cards(game) is { Count: 3 } cards && cards.TrueForAll(card => game.ReachablePoint(card) is not null),
            what: "three cards");

    private static void WaitForTurn(Playthrough game, int turn) =>
        game.RunUntil(() => UICorsair.Instance!.m_currentIndex == turn, what: $"turn {turn}");

    private static void TapCard(Playthrough game, bool right)
    {
        WaitForCards(game);
        string word = UICorsair.Instance!.CurrentWord!.word;
        // The comparison with "right" serves both cases: true picks the card whose text is the
        // current word, false the first card whose text differs. First throws if no card fits.
        game.Tap(Cards(game).First(card => (card.GetInChildren<Label>()!.Text == word) == right).Child("ImageBg"));
    }

    /// <summary>Taps a right or a wrong card, and waits for the next turn.</summary>
    private static void Answer(Playthrough game, bool right)
    {
        // Read before the tap, because the answer itself moves the index on; from turn 2, for
        // example, it waits for 3.
        int turn = UICorsair.Instance!.m_currentIndex;
        TapCard(game, right);
        WaitForTurn(game, turn + 1);
    }
}
