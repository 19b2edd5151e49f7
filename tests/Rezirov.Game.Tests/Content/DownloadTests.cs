/*
 * Runs the content-list check and the package downloads of UpdateAssetBundleManager against a
 * scripted server, with the files in one temporary folder. The constructor fills a packaged shelf,
 * a served shelf and the config tables. A test then calls Start, which launches the game and
 * checks the list, and takes jobs from Lesson or the other state lookups; Finish drives a job to
 * Complete. Folder and server outlive a launch, so a second Start meets what the first one left in
 * the cache. Swapping the server's Respond from Serve to Fail makes requests go wrong midway.
 */
using Rezirov.Game.Tests.Core;
using static Rezirov.Game.Content.SourceDownloadState;

namespace Rezirov.Game.Tests.Content;

public sealed class DownloadTests : IDisposable
{
    private readonly BareGame m_game = new();
    private readonly ScriptedServer m_server = new();
    private readonly PackageShelf m_served;

    public DownloadTests()
    {
        m_served = new PackageShelf(m_game.Folder.PathOf("served/content"));
        // Serve reads the disk at request time, so a package added later in a test is what the
        // next request gets.
        m_server.Respond = Serve;
        new PackageShelf(m_game.Folder.PathOf("content/AssetBundles")).Add("shipped.png");
        string[] assets = ["shipped.png", "cat.png", "cat.mp3", "dog.png", "dog_1.mp3", "lent.png", "pig.png", "cow.png"];
        foreach (var asset in assets)
            m_served.Add(asset);
        m_served.Add("map.jpg", needs: "frame.png");
        // The two packages need each other, and frame.png also needs one that is in no list; a job
        // must neither loop on the first nor stall on the second.
        m_served.Add("frame.png", "content", "map.jpg", "unlisted.png");

        SetContentVersion("1");
        m_game.Table(new ConfigMapSpriteModel { id = "dog_0", sprite = "lent" });
        m_game.Table(new ConfigLessonSourceModel { lessonId = "pets", source = "Map", extension = ".jpg" });
        (string Id, string Data)[] lessons =
            [("pets", "cat/shipped&dog"), ("farm", "pig/cat"), ("easy", "shipped"), ("bare", "")];
        m_game.Table(lessons.Select(row => new ConfigLessonModel { id = row.Id, levels = row.Id }).ToArray());
        m_game.Table(lessons.Select(row => new ConfigLessonLevelModel { id = row.Id, data = row.Data }).ToArray());
    }

    public static TheoryData<string> Failures => ["hang-up", "500", "empty", "garbage", "cut off"];

    private static UpdateAssetBundleManager Manager => UpdateAssetBundleManager.Instance;

    /// <summary>
    /// AssetOf turns a hashed file name back into its asset and leaves dep.all as it is. Calls add
    /// up over launches, so a test that restarts compares from a count taken before.
    /// </summary>
    private List<string> Fetched => [.. m_server.Calls.Select(call => m_served.AssetOf(Path.GetFileName(call.Path)))];

    public void Dispose()
    {
        m_game.Dispose();
        m_server.Dispose();
    }

    [Fact]
    public void AJobListsWhatItsIdsBorrowAndNeedButNotWhatIsPackaged()
    {
        m_game.Table(new ConfigVoiceTreeModel { Week = 1, Monday = "Cow/cow", Tuesday = "pig", Sunday = "Cat/cat" });
        Assert.True(Start());

        // shipped.png is left out as packaged, lent.png comes through the sprite of dog_0, map.jpg
        // through the lesson's source row, and frame.png because map.jpg needs it.
        Assert.Equal(["dog_1.mp3", "dog.png", "lent.png", "cat.mp3", "cat.png", "map.jpg", "frame.png"], FilesOf(Lesson("pets")));
        Assert.Equal([Download, Complete, None], new[] { "pets", "easy", "bare" }.Select(id => Lesson(id).state));
        Assert.Equal(["dog_1.mp3", "cat.mp3"], FilesOf(Manager.GetWordRecordDownloadState(["cat", "dog"])));
        // Monday names cow twice in different case, which gives one file. Week 99 has no row and
        // still answers with a finished job.
        Assert.Equal(["cow.png"], FilesOf(Manager.GetVoiceTreeDownloadState(1)[1]));
        Assert.Equal(Complete, Manager.GetVoiceTreeDownloadState(99)[99].state);
    }

    [Fact]
    public void TheRunningJobEndsFirstThenPriorityDecidesAndNothingComesTwice()
    {
        Start();
        var urgent = Manager.GetSevenDayDownloadState(new Activity { index = 3, ac2 = ["cow"] })[3];
        var progress = new HashSet<float>();

        Manager.BeginDownloadSource(Lesson("farm"));
        m_game.Host.Step();
        // The step has set farm going, so these wait behind it. pets is begun twice, and bare has
        // no files to fetch.
        DownloadSourceModel[] later = [Lesson("pets"), Lesson("bare"), urgent, Lesson("pets")];
        Array.ForEach(later, Manager.BeginDownloadSource);
        m_game.Host.RunUntil(() =>
        {
            progress.Add(Lesson("farm").progress);
            return later.All(job => job.state == Complete);
        });

        // cow.png overtakes pets, which was begun earlier, but not the files of farm. Of the seven
        // files of pets only five are fetched after that, as farm has already brought both of cat.
        Assert.Equal(
            ["dep.all", "cat.mp3", "cat.png", "pig.png", "cow.png", "dog_1.mp3", "dog.png", "lent.png", "map.jpg", "frame.png"],
            Fetched);
        Assert.Equal([0, 1 / 3f, 2 / 3f, 1], progress.Order());
    }

