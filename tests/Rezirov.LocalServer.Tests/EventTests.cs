/*
 * Checks what a child receives outside the lessons: gifts in mails, the seven-day activity, the
 * voice week, invite codes and the keeping of feedback. The tests act through the endpoints and
 * use Server.Accounts only to send mails that no endpoint sends. Rewards are then read from the
 * reply, the client's Counters or a new sign-in. PassDays moves the server's clock, on which the
 * activity days, the voice week and the daily limit on code guesses depend. A new account already
 * has one mail with a gift, which the counts below include.
 */
using static Rezirov.LocalServer.Tests.SmallCourse;

namespace Rezirov.LocalServer.Tests;

public sealed class EventTests : ServerTest
{
    [Fact]
    public async Task AMailsGiftsAreClaimedOnceAndBeforeItCanGo()
    {
        var child = Child();
        Server.Accounts.SendMail(
            child.Id,
            "Kites",
            "For you",
            new MailGift { type = 4, id = Kite, count = 2 },
            new MailGift { type = 2, id = 999, count = 1 });
        var mail = (await child.Call<MailListReply>("mail/get")).mail[0];
        Assert.Equal(("Kites", 1, 2), (mail.title, mail.mailGift.Count, child.Counters.mailCount));
        Assert.Equal(Refusal.GiftUnclaimed, await child.Refusal("mail/Delete", mail.id));

        var claim = await child.Call<MailGiftReply>("mail/Gift", mail.id);

        // Two kites at 5 each make 10; the gift with id 999 adds nothing to it.
        Assert.Equal((10, 2, false), (claim.decorate, claim.state, claim.have));
        Assert.Equal(2, (await child.Call<MailStateReply>("mail/read", mail.id)).state);
        Assert.True((await child.Call<MailStateReply>("mail/Delete", mail.id)).have);
        // Claiming from a deleted mail is answered with no gifts instead of a refusal, and the
        // count below shows that the kites were paid once.
        Assert.Empty((await child.Call<MailGiftReply>("mail/Gift", mail.id)).gift);
        Assert.Equal(2, Assert.Single((await child.SignIn()).gift).count);
    }

    [Fact]
    public async Task ClearingSparesUnclaimedGiftsAndClaimingAllTakesThem()
    {
        var child = Child();
        Server.Accounts.SendMail(child.Id, "Hello", "No gift");
        // Removes the mail without a gift and spares the first mail, whose gift is unclaimed. With
        // the mail sent next, two are left.
        await child.Call("mail/Clear");
        Server.Accounts.SendMail(child.Id, "Hello again", "No gift");

        var claim = await child.Call<MailBatchGiftReply>("mail/BatchGift");

        Assert.Equal(InitialSeeds + Assert.Single(claim.gift).count, child.Counters.seed);
        // Claiming all puts the mail without a gift in state 2 as well.
        Assert.Equal([2, 2], (await child.Call<MailListReply>("mail/get")).mail.Select(mail => mail.state));
    }

    [Fact]
    public async Task TheSevenDaysWaitForTheChildAndCycleThroughTheTopics()
    {
        var child = Child();
        PassDays(3);
        // Three days without playing do not use up any day: the child is still at topic 1, day 1.
        Assert.Equal((1, 1), await Today());
        // Status 2 cannot come before status 1, and the gift cannot come before status 2.
        Assert.Equal(Refusal.WrongState, await child.Refusal("activity/status", new { topicId = 1, dayId = 1, status = 2 }));
        Assert.Equal(Refusal.WrongState, await child.Refusal("activity/gift", new { topicId = 1, dayId = 1 }));

        var seeds = await PlayDay(1, 1);
        var kite = await PlayDay(1, 2);
        var keys = await PlayDay(2, 1);

        Assert.Equal((3, 25), (seeds.type, seeds.seed));
        Assert.Equal((Kite, 1, null, 5), (Assert.Single(kite.ftId), Assert.Single(kite.gf).count, kite.gift, kite.decorate));
        Assert.Equal((2, 3), (keys.key, child.Counters.key?.count));
        // Topic 2 has just the one day here, so after it the activity starts over at topic 1.
        Assert.Equal((1, 1), await Today());

        async Task<(int, int)> Today()
        {
            var topic = (await child.Call<ActivityReply>("activity/init")).ac[^1];
            return (topic.id, topic.item[^1].index);
        }

        async Task<ActivityGiftReply> PlayDay(int topicId, int dayId)
        {
            Assert.Equal((topicId, dayId), await Today());
            // The last 1 arrives after the day is done and must not set it back, or the gift below
            // would be refused.
            foreach (var status in new[] { 1, 2, 1 })
                await child.Call("activity/status", new { topicId, dayId, status });
            var gift = await child.Call<ActivityGiftReply>("activity/gift", new { topicId, dayId });
            // Claiming the gift does not open the next day; only the change of date does.
            Assert.Equal((topicId, dayId), await Today());
            PassDays(1);
            return gift;
        }
    }

