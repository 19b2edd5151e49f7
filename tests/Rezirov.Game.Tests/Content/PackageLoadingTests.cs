/*
 * Loads packages from disk through the managers and checks which copy is opened, who shares it and
 * when it closes. Each test first fills m_packaged, then calls StartManager, and then loads
 * directly, through LoadAssetBundleManager for a screen, or through a background tool on a node.
 * Asynchronous loads and delayed unloading advance only while the test steps or runs the host.
 */
using Rezirov.Game.Tests.Core;
using SkiaSharp;

namespace Rezirov.Game.Tests.Content;

public sealed class PackageLoadingTests : IDisposable
{
    private readonly BareGame m_game = new();
    private readonly PackageShelf m_packaged;

    public PackageLoadingTests() => m_packaged = new PackageShelf(m_game.Folder.PathOf("content/AssetBundles"));

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheCachedCopyIsOpenedFirstUnlessItIsDamaged()
    {
        m_packaged.Add("Both.txt", "packaged");
        var cache = new PackageShelf(m_game.Folder.PathOf("data/AssetBundles"));
        cache.Add("Both.txt", "cached");
        cache.Add("Downloaded.txt", "cached");
        var manager = StartManager();

        Assert.Equal("cached", manager.LoadSN("BOTH.txt")?.Load<TextAsset>()?.Text);
        // Downloaded.txt has a file and a record in the cache folder only. LoadFN finds it there,
        // while LoadSN does not.
        Assert.NotNull(manager.LoadFN("Downloaded.txt"));
        Assert.Null(manager.LoadSN("Downloaded.txt"));
        // The path leads to a package that exists, so the null comes from refusing the name and
        // not from a missing file.
        Assert.Null(manager.LoadBN("../AssetBundles/" + PackageName.OfAsset("Both.txt")));

        File.WriteAllText(cache.PathOf(PackageName.OfAsset("Both.txt")), "damaged");
        Assert.Equal("packaged", manager.LoadSN("Both.txt")?.Load<TextAsset>()?.Text);
    }

    [Fact]
    public void AScreensPackagesAreSharedEvenInACycleAndCloseWhenItIsLeft()
    {
        m_packaged.Add("a.txt", needs: "b.txt");
        m_packaged.Add("b.txt", needs: "a.txt");
        StartManager();
        var windows = m_game.Add<UIManager>();
        var cache = m_game.Add<LoadAssetBundleManager>();

        var asset = cache.Load<TextAsset>("A.txt");
        // a.txt and b.txt need each other, so following dependencies without sharing open packages
        // would not end.
        var dependency = cache.Cache(PackageName.OfAsset("a.txt")).dependList.Single().ab;
        Assert.NotNull(asset);
        Assert.Same(asset, cache.Load<TextAsset>("a.txt"));
        Assert.Same(dependency, cache.Cache(PackageName.OfAsset("b.txt")).ab);
        Assert.Null(cache.Load<TextAsset>("unlisted.txt"));

        windows.Open(UIStatusName.UIMainMenu);

        // Opening another screen closes the dependency as well, and the next load of a.txt has to
        // build a new asset.
        Assert.False(dependency?.IsLoaded);
        Assert.NotSame(asset, cache.Load<TextAsset>("a.txt"));
    }

    [Fact]
    public void ABackgroundStaysOpenUntilItsLastUserGivesItBack()
    {
        using var pixel = new SKBitmap(1, 1);
        m_packaged.Add("Sky.png", pixel.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        StartManager();
        var untilHidden = Background(unloadOnDisable: true);
        var untilDestroyed = Background(unloadOnDisable: false);
        // This lookup does not count as a user: the package closes below once both backgrounds
        // have given it back.
        var package = LoadAssetBundleToolBase.Cache("Sky.png").ab;
        Assert.Equal("Sky", untilHidden.Sprite?.Name);

        // Hiding both returns only the hold of untilHidden, because the other tool unloads on
        // destruction.
        untilHidden.Node.Active = untilDestroyed.Node.Active = false;
        Assert.True(package?.IsLoaded);

        untilDestroyed.Node.DestroyNow();
        Assert.False(package?.IsLoaded);
    }

    [Fact]
    public void ABackgroundLoadKeepsItsDependenciesUntilItsLastCopyIsGone()
    {
        m_packaged.Add("Tree.prefab", "<Node />", "missing.txt", "leaf.txt");
        m_packaged.Add("leaf.txt");
        var manager = StartManager();
        var answers = new List<AssetBundleInfo?>();

        manager.LoadAsync("Tree.prefab", answers.Add);
        m_game.Host.Step();
        // The second request arrives while the first is under way and gets the same bundle. The
        // unknown name is answered with null before both, and missing.txt does not make the tree
        // fail.
        manager.LoadAsync("Tree.prefab", answers.Add);
        manager.LoadAsync("unknown", answers.Add);
        m_game.Host.RunUntil(() => !manager.isCurrentLoading);

        var tree = manager.GetBundleInfo("Tree.prefab");
        Assert.Equal([null, tree, tree], answers);
        var copy = tree?.Instantiate(enable: false);
        Assert.Equal(("Tree", false), (copy?.Name, copy?.Active));

        // The living copy holds the tree, and the tree holds leaf.txt, so the count is still 1
        // after eleven seconds. Once the copy is destroyed, both are gone within five.
        m_game.Host.Run(11);
        Assert.Equal(1, manager.GetBundleInfo("leaf.txt")?.refCount);

        copy?.Destroy();
        m_game.Host.Run(5);
        Assert.Equal((null, null), (manager.GetBundleInfo("Tree.prefab"), manager.GetBundleInfo("leaf.txt")));
    }

    [Fact]
    public void AHundredPackagesLoadAtOnceByPriorityAndThenByAge()
    {
        var numbers = Enumerable.Range(0, 110).ToList();
        numbers.ForEach(number => m_packaged.Add($"{number}.txt"));
        var manager = StartManager();
        var loaded = new List<int>();
        manager.LoadAsync("unknown", null);
        numbers.ForEach(number => manager.LoadAsync($"{number}.txt", prority: number == 109 ? 1 : 0, _ => loaded.Add(number)));

        m_game.Host.RunUntil(() => loaded.Count > 0);
        // The first batch is 100 packages: 109 for its priority, then 0 to 98 in order of request.
        // The unknown name asked for first takes none of these places.
        Assert.Equal([109, .. numbers.Take(99)], loaded);

        m_game.Host.RunUntil(() => !manager.isCurrentLoading);
        Assert.Equal(numbers, loaded.Order());
    }

    private static Image Background(bool unloadOnDisable)
    {
        var image = new Node().Add<Image>();
        // The fields are set in the callback of Add because the test reads the sprite straight
        // afterwards, without stepping the host.
        image.Node.Add<LoadBgAssetBundleTool>(tool =>
            (tool.m_bgs, tool.m_bgsName, tool.m_isOnDisableUnload) = ([image], ["Sky.png"], unloadOnDisable));
        return image;
    }

    private AssetBundleManager StartManager()
    {
        var manager = m_game.Add<AssetBundleManager>();
        manager.Init(null);
        // Init is given no callback to report to, so the host takes two steps before the manager
        // is used.
        m_game.Host.Step(2);
        return manager;
    }
}
