/*
 * Sends the same request twenty times at once for one child and checks that the account ends up as
 * if the requests had come one by one. For claims, a second child with the same things to collect
 * makes the request once, and the two accounts must then hold the same. Purchases may succeed more
 * than once, but only as often as the seeds allow.
 */
using static Rezirov.LocalServer.Tests.SmallCourse;

namespace Rezirov.LocalServer.Tests;

public sealed class RaceTests : ServerTest
{
    [Theory]
    [InlineData("course/gift", """{"lessonId":"0_1_2"}""")]
    [InlineData("user/buy", "0_1_1")]
    [InlineData("mail/Gift", "1")]
    [InlineData("mail/BatchGift", "")]
    [InlineData("daily/gift", "")]
    [InlineData("activity/gift", """{"topicId":1,"dayId":1}""")]
    [InlineData("course/balance", """{"lessonId":"T_0_0","levelId":"T_0_0_1","ys":3}""")]
    public async Task TwentyIdenticalClaimsAtOncePayAsOneDoes(string path, string payload)
    {
        var (patient, hasty) = (ChildWithThingsToClaim(), ChildWithThingsToClaim());
        // The claim must change something for the patient child; if it paid nothing, the two
        // accounts would match whatever the race did.
        var before = Wealth(patient);

        await patient.Call(path, payload);
        await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => hasty.Call(path, payload)));

        Assert.NotEqual(before, Wealth(patient));
        Assert.Equal(Wealth(patient), Wealth(hasty));
    }

    /// <summary>
    /// Post is used because most of the calls are meant to be refused. The seeds pay for three
    /// chairs and no fourth, and the count of 4 is the one chair owned before plus those three.
    /// </summary>
    [Fact]
    public async Task TwentyPurchasesAtOnceSucceedAsOftenAsTheyArePaidFor()
    {
        var child = Child();

        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => child.Post("user/Purchase", Chair)));

        var record = await child.SignIn();
        Assert.Equal(3, replies.Count(reply => reply.s == 0));
        Assert.Equal((4, InitialSeeds - 3 * ChairPrice), (record.ft[0].count, record.seed));
    }

    /// <summary>
    /// Leaves a finished lesson, a daily island and an activity day ready to be collected, one for
    /// each claim that needs preparing. Both children go through the same steps, so any difference
    /// afterwards comes from the calls.
    /// </summary>
    private Client ChildWithThingsToClaim()
    {
        var child = Child();
        Server.Accounts.FinishLesson(child.Id, "0_1_2", claimGift: false);
        Server.Accounts.Update(child.Id, account =>
        {
            account.Player.dm = new Daily { island = 1, gift = 2 };
            account.Player.ac[0].item[0].status = 2;
        });
        return child;
    }

    /// <summary>
    /// Turned into JSON so that the lists compare by content and not by reference. A payout of a
    /// new kind has to be added here, or paying it twice would go unnoticed.
    /// </summary>
    private string Wealth(Client child)
    {
        var player = Server.Accounts.Read(child.Id).Player;
        return Client.ToJson(new { player.seed, player.ys, player.key, player.ft, player.ms, player.decorate });
    }
}
