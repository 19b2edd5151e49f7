/*
 * Measures what a frame costs while the furnished home tree scrolls, split into game logic and
 * software drawing. Run opens the tree first and then hands Timing.Medians two steps: one moves
 * the tree and steps the host, the other draws the changes onto an in-memory surface. The medians
 * of the two decide the result.
 */
using Rezirov.Engine.Assets;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Game.Core;
using Rezirov.Game.Home;
using Rezirov.Game.UI;
using Rezirov.LocalServer;
using Rezirov.Protocol;
using SkiaSharp;

namespace Rezirov.Bench;

/// <summary>Scrolls through a home tree of nine rooms with ten pieces each, drawn in software.</summary>
internal sealed class TreeScrolling : IBenchmark
{
    private const int Rooms = 9;
    private const int PiecesInRoom = 10;
    private const int Frames = 400;
    private const double LogicBudget = 2;
    private const double SoftwareFrameBudget = 1000.0 / 30;

    public bool Run()
    {
        using var game = new BenchGame();
        var host = game.Host;
        var tree = OpenFurnishedTree(host);

        var viewport = new Viewport(1280, 720);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        int frame = 0;
        var times = Timing.Medians(Frames, Scroll, () => host.Stage.Renderer.DrawChanges(surface.Canvas, viewport));
        Console.WriteLine(
            $"{Rooms} furnished rooms: {times[0]:0.00} ms of logic (under {LogicBudget}) and {times[1]:0.0} ms "
            + $"of software drawing a frame (together under {SoftwareFrameBudget:0.0})");
        // Logic has its own limit, and logic plus drawing share the 33.3 ms of a frame: 1.5 and 30
        // ms pass, while 2.5 and 10 ms fail on logic alone.
        return times[0] < LogicBudget && times.Sum() < SoftwareFrameBudget;

        void Scroll()
        {
            // The captured counter moves the tree on by 9/400 of a room's pitch at each call, so
            // call 200 stands 4.5 rooms along.
            tree.Content.AnchoredPosition = new Vector2(0, -TreeScreen.RoomPitch * Rooms * frame++ / Frames);
            host.Step();
        }
    }

    private static UIMoonvine OpenFurnishedTree(HeadlessHost host)
    {
        BenchGame.FurnishTree(Rooms, PiecesInRoom);
        UIManager.Instance.Open(UIStatusName.UIMoonvine, 0);
        host.Run(seconds: 6);
        return UIMoonvine.Instance ?? throw new InvalidOperationException("The home tree did not open.");
    }
}
