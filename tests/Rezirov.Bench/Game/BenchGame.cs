using Rezirov.Engine.Assets;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Game.Content;
using Rezirov.Game.Core;
using Rezirov.Game.UI;
using Rezirov.LocalServer;
using Rezirov.LocalServer.Accounts;
using Rezirov.Protocol;

namespace Rezirov.Bench;

/// <summary>A headless game signed in at the main menu of its own local server, as a returning player.</summary>
internal sealed class BenchGame : IDisposable
{
    private const int FramesToSettle = 10;

    private readonly TempFolder? m_folder;
    private readonly GameServer m_server;

    /// <param name="dataFolder">The folder of the device and its server, laid out as the desktop program keeps them.</param>
    /// <param name="arrange">Changes the player's account on the server before she signs in.</param>
    public BenchGame(string? dataFolder = null, Action<AccountAdmin, string>? arrange = null)
    {
        m_folder = dataFolder is null ? new TempFolder() : null;
        dataFolder ??= m_folder!.Path;
        m_server = GameServer.Start(
            new ServerSettings { DataFolder = Path.Join(dataFolder, "Server"), ContentFolder = Repository.Content });
        Host = new HeadlessHost(new StageSettings
        {
            ContentFolder = Repository.Content,
            DataFolder = Directory.CreateDirectory(dataFolder).FullName,
            Version = "1.0.0",
            Components = new ComponentCatalog(typeof(Main).Assembly),
        });
        var settings = GameSettings.Load();
        settings.portal = m_server.PortalUrl;
        Host.Stage.Devices.Add(settings);
        Host.Stage.Devices.Add<IFreedMemory>(new FreedMemoryBeforeTap());

        var identity = m_server.Accounts.Create("乐乐");
        PlayerId = identity.id;
        m_server.Accounts.SkipBeginnersGuide(identity.id);
        arrange?.Invoke(m_server.Accounts, identity.id);
        PersistentManager.SaveObj(PersistentName.UserInfo, identity);
        Main.GameMain();
        Host.RunUntil(() => Sole<UIManager>.Instance?.CurrentStatusUI == UIStatusName.UIMainMenu);
    }

    public HeadlessHost Host { get; }

    public AccountAdmin Accounts => m_server.Accounts;

    public string PlayerId { get; }

    /// <summary>Downloads that lesson's content, as its tile on the lesson list would.</summary>
    public void FetchLesson(string lessonId) => Fetch(UpdateAssetBundleManager.Instance.GetLessonDownloadState()[lessonId]);

    /// <summary>Downloads a job's content unless it is on the device already.</summary>
    public void Fetch(DownloadSourceModel job)
    {
        if (job.state != SourceDownloadState.Complete)
            UpdateAssetBundleManager.Instance.BeginDownloadSource(job);
        Host.RunUntil(() => job.state == SourceDownloadState.Complete);
    }

    /// <summary>
    /// Gives the player a monster for each room and that many pieces of furniture in each, before the tree opens.
    /// </summary>
    public static void FurnishTree(int rooms, int piecesInRoom)
    {
        var pieces = ConfigManager.Rows<ConfigFurnitureModel>();
        var floors = Enumerable.Range(0, rooms).ToList();
        Player.Instance.Monster = floors.ConvertAll(floor => new Monster { index = floor, part = (int)MonsterPartState.Full });
        Player.Instance.Tree = floors.ConvertAll(floor => new Tree
        {
            levelId = floor,
            level = [.. Enumerable.Range(floor * piecesInRoom, piecesInRoom).Select(Piece)],
        });

        Level Piece(int n) => new() { index = pieces[n % pieces.Count].id, pos = new Position { x = (n % 4 * 280) - 420 } };
    }

    /// <summary>Taps the middle of the shown object of that name.</summary>
    public void Tap(string name) =>
        Tap(Shown(name).FirstOrDefault() ?? throw new InvalidOperationException($"Nothing shown is named {name}."));

    /// <summary>Taps the middle of that object.</summary>
    public void Tap(Node node) => Host.Tap(Host.Stage.Camera.WorldToScreen(node.WorldBounds.Centre));

    public bool IsShown(string name) => Shown(name).Any();

    private IEnumerable<Node> Shown(string name) =>
        Host.Stage.Roots.SelectMany(root => root.SelfAndDescendants()).Where(node => node.Name == name);

    /// <summary>Closes every popup and returns to the main menu, and lets it settle.</summary>
    public void BackToMenu()
    {
        var windows = UIManager.Instance;
        windows.TipsClose();
        while (windows.PopupStack.Count > 0)
            windows.Close();
        windows.Open(UIStatusName.UIMainMenu);
        Host.RunUntil(() => windows.CurrentStatusUI == UIStatusName.UIMainMenu && !Host.Stage.Inbox.IsBusy);
        Host.Step(FramesToSettle);
    }

    /// <summary>
    /// Prints the warnings and errors that the game logged, each once with its count: an exception fails the run as it is
    /// logged, but a window that cannot find what it needs may only say so.
    /// </summary>
    private void ReportProblems()
    {
        var problems = Host.Log.Where(entry => entry.Kind != LogKind.Info).GroupBy(entry => entry.ToString()).ToList();
        Console.WriteLine($"the game logged {problems.Sum(group => group.Count())} warnings and errors");
        problems.ForEach(group => Console.WriteLine($"  {group.Count()} × {group.Key}"));
    }

    public void Dispose()
    {
        ReportProblems();
        Host.Dispose();
        m_server.Dispose();
        m_folder?.Dispose();
    }
}