    [Fact]
    public async Task AVoiceWeekKeepsOneRecordingADayAndEndsInAMail()
    {
        var child = Child();
        // Takes the first mail's gift now, so that the claim at the end finds the week's reward
        // alone.
        await child.Call("mail/BatchGift");
        await child.Call("user/voice", 70, FilePart.Mp3(Ball, marker: 1));
        // Replaces the recording made earlier the same day, in both score and sound.
        await child.Call("user/voice", 100, FilePart.Mp3(Ball, marker: 2));
        PassDays(1);
        await child.Call("user/voice", 99, FilePart.Mp3(Doll));
        PassDays(5);
        var sunday = await child.Call<VoiceRecordReply>("user/voice", 90, FilePart.Mp3(Doll));

        var ranking = await child.Call<VoiceTreeModel>("user/voicerank", 2);

        // Sunday's recording adds no third day, so the total stays at 100 + 99 = 199.
        Assert.Equal([1, 2], sunday.voiceStateDate.Select(day => day.day));
        Assert.Equal((1, 12, child.Id, 199), (ranking.rank, ranking.total, ranking.item[0].id, ranking.selfVoice?.TotalScore));
        Assert.Equal(FilePart.Mp3(Ball, marker: 2).Bytes, await Play(ranking.item[0].DaysVoiceDates[0]));
        Assert.NotEmpty(await Play(ranking.item[1].DaysVoiceDates[0]));

        // The week is over: its reward comes by mail and the child is gone from the new ranking.
        PassDays(1);
        Assert.Equal(11, Assert.Single((await child.Call<MailBatchGiftReply>("mail/BatchGift")).gift).count);
        Assert.DoesNotContain((await child.Call<VoiceTreeModel>("user/voicerank", 1)).item, row => row.id == child.Id);

        static Task<byte[]> Play(DaysVoiceDate day) => Client.Http.GetByteArrayAsync(day.ServerUrl + day.VoicePath);
    }

    [Fact]
    public async Task AChildBelowTheListedRowsStillGetsTheirPlace()
    {
        for (var i = 0; i < 35; i++)
            await Child().Call("user/voice", 100, FilePart.Mp3(Ball));
        var child = Child();
        await child.Call("user/voice", 100, FilePart.Mp3(Ball));
        // The later recording counts even though it is worse. The child falls from 100 to 99,
        // behind 35 others, and gets place 36 while only 30 rows are listed.
        await child.Call("user/voice", 99, FilePart.Mp3(Ball));

        var ranking = await child.Call<VoiceTreeModel>("user/voicerank", 1);

        Assert.Equal((30, 36), (ranking.item.Count, ranking.rank));
    }

    [Fact]
    public async Task AnInviteCodePaysItsOwnerInThreeStagesAndThenRunsOut()
    {
        var owner = Child();
        var code = await CodeOf(owner);
        List<(int?, int?)> stages = [];
        for (var friends = 1; friends <= 10; friends++)
        {
            var friend = Child();
            // Codes are accepted in lower case and with spaces around them.
            await friend.Call("invite/exchange", $" {code.ToLowerInvariant()} ");
            Assert.Equal(2, friend.Counters.key?.count);
            await owner.Call("user/freq");
            stages.Add((owner.Counters.invite?.state, owner.Counters.key?.count));
        }

        // The picked entries are those after friends 1, 2, 3, 9 and 10. Starting from 1 key, the
        // owner gets 1 at the first friend, 3 at the third and 8 at the tenth, which makes 2, 5
        // and 13.
        Assert.Equal([(2, 2), (2, 2), (3, 5), (3, 5), (4, 13)], [.. stages[..3], .. stages[^2..]]);
        Assert.Equal(Refusal.InviteUsedUp, await Child().Refusal("invite/exchange", code));
    }

    [Fact]
    public async Task InviteCodesCannotBeFarmedOrGuessed()
    {
        var (mia, leo) = (Child(), Child("Leo"));
        var (miasCode, leosCode) = (await CodeOf(mia), await CodeOf(leo));
        Assert.Equal(Refusal.InviteIsOwn, await leo.Refusal("invite/exchange", leosCode));
        for (var i = 0; i < 10; i++)
            Assert.Equal(Refusal.InviteUnknown, await leo.Refusal("invite/exchange", "AAAAAA"));
        // Ten wrong codes use up the day's tries, so even a right one is refused until the next
        // day.
        Assert.Equal(Refusal.InviteTooManyTries, await leo.Refusal("invite/exchange", miasCode));

        PassDays(1);
        await leo.Call("invite/exchange", miasCode);

        Assert.Equal(Refusal.InviteAlreadyRedeemed, await leo.Refusal("invite/exchange", miasCode));
        // Leo has redeemed Mia's code, so Mia may not redeem his in return.
        Assert.Equal(Refusal.InviteIsMutual, await mia.Refusal("invite/exchange", leosCode));
    }

    [Fact]
    public async Task FeedbackIsKept()
    {
        await Child().Call("feedback/Suggest", new FeedbackPayload { content = "More dinosaurs, please" });

        Assert.Contains("More dinosaurs, please", StoredText());
    }

    private static async Task<string> CodeOf(Client child) => (await child.SignIn()).invite?.code ?? "";
}