    [Fact]
    public void ALaterStartFetchesOnlyWhatChangedOrWasDeleted()
    {
        Start();
        Finish(Lesson("farm"));
        var before = Fetched.Count;
        Start();
        // With the version still 1, not even dep.all is requested.
        Assert.Equal((Complete, before), (Lesson("farm").state, Fetched.Count));

        m_served.Add("pig.png", "redrawn");
        // The redrawn picture changes a hash in the served list, but the list is fetched again
        // only because the version changes too.
        SetContentVersion("2");
        File.Delete(Path.Join(Manager.BundleCacheDir, PackageName.OfAsset("cat.mp3")));
        Start();
        Assert.Equal(Update, Lesson("farm").state);
        Finish(Lesson("farm"));
        Start();

        // cat.png is unchanged and still cached, so it is not fetched again, and the last Start
        // adds no request.
        Assert.Equal(["dep.all", "cat.mp3", "pig.png"], Fetched.Skip(before));
        Assert.Equal(Complete, Lesson("farm").state);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailingPackageLeavesNoFileAndIsTriedAgainAfterAPause(string failure)
    {
        Start();
        m_server.Respond = call => Fail(call, failure);

        Manager.BeginDownloadSource(Lesson("farm"));
        m_game.Host.Run(5);

        // Three begun packages in five seconds show that a failure is neither final nor retried at
        // each step. The extension keeps the list's own download out of the count.
        Assert.Equal(3, m_game.Log.Count(line => line.Contains("Begin") && line.Contains(PackageName.Extension)));
        var files = Directory.GetFiles(Manager.BundleCacheDir).Select(Path.GetFileName);
        Assert.Equal(["cache.all", "dep.all", "version"], files.Order());
        m_server.Respond = Serve;
        Finish(Lesson("farm"));
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailingListIsReportedAndLeavesTheOldOne(string failure)
    {
        Start();
        SetContentVersion("2");
        m_server.Respond = call => Fail(call, failure);

        Assert.False(Start());

        // Nothing was added to the served shelf since the first Start, so its list can stand for
        // the old cached one.
        Assert.Equal(File.ReadAllText(m_served.PathOf("dep.all")), File.ReadAllText(Manager.DepAllFilePath));
        Assert.Equal("1\n", File.ReadAllText(Manager.DepAllVersionPath));
    }

    [Fact]
    public void APackageThatCannotBeWrittenIsNotTakenForDone()
    {
        Start();
        // A directory under the package's file name makes the write fail although the download
        // succeeds. Its later plain Delete works only while it is empty.
        var obstacle = Directory.CreateDirectory(Path.Join(Manager.BundleCacheDir, PackageName.OfAsset("cat.mp3")));

        Manager.BeginDownloadSource(Lesson("farm"));
        m_game.Host.Run(1);
        Assert.Equal((Downloading, 0), (Lesson("farm").state, Lesson("farm").progress));

        obstacle.Delete();
        Finish(Lesson("farm"));
    }

    /// <summary>
    /// Looks the job up in the current launch's manager, so call it again after a Start instead of
    /// keeping the old job.
    /// </summary>
    private static LessonDownloadSourceModel Lesson(string id) => Manager.GetLessonDownloadState()[id];

    private IEnumerable<string> FilesOf(DownloadSourceModel job) => job.download.Keys.Select(m_served.AssetOf);

    private void SetContentVersion(string version) => m_game.Table(
        new ConfigVersionModel { release = AppChannel.Release, abVersion = version, androidABDownloadUrl = "content" });

    /// <summary>
    /// The request path continues the folder name: "/content/dep.all" is read from
    /// "served/content/dep.all".
    /// </summary>
    private ScriptedAnswer Serve(ReceivedCall call) => new(File.ReadAllBytes(m_game.Folder.PathOf("served" + call.Path)));

    private ScriptedAnswer Fail(ReceivedCall call, string failure) => failure switch
    {
        "hang-up" => ScriptedAnswer.HangUp,
        "500" => ScriptedAnswer.Text("Oops", 500),
        "empty" => ScriptedAnswer.Text(""),
        "garbage" => ScriptedAnswer.Text("<html>Please sign in to the hotel's network.</html>"),
        _ => Serve(call) with { IsCutOff = true },
    };

    /// <summary>Launches anew and runs the content-list check; true if it succeeded.</summary>
    private bool Start()
    {
        m_game.Restart();
        ServerInfo.LogicServer = m_server.Address;
        // Stays null until one of the two callbacks has come, which tells a pending check from a
        // failed one.
        bool? succeeded = null;
        m_game.Add<AssetBundleManager>().Init(() =>
            m_game.Add<UpdateAssetBundleManager>().InitDepFile(false, () => succeeded = true, () => succeeded = false));
        m_game.Host.RunUntil(() => succeeded is not null);
        return succeeded == true;
    }

    private void Finish(DownloadSourceModel job)
    {
        Manager.BeginDownloadSource(job);
        m_game.Host.RunUntil(() => job.state == Complete);
    }
}
