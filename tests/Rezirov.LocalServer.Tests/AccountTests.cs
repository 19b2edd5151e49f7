/*
 * Checks accounts against a local server over its real endpoints: sign-in and tokens, profiles and
 * photos, guide states, power, sharing and the cheat switch. A test gets a client from Stranger,
 * which still has to sign in, or from Child, which is ready to play, and then compares replies,
 * the client's Counters and the stored text. Time comes from a Clock that the tests move by hand,
 * so waits and day changes are exact. Restart replaces the server but keeps the accounts, which
 * lets a test change settings or prove that something was saved.
 */
using System.Net;

namespace Rezirov.LocalServer.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task ANewAccountHoldsWhatTheFirstScreensNeed()
    {
        var child = Stranger();

        var record = await child.SignIn();

        // Assert.Single returns the one element it finds, so a second lesson, piece of furniture
        // or activity would fail here before its values are compared.
        var lesson = Assert.Single(record.cs);
        Assert.Equal(("T_0_0", 1), (lesson.id, lesson.status));
        Assert.Equal([1, 0], lesson.check.Select(level => level.status));
        Assert.Equal((1, 10, SmallCourse.InitialSeeds), (record.key?.count, record.power, record.seed));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), record.time);
        Assert.Equal(SmallCourse.Chair, Assert.Single(record.ft).index);
        Assert.Equal([SmallCourse.Ball], Assert.Single(Assert.Single(record.ac).item).ac1);
        Assert.Equal([(1, 3), (2, 3), (3, 3)], record.catchModel?.place.Select(place => (place.place, place.left)));
        Assert.All(new object?[] { record.parent, record.dm, record.share, record.invite }, Assert.NotNull);
        Assert.Equal(1, child.Counters.mailCount);
    }

    [Fact]
    public async Task ADeviceIsKnownOnlyByItsToken()
    {
        var child = Stranger();
        var first = await child.SignIn();
        // The guesser knows the right id but sends a wrong token, and also passes on the openid
        // pair from the first reply. It must end up with an account of its own.
        var guesser = Stranger();
        (guesser.Id, guesser.Token) = (first.id, "guess");

        var again = await child.SignIn();
        var other = await guesser.SignIn(first.oi, first.unionid);

        Assert.Equal((first.id, first.t), (again.id, again.t));
        Assert.NotEqual(first.id, other.id);
        Assert.NotEqual(first.sn, other.sn);
        // The token is searched for in the stored text as the client holds it, so the server may
        // not keep it in that form.
        Assert.DoesNotContain(first.t, StoredText());
    }

    [Fact]
    public async Task AWeChatPairIsAPasswordThatIsNeverStored()
    {
        var phone = Stranger();
        var first = await phone.SignIn("open-secret", "union-secret");
        var profile = new ProfilePayload { name = "Mia", age = 5, openid = "open-secret", unionid = "union-secret" };
        Assert.Equal("union-secret", (await phone.Call<ProfileReply>("user/avatar", profile)).model?.unionid);

        var second = await Stranger().SignIn("open-secret", "union-secret");

        Assert.Equal((first.id, "open-secret"), (second.id, second.oi));
        // The second device's sign-in with the same pair reached the same account and gave it a
        // new token, so the first phone's token no longer works.
        Assert.Equal(Refusal.BadToken, await phone.Refusal("mail/get"));
        Assert.NotEqual(first.id, (await Stranger().SignIn("open-secret", "other")).id);
        // Joined together, both pairs read "open-secretunion-secret". The two halves must
        // therefore be told apart and not compared as one run of text.
        Assert.NotEqual(first.id, (await Stranger().SignIn("open-secretunion", "-secret")).id);
        Assert.Equal(Refusal.BadPayload, await Stranger().Refusal("user/init", new AuthorizeModel { openid = "open-secret" }));
        // Both secrets end in "-secret", so one search covers the two of them.
        Assert.DoesNotContain("-secret", StoredText());
    }

    [Fact]
    public async Task TheProfileIsAskedForUntilThereIsAName()
    {
        var child = Stranger();
        await child.SignIn();
        // Status 1 asks for the profile and 0 does not. Having signed in is not enough to change
        // it; the saved name is.
        Assert.Equal(1, (await child.Call<InitReply>("user/init", new AuthorizeModel())).status);

        var first = await child.Call<ProfileReply>("user/avatar", new ProfilePayload { name = "小明", age = 6, avatarId = 8 });
        var edit = await child.Call<ProfileReply>("user/avatar", new ProfilePayload { name = "小明", age = 7, flag = 1 });

        // The first save, sent without a flag, returns the whole record with the client's current
        // token. The edit with flag 1 returns the new age but no record.
        Assert.Equal(("小明", child.Token, ""), (first.model?.n, first.model?.t, first.avatar));
        Assert.Equal((7, null), (edit.age, edit.model));
        Assert.Equal(0, (await child.Call<InitReply>("user/init", new AuthorizeModel())).status);
    }

    /// <summary>
    /// Each row breaks a single rule: a blank name, 13 characters, markup, a line break, an age of
    /// 3 or 13, a sex of 2, an avatarId of 9, and an avatarId of -1 without the photo that goes
    /// with it.
    /// </summary>
    [Theory]
    [InlineData(" ", 5, 0, 0)]
    [InlineData("ThirteenChars", 5, 0, 0)]
    [InlineData("<b>Mia</b>", 5, 0, 0)]
    [InlineData("Mi\na", 5, 0, 0)]
    [InlineData("Mia", 3, 0, 0)]
    [InlineData("Mia", 13, 0, 0)]
    [InlineData("Mia", 5, 2, 0)]
    [InlineData("Mia", 5, 0, 9)]
    [InlineData("Mia", 5, 0, -1)]
    public async Task ABadProfileIsRefused(string name, int age, int sex, int avatarId) => Assert.Equal(
        Refusal.BadProfile,
        await Child().Refusal("user/avatar", new ProfilePayload { name = name, age = age, sex = sex, avatarId = avatarId }));

    /// <summary>Names show on other children's screens: nothing may turn, break or hide the text around them.</summary>
    [Theory]
    [InlineData(0x202E)]
    [InlineData(0x2028)]
    [InlineData(0x2029)]
    [InlineData(0x200B)]
    [InlineData(0xFEFF)]
    [InlineData(0xFFFE)]
    [InlineData(0xFDD0)]
    [InlineData(0x1FFFF)]
    [InlineData(0xD800)]
    [InlineData(0xE000)]
    public async Task ANameWithACharacterThatIsNotShownAsItselfIsRefused(int letter)
    {
        // ConvertFromUtf32 throws for surrogates (0xD800 to 0xDFFF), so a lone one is made with a
        // cast. Values above 0xFFFF, such as 0x1FFFF, need ConvertFromUtf32 because they take two
        // chars.
        var odd = letter is >= 0xD800 and <= 0xDFFF ? $"{(char)letter}" : char.ConvertFromUtf32(letter);
        var profile = new ProfilePayload { name = $"Mi{odd}a", age = 5 };

        Assert.Equal(Refusal.BadProfile, await Child().Refusal("user/avatar", profile));
    }

    [Theory]
    [InlineData("小明")]
    [InlineData("Zoë")]
    [InlineData("Mia🐼")]
    public async Task NamesInAnyScriptAndWithPicturesAreKept(string name) =>
        Assert.Equal(name, (await Child().Call<ProfileReply>("user/avatar", new ProfilePayload { name = name, age = 5 })).name);

    [Fact]
    public async Task EachPhotoGetsANewAddressThatFollowsTheServersPort()
    {
        var child = Child();
        var profile = new ProfilePayload { name = "Mia", age = 5, avatarId = -1, flag = 1 };

        var first = await child.Call<ProfileReply>("user/avatar", profile, FilePart.Png(1));
        var second = await child.Call<ProfileReply>("user/avatar", profile, FilePart.Png(2));

        // The second upload replaced the first photo, whose address must stop answering.
        Assert.Equal(HttpStatusCode.NotFound, (await Client.Http.GetAsync(first.avatar)).StatusCode);
        // With avatarId -1 and no file, the photo already stored is kept along with its address.
        Assert.Equal(second.avatar, (await child.Call<ProfileReply>("user/avatar", profile)).avatar);
        // The address is taken from a new sign-in because the one handed out before the restart
        // names the old port. Fetching it proves both the address and the saved bytes.
        Restart(Settings, child);
        Assert.Equal(FilePart.Png(2).Bytes, await Client.Http.GetByteArrayAsync((await child.SignIn()).avatar));
    }

    [Fact]
    public async Task LevelGuidesAccumulateAndOtherStatesReplace()
    {
        (int, int, string)[] sent = [(3, 4, "1"), (3, 5, "1"), (3, 4, "1"), (2, 23, "1"), (2, 11, "1"), (1, 1, "0"), (1, 1, "7")];

        // Seven states go in and five come out. The repeated (3, 4, "1") is stored once, (2, 11)
        // takes the place of (2, 23), and the two states of index 1 both stay because their values
        // differ.
        var saved = await Child().Call<List<Guide>>(
            "user/guide", sent.Select(state => new Guide { index = state.Item1, status = state.Item2, value = state.Item3 }));

        Assert.Equal(
            [(3, 4, "1"), (3, 5, "1"), (2, 11, "1"), (1, 1, "0"), (1, 1, "7")],
            saved.Select(state => (state.index, state.status, state.value)));
    }

    /// <summary>
    /// Three wins take power from 10 to 7. A point returns only when more than 300 seconds have
    /// passed: at 300 it is still 7, at 301 it is 8. The last time moves by 300 for each point
    /// returned, not to the present, so a full day gives 3 points and moves it by 900.
    /// </summary>
    [Theory]
    [InlineData(300, 7, 0)]
    [InlineData(301, 8, 300)]
    [InlineData(86_400, 10, 900)]
    public async Task PowerComesBackAsTheGameCountsIt(int secondsLater, int power, int lastMovedBy)
    {
        var child = Child();
        // The hour separates the first win from the sign-up, which shows that waiting starts when
        // power is spent and not when the account was made.
        Clock.Advance(TimeSpan.FromHours(1));
        var spentAt = Clock.GetUtcNow().ToUnixTimeSeconds();
        for (var i = 0; i < 3; i++)
            await child.Win("T_0_0_1");

        Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        await child.Call("user/freq");

        Assert.Equal((power, spentAt + lastMovedBy), (child.Counters.power, child.Counters.last));
    }

    [Fact]
    public async Task SharingRefillsPowerOnceALocalDay()
    {
        var child = Child();
        await child.Win("T_0_0_1");
        await child.Call("share/done");
        Assert.Equal((10, 1), (child.Counters.power, child.Counters.share?.status));

        // The local day changes fifteen hours after the start. One second earlier a second share
        // pays nothing, so the win leaves power at 9; one second later the share status is back to
        // 0.
        Clock.Advance(TimeSpan.FromHours(15) - TimeSpan.FromSeconds(1));
        await child.Win("T_0_0_1");
        await child.Call("share/done");
        Assert.Equal(9, child.Counters.power);

        Clock.Advance(TimeSpan.FromSeconds(1));
        await child.Call("user/freq");
        Assert.Equal(0, child.Counters.share?.status);
    }

    [Fact]
    public async Task CheatsAnswerOnlyWhenSwitchedOn()
    {
        var child = Child();
        Assert.Equal(Refusal.NotServed, await child.Refusal("user/FakeSeed", "5"));

        // The account survives the restart, so the amounts below build on it: 100 seeds plus 5 is
        // 105, and 1 key plus 3 is 4.
        Restart(Settings with { Cheats = true }, child);

        Assert.Equal("105", await child.Call("user/FakeSeed", "5"));
        Assert.Equal("4", await child.Call("user/FakeKey", "3"));
        Assert.Equal("10", await child.Call("user/FakePower"));
        Assert.Equal("[]", await child.Call("user/fakeoi"));
        Assert.Equal(30, (await child.Call<Daily>("user/fakeisland", "30")).island);
        Assert.Equal(3, (await child.Call<List<Count>>("user/fakeft")).Count);
        Assert.Equal([3, 3], (await child.Call<List<Monster>>("user/FakeMs")).Select(monster => monster.part));
        // Moves the voice week to day 4, which the recording made next must then carry.
        await child.Call("user/FakeVoice", "4");
        var recorded = await child.Call<VoiceRecordReply>("user/voice", "80", FilePart.Mp3(SmallCourse.Ball));
        Assert.Equal(4, Assert.Single(recorded.voiceStateDate).day);
    }
}
