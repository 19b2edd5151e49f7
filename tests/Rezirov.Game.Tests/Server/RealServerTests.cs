/*
 * Runs whole chains of requests against the real test server, since no test here scripts an answer
 * on Relay. Succeed sends one request and demands success; the steps build on each other, as later
 * ones use ids or state that earlier ones brought. Most chains end in
 * AssertRecordMatchesTheServers, which fetches the record afresh and compares it with the one the
 * game kept up to date by itself.
 */
namespace Rezirov.Game.Tests.Server;

/// <summary>The requests and the real server understand each other, and the game's record keeps up with the server's.</summary>
public sealed class RealServerTests : RelayedGameTests
{
    [Fact]
    public void ALessonIsWonItsGiftClaimedAndTheNextOneBought()
    {
        var lesson = ConfigLessonModel.GetLessonModel(Me.LessonData[0].id)!;
        // The lesson names its levels in one string separated by slashes. All of them are finished
        // before the gift is claimed.
        foreach (var level in lesson.levels.Split('/').Select(id => ConfigLessonLevelModel.GetLevelModel(id)!))
        {
            var record = new GameDataModel { gt = level.gameId, s = Me.LoginTime, e = Me.LoginTime + 1 };
            Succeed<LessonLevelEndRequest>(request => request.Send(lesson.id, level.id, level.star, record));
            Assert.True(UIVictoryWindow.getSeed > 0);
        }

        Succeed<LessonGetGiftRequest>(request => request.Send(lesson.id));
        // Looked up before the purchase, as the first lesson in the table that is locked; buying
        // must turn it to Open.
        var locked = ConfigManager.Rows<ConfigLessonModel>().First(row => Me.GetLessonState(row.id) == LessonState.Lock);
        Succeed<UpdateBuyLessonRequest>(request => request.Send(locked.id));

        Assert.Equal((LessonState.GotGift, LessonState.Open), (Me.GetLessonState(lesson.id), Me.GetLessonState(locked.id)));
        AssertRecordMatchesTheServers();
    }

    [Fact]
    public void MailIsReadClaimedAndDeleted()
    {
        Game.Server.Accounts.SendMail(Me.Id, "礼物", "送给你", new MailGift { type = (int)GiftType.Seed, count = 7 });
        var (id, seeds) = ("", Me.Seed);
        // Attached to the pending request that the next line sends. The letter is found by its
        // title, so other mail in the box does no harm.
        Request<GetMailRequest>().OnSuccEvent += mail => id = mail.Single(letter => letter.title == "礼物").id;

        Succeed<GetMailRequest>(request => request.Send());
        Succeed<ReadMailRequest>(request => request.Send(id));
        Succeed<GetMailGiftRequest>(request => request.Send(id));
        // Checked right after the single claim, so the 7 seeds can only be this letter's and not
        // from the claim of all gifts below.
        Assert.Equal(seeds + 7, Me.Seed);
        Succeed<DeleteMailRequest>(request => request.Send(id));
        Succeed<GetMailAllGiftRequest>(request => request.Send());
        Succeed<ClearAllMailRequest>(request => request.Send());
        // Runs as the handler of the last listing, and demands that no letter is left after the
        // deletions.
        Request<GetMailRequest>().OnSuccEvent += Assert.Empty;
        Succeed<GetMailRequest>(request => request.Send());

        AssertRecordMatchesTheServers();
    }

    [Fact]
    public void TheHomeTreeNeighboursAndEventsAreServed()
    {
        var mascot = GameSettings.Current.mascotId;
        Succeed<MoonvineGetRequest>(request => request.Send());
        Succeed<MoonvineSaveRequest>(request => request.Send(Me.Tree, Me.Fa));
        Succeed<GetNeighborRequest>(request => request.Send());
        Succeed<LookNeighborRequest>(request => request.Send(mascot));
        Succeed<UpdateNeighborLikeRequest>(request => request.Send(mascot));
        Succeed<CatchModelRequest>(request => request.Send("", layer: -1, place: 3, type: 0));
        Succeed<VisitorRecordRequest>(request => request.Send());
        Succeed<ExploreGetGamesRequest>(request => request.Send());
        Succeed<UpdateSevenACRequest>(request => request.Send());
        // Read after the activities were refreshed. The last day of the first topic is taken
        // through 1 and 2 before its gift is claimed.
        var (topic, day) = (Me.Ac[0].id, Me.Ac[0].item[^1].index);
        Succeed<UpdateSevenDaysRequest>(request => request.Send(topic, day, 1));
        Succeed<UpdateSevenDaysRequest>(request => request.Send(topic, day, 2));
        Succeed<GetSevenDaysGiftRequest>(request => request.Send(topic, day));
        Succeed<SharePowerSuccRequest>(request => request.Send());
        Succeed<ParentsReportRequest>(request => request.Send());
        Succeed<FeedbackRequest>(request => request.Send("妈妈", "很好玩", ""));
        Succeed<OfficialAnnouncementRequest>(request => request.Send());

        // The like sent above belongs to the neighbour, so the player's own count stays at 0.
        Assert.Equal(0, Me.GetUserModel()!.like);
        AssertRecordMatchesTheServers();
    }

