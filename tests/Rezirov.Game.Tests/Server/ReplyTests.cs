/*
 * Feeds single requests with scripted replies and checks what they do with them: tips for
 * refusals, gifts added to the player, layouts replaced, the weekday sent and recordings saved.
 * Each test sets the player's starting values, registers the reply on Relay, and subscribes before
 * Exchange sends, because the handler has to sit on the pending request. The results are read from
 * Me, from Tip or from the data folder.
 */
namespace Rezirov.Game.Tests.Server;

/// <summary>What single requests make of replies that the test writes.</summary>
public sealed class ReplyTests : RelayedGameTests
{
    [Fact]
    public void KnownRefusalsShowTheirTipAndOthersNone()
    {
        // A null key means that no tip window opens; an empty key, as for 2031, means that one
        // opens with empty text.
        Check<UpdatePhotoRequest>("user/avatar", request => request.Send(1, null, "", 0, 0, 0), (2015, "InputTextIsError"));
        Check<UpdateBuyLessonRequest>("user/buy", request => request.Send("0_2_1"), (2003, "SeedTips1"), (2004, null));
        Check<DeleteMailRequest>("mail/Delete", request => request.Send("1"), (2027, "GiftDon'tGet"), (2028, null));
        Check<SharePowerRequest>("share/pw", request => request.Send(), (2008, "PowerFull"), (2017, "Don'tRepeat"));
        Check<CatchModelRequest>("user/catch", request => request.Send("", 0, 1, 0), (2034, "CatchWorm2034"), (2036, null));
        Check<CdkeyRequest>("invite/exchange", request => request.Send("CODE"), (2029, "CdkeyFail2029"), (2031, ""));

        void Check<T>(string path, Action<T> send, params (int Status, string? Key)[] cases) where T : BaseRequest, new()
        {
            foreach (var (status, key) in cases)
            {
                Relay.Answer(path, Relay.Envelope(status: status));
                Exchange(send);
                Assert.Equal(key is null or "" ? key : Localization.Get(key), Tip);
                // A key whose looked-up text is the key itself fails here, which catches entries
                // missing from the language table.
                Assert.True(key is null or "" || Tip != key, $"{key} has no text.");
                // Closed between cases, or the next one expecting no tip would still find this
                // one.
                UIManager.Instance.TipsClose();
                Game.Step();
            }
        }
    }

    [Fact]
    public void ClaimingAllMailAddsEachGiftAndShowsLikeGiftsAsOne()
    {
        (Me.Seed, Me.Decorate, Me.Key) = (10, 20, new Key { count = 1 });
        Me.Furniture = [new Count { index = 7, count = 1 }];
        Me.Gift = [new Gift { id = "2", type = (int)GiftType.ItemBox, count = 1 }];
        // Seeds come twice with different ids, furniture 12 twice, and flotage 2 twice, to show
        // which gifts are merged.
        List<MailGift> gifts =
        [
            Of(GiftType.Seed, 0, 5), Of(GiftType.Furniture, 12, 1), Of(GiftType.Seed, 9, 3), Of(GiftType.Monster, 4, 1),
            Of(GiftType.Furniture, 12, 2), Of(GiftType.Furniture, 7, 1), Of(GiftType.Flotage, 2, 1), Of(GiftType.Flotage, 2, 1),
            Of(GiftType.Key, 0, 2),
        ];
        Relay.Answer("mail/BatchGift", Relay.Envelope(new MailBatchGiftReply { gift = gifts, decorate = 3 }));
        List<MailGift> shown = [];
        Request<GetMailAllGiftRequest>().OnSuccEvent += merged => shown = merged;

        Exchange<GetMailAllGiftRequest>(request => request.Send());

        // Merged gifts keep the order of first appearance. Seeds merge whatever their id, 5 + 3 =
        // 8 under id 0, while furniture merges by id, 1 + 2 = 3 for piece 12. The monster is not
        // among those shown.
        Assert.Equal(
            [(3, 0, 8), (2, 12, 3), (2, 7, 1), (4, 2, 2), (5, 0, 2)],
            shown.Select(gift => (gift.type, gift.id, gift.count)));
        // Seeds are 10 + 8, decoration 20 + 3 and keys 1 + 2.
        Assert.Equal((18, 23, 3), (Me.Seed, Me.Decorate, Me.Key.count));
        Assert.Equal([(12, 3), (7, 2)], Me.Furniture.Select(piece => (piece.index, piece.count)));
        // The flotage shares id 2 with the item box already held but has another type, so the two
        // stay separate.
        Assert.Equal([(4, 2), (7, 1)], Me.Gift.Select(item => (item.type, item.count)));

        static MailGift Of(GiftType type, int id, int count) => new() { type = (int)type, id = id, count = count };
    }

