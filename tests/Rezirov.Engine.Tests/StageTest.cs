/*
 * Gives each derived test a headless host with the repository's content, a root canvas, and
 * helpers that build nodes, compare positions and read drawn pixels. xUnit makes a new instance
 * for each test and disposes it afterwards, so host and nodes are not carried over.
 */
namespace Rezirov.Engine.Tests;

/// <summary>A fresh stage with the real fonts and an empty canvas.</summary>
public abstract class StageTest : IDisposable
{
    protected static readonly Vector2 Middle = Screen.Size / 2;

    protected StageTest()
    {
        Host = new HeadlessHost(new StageSettings { ContentFolder = Repository.Content });
        Root = new Node("Canvas").Add<RootCanvas>().Node;
    }

    protected HeadlessHost Host { get; }

    protected Node Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float within = 0.1f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");

    protected Node Box(float width, float height, Node? parent = null) =>
        new("Box", parent ?? Root) { SizeDelta = new Vector2(width, height) };

    /// <summary>A component on a visible square at that distance to the right of the middle.</summary>
    protected T Touchable<T>(float x = 0) where T : Component, new()
    {
        var node = Box(200, 200).Add<Image>().Node;
        node.AnchoredPosition = new Vector2(x, 0);
        return node.Add<T>();
    }

    /// <summary>
    /// Screen points count upwards from the bottom and picture rows downwards from the top, so y =
    /// 0 reads row Height - 1. Each call draws a new picture.
    /// </summary>
    protected SkiaSharp.SKColor PixelAt(Vector2 screenPoint)
    {
        using var picture = Host.Draw(Screen.Width, Screen.Height);
        return picture.GetPixel((int)screenPoint.X, Screen.Height - 1 - (int)screenPoint.Y);
    }
}