    [Fact]
    public void APhotoAndRecordingsAreUploadedAndComeBack()
    {
        var image = new Node().Add<Image>();
        Succeed<UpdatePhotoRequest>(request => request.Send(1, new Texture(40, 30).EncodePng(), "乐乐", 6, 0, avatarId: -1));
        Me.RefreshUserImage(image);
        Game.Step();
        // The 40 by 30 size identifies the uploaded picture in the image.
        Assert.Equal((6, new Vector2(40, 30)), (Me.Age, image.Sprite?.Size));

        // Takes a word from the served content, always the one with the smallest path, so that the
        // choice is repeatable.
        var word =
            Path.GetFileNameWithoutExtension(Directory.GetFiles(Path.Combine(Repository.Content, "Served", "words")).Min()!);
        var clip = LongestRecording();
        Succeed<UploadRecordRequest>(request => request.Send(word, clip));
        Succeed<GetWordListRequest>(request => request.Send());

        DaysVoiceDate? recorded = null;
        Succeed<SeveVoiceRecordRequest>(request => request.Send(File.ReadAllBytes(clip), TodaysWord(), 87));
        // Single demands that the ranking holds exactly one recording of the player's own. It
        // supplies the address and path for the download below.
        Request<GetVoiceTreeRankRequest>().OnSuccEvent += rank => recorded = rank.selfVoice!.DaysVoiceDates.Single();
        Succeed<GetVoiceTreeRankRequest>(request => request.Send());
        Exchange<DownloadVoiceRequeset>(request => request.Send(recorded!.ServerUrl, recorded.VoicePath));
        Assert.Equal((87, 1), (recorded!.VoiceScore, Me.VoiceStateDate.Count));
        // VoicePath begins with its own slash, so it is appended to the data folder as it stands.
        // The downloaded bytes must equal the uploaded ones.
        Assert.Equal(File.ReadAllBytes(clip), File.ReadAllBytes(App.DataFolder + recorded.VoicePath));
    }

    [Fact]
    public void StatesSavedInARowAreAllStoredAndEachConfirmedInItsTurn()
    {
        var states = SaveStateManager.Instance;
        List<bool> confirmed = [];

        // Without a network the first save must not call back; if it did, a false would stand in
        // the list.
        Game.Stage.Devices.Add<IConnectivity>(new FakeNetwork());
        states.SaveState(StateType.UIVELUNDO, () => confirmed.Add(false));
        Game.Stage.Devices.Add<IConnectivity>(new FakeNetwork { IsUp = true });
        // Each handler reads its state at the moment it is confirmed, so true means that the state
        // was already set by then. The second save follows without waiting for the first.
        states.SaveState(StateType.LevelGuide, 4, () => confirmed.Add(states.GetStateExist(StateType.LevelGuide, 4)));
        states.SaveState(StateType.MonsterDialog, "12", () => confirmed.Add(states.GetMonsterDialogState(12)));
        Game.Run(1);

        Assert.Equal([true, true], confirmed);
        // Monster 1 guards against a partial match with the saved 12, and guide 5 was never saved.
        Assert.False(states.GetStateExist(StateType.LevelGuide, 5) || states.GetMonsterDialogState(1));
    }

    /// <summary>
    /// The day's entry is split at slashes and the word is its second piece. A day without an entry
    /// would throw here.
    /// </summary>
    private static string TodaysWord() => ConfigVoiceTreeModel.GetVoiceTreeSomeDayDate(Me.ServerTime)!.Split('/')[1];

    /// <summary>What the microphone path keeps of the longest attempt: fifteen seconds, here of loud noise.</summary>
    private static string LongestRecording()
    {
        const int Seconds = 15, SampleRate = 16_000;
        // The fixed seed gives the same noise on each run. Fifteen seconds at 16,000 make 240,000
        // samples, each from -1 up to but not including 1.
        var random = new Random(7);
        var noise =
            new Waveform([.. Enumerable.Range(0, Seconds * SampleRate).Select(_ => random.NextSingle() * 2 - 1)], SampleRate);
        var wav = Path.Combine(App.DataFolder, "longest.wav");
        // The braces close the file before the conversion below reads it.
        using (var file = File.Create(wav))
            WavFile.Write(file, noise);
        var mp3 = Path.ChangeExtension(wav, ".mp3");
        Utility.WaveToMP3(wav, mp3, SpeechReceiver.Mp3Preset);
        return mp3;
    }

    private void Succeed<T>(Action<T> send) where T : BaseServerRequest, new()
    {
        // Clears earlier problems, so that the failure message lists those of this request.
        Game.ForgetProblems();
        Assert.True(Exchange(send).HasSucceeded, $"{typeof(T).Name} failed. {string.Join(' ', Game.Problems)}");
    }

    /// <summary>
    /// Init replaces the record, so the held one is kept first. Without the NotSame check the
    /// comparison could pass by comparing a record with itself.
    /// </summary>
    private void AssertRecordMatchesTheServers()
    {
        var held = Me.GetUserModel()!;
        Succeed<InitRequest>(request => request.Send(held.oi, held.unionid, "", ""));
        Assert.NotSame(held, Me.GetUserModel());
        Assert.Equal(Progress(Me.GetUserModel()!), Progress(held));
    }

    /// <summary>
    /// Covers the listed fields and leaves out others, such as the token and the likes. Furniture
    /// is sorted by index, so a different order of pieces is not a difference.
    /// </summary>
    private static string Progress(UserModel user) => Json.Write(new object?[]
    {
        user.cs, user.ys, user.seed, user.key, user.power, user.ms, user.ft.OrderBy(piece => piece.index).ToList(),
        user.decorate, user.gift, user.ac, user.dm, user.catchModel, user.share,
    });
}
