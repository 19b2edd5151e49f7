/*
 * Starts and ends the whole game as a player would: the opening movie, the music, the back key and
 * a start on ruined data. The first test builds its own host and calls Main.GameMain; the others
 * use Playthrough, whose Relaunch begins a second launch on the data of the first.
 */
namespace Rezirov.Game.Tests.Core;

public class EntryTests
{
    /// <summary>The movie is seen at these moments under <c>./test shots</c>, and is still on at the last of them.</summary>
    private const int MovieShots = 4;
    /// <summary>
    /// The last shot falls at 4 x .1 = .4 seconds, so raising either number needs a movie that
    /// lasts longer.
    /// </summary>
    private const float MovieShotEvery = .1f;

    [Fact]
    public void LeftAloneTheMovieEndsAndTheGameStartsWithItsLogOff()
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost(new StageSettings
        {
            ContentFolder = Repository.Content,
            DataFolder = data.Path,
            Components = new ComponentCatalog(typeof(Main).Assembly),
        });
        host.Stage.Devices.Add(GameSettings.Load());
        // Turned on here so that finding it off at the end proves that the game itself did it.
        Debuger.EnableLog = true;

        Main.GameMain();
        for (int shot = 1; shot <= MovieShots; shot++)
        {
            host.Run(MovieShotEvery);
            if (Environment.GetEnvironmentVariable("REZIROV_SHOTS") is { Length: > 0 } folder)
                host.SavePng(Path.Combine(folder, $"StartMovie-{shot}.png"));
        }

        // The game starts under the movie, which still covers it.
        Assert.True(Movie.IsPlaying);
        Assert.NotNull(Sole<UIManager>.Instance);

        // The movie has up to one more second to end, and Manager must exist by then too.
        host.RunUntil(() => !Movie.IsPlaying && Manager.InstanceOrNull is not null, seconds: 1);
        Assert.NotNull(Node.FindByName(DontDestroyOnLoad.ObjectName));
        Assert.False(Debuger.EnableLog);
        Assert.Contains(Node.FindAllOfType<Label>(), label => label.Text == "1.0.0");
    }

    [Fact]
    public void TheMusicStartsAlsoWhenTheSavedSwitchSilencesIt()
    {
        using var first = Playthrough.AtMenu();
        Assert.False(first.Stage.Audio.Paused);
        Assert.True(PersistentManager.LoadObj<UserSettings>(PersistentName.UserSettings)?.BGMSwitch);
        // The saved switch was on until here, so the pause seen after the relaunch comes from this
        // call.
        AudioManager.Instance.AudioActive(false);

        using var second = first.Relaunch();
        second.WaitFor(UIStatusName.UIMainMenu);

        Assert.True(second.Stage.Audio.Paused);
        // The sound counts as played although audio is paused, so the switch silences the music
        // without keeping it from starting.
        Assert.Contains("schnappi", second.PlayedSounds);
    }

    [Fact]
    public void TheBackKeyAsksAndConfirmingSaysGoodbyeBeforeItQuits()
    {
        using var game = Playthrough.AtMenu();
        AnswerTheBackKey(game, "ImageCancel");
        // Waits as long as a confirmed quit is allowed to take below, so a delayed quit after
        // cancelling would show.
        game.Run(5);
        Assert.False(game.Stage.QuitRequested);

        AnswerTheBackKey(game, "ImageConfirm");
        game.Run(0.3f);
        Assert.Contains("bear_bye1", game.PlayedSounds);
        // At .3 seconds the goodbye has begun but the quit is still pending; both must hold at the
        // same moment.
        Assert.False(game.Stage.QuitRequested);

        game.RunUntil(() => game.Stage.QuitRequested, seconds: 5);
        game.Stage.NotifyQuit();
        Assert.True(Manager.Instance.Node.Get<ApplicationQuitRequest>()?.IsRequesting);
    }

    [Fact]
    public void ADeviceWhoseEveryFileIsGarbageStartsAsANewOne()
    {
        using var first = Playthrough.AtMenu();
        // Saves a config copy first, so that the cached version table is among the files
        // overwritten next.
        ConfigManager.SaveConfig(nameof(ConfigModel), new ConfigCacheModel());
        foreach (var file in Directory.GetFiles(App.DataFolder, "*", SearchOption.AllDirectories))
            File.WriteAllBytes(file, [0xFF, 0, 0x7B, 0x22]);

        using var second = first.Relaunch();
        second.WaitFor(UIStatusName.UILogin);

        // Reaching the login shows that the player's data is gone, while the lesson still knows
        // which packages it has to fetch.
        Assert.NotEmpty(UpdateAssetBundleManager.Instance.GetLessonDownloadState()["1_1_1"].download);
    }

    private static void AnswerTheBackKey(Playthrough game, string button)
    {
        game.PressKey(KeyboardKey.Back);
        // The tip gets a second to appear before its button is tapped.
        game.Run(1);
        game.Shot("QuitTip");
        game.Tap(button);
    }
}