    /// <summary>
    /// The columns are the amount shown, then seeds, keys and items afterwards, starting from 10
    /// seeds, 1 key and no items. An empty gift object adds no item. With seeds and furniture
    /// together the first furniture id, 14, is shown instead of 20, though the seeds still rise to
    /// 30. In the last case 2 is shown and both gf and gift add an item.
    /// </summary>
    [Theory]
    [InlineData("""{"seed":20,"gift":{}}""", 20, 30, 1, 0)]
    [InlineData("""{"gift":{"id":"3"}}""", 1, 10, 1, 1)]
    [InlineData("""{"seed":20,"ftId":[14,15]}""", 14, 30, 1, 0)]
    [InlineData("""{"ftId":[14,15],"key":2,"gf":[{"id":"1"}],"gift":{"id":"3"}}""", 2, 10, 3, 2)]
    public void ADaysGiftIsAddedAndItsAmountIsOfTheLastKindItHolds(string reply, int amount, int seeds, int keys, int items)
    {
        (Me.Seed, Me.Key, Me.Gift, Me.Furniture) = (10, new Key { count = 1 }, [], [new Count { index = 7 }]);
        Relay.Answer("activity/gift", Relay.Envelope(reply));
        var shown = 0;
        Request<GetSevenDaysGiftRequest>().OnSuccEvent += (_, value, _) => shown = value;

        Exchange<GetSevenDaysGiftRequest>(request => request.Send(1, 2));

        Assert.Equal((amount, seeds, keys, items), (shown, Me.Seed, Me.Key.count, Me.Gift.Count));
        // The furniture list keeps its one piece even where the reply carries ftId.
        Assert.Single(Me.Furniture);
    }

    /// <summary>
    /// A reply without f leaves the floating level alone, while an empty f clears it. The trees are
    /// emptied in both cases.
    /// </summary>
    [Theory]
    [InlineData("""{"t":[]}""", 1)]
    [InlineData("""{"t":[],"f":[]}""", 0)]
    public void ASavedLayoutClearsTheSkyOnlyWhenItSaysSo(string reply, int floating)
    {
        (Me.Tree, Me.Fa) = ([new Tree()], [new Level()]);
        Relay.Answer("user/updatetree", Relay.Envelope(reply));

        Exchange<MoonvineSaveRequest>(request => request.Send(Me.Tree, Me.Fa));

        Assert.Equal((0, floating), (Me.Tree.Count, Me.Fa.Count));
    }

    [Fact]
    public void TheRankingIsAskedForWithSundayAsSeven()
    {
        foreach (var weekday in new[] { 1, 7 })
        {
            Me.CheatVocieDayOfWeek = weekday;
            Exchange<GetVoiceTreeRankRequest>(request => request.Send());
        }

        // Both calls are compared in the order sent; Sunday has to go out as 7, not as 0.
        Assert.Equal(["1", "7"], Relay.CallsTo("user/voicerank").Select(call => call.Form["d"]));
    }

    [Fact]
    public void ARecordingIsOnlyEverSavedWholeAndAsAnMp3InsideTheDataFolder()
    {
        var folder = App.DataFolder;
        // A sibling folder whose name starts with the data folder's own name, so a check that only
        // compares the beginnings of paths would let it through.
        var outside = $"/../{Path.GetFileName(folder)}-next-door/a.mp3";
        var before = AllFiles();
        Relay.Answer("cut.mp3", Relay.Fault("cut off"));
        Relay.Answer("empty.mp3", Relay.Fault("empty"));
        // Content is served at these addresses, also for the paths with the leading dots taken
        // off, so that a refusal cannot be explained by a missing answer.
        foreach (var served in new[] { "voices/a.mp3", "UserInfo", "a.mp3", outside[4..] })
            Relay.Answer(served, ScriptedAnswer.Text("sound"));

        foreach (var path in new[] { "/UserInfo", "/../a.mp3", outside, "/a\0.mp3", "/cut.mp3", "/empty.mp3" })
            Assert.Equal($"error {path}", Download(path));
        Assert.Equal(before, AllFiles());

        Assert.Equal("saved /voices/a.mp3", Download("/voices/a.mp3"));
        Assert.Equal("sound", File.ReadAllText(folder + "/voices/a.mp3"));

        // Searches from the parent folder down, so files beside the data folder count too. The
        // trailing star also finds unfinished files with something added after .mp3.
        string[] AllFiles() => Directory.GetFiles(folder + "/..", "*.mp3*", SearchOption.AllDirectories);
    }

    private string Download(string voicePath)
    {
        var outcome = "";
        // Both handlers go to the one pending request that Exchange then sends, and whichever
        // fires sets the outcome.
        Request<DownloadVoiceRequeset>().OnSuccEvent += path => outcome = $"saved {path}";
        Request<DownloadVoiceRequeset>().OnErrorEvent += path => outcome = $"error {path}";
        // The trailing slash is cut from the address because voicePath brings its own.
        Exchange<DownloadVoiceRequeset>(request => request.Send(Relay.Url("").TrimEnd('/'), voicePath));
        return outcome;
    }
}
