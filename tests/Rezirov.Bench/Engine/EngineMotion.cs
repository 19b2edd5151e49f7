/*
 * Measures whether running animation allocates managed memory per frame. Each kind of motion gets
 * its own fresh ReferenceScene, is warmed up, and then has its frames counted twice through
 * EngineFrame. Only the second count decides, and a kind passes at exactly zero bytes.
 */
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Physics;
using Rezirov.Engine.Scene;
using Rezirov.Engine.Skeletons;
using Rezirov.Engine.Tweening;

namespace Rezirov.Bench;

/// <summary>What frames allocate while each kind of moving thing runs in them.</summary>
internal sealed class EngineMotion : IBenchmark
{
    private const float WarmUpSeconds = 4;

    /// <summary>
    /// The operator is &amp; rather than &amp;&amp;, so a kind that allocates doesn't keep the
    /// later ones from being measured and printed.
    /// </summary>
    public bool Run() =>
        Measure("a looping sequence", AddSequence) & Measure("a skeleton", AddSkeleton)
        & Measure("particles", AddParticles) & Measure("bodies", AddBodies);

    private static bool Measure(string what, Action<Node> add)
    {
        using var scene = new ReferenceScene();
        add(scene.Root);
        scene.Host.Run(WarmUpSeconds);

        // The first count also holds what the process sets up only once.
        EngineFrame.BytesAllocatedByFrames(scene.Host.Stage);
        long bytes = EngineFrame.BytesAllocatedByFrames(scene.Host.Stage);
        Console.WriteLine($"frames with {what}, drawn: {bytes} bytes allocated (none)");
        return bytes == 0;
    }

    /// <summary>
    /// Children 0 and 1 are sprites, because the scene's constructor adds its sprites before its
    /// labels; Require&lt;Image&gt; relies on that order.
    /// </summary>
    private static void AddSequence(Node root) => root.TweenSequence()
        .Append(root.Children[0].Require<Image>().TweenAlpha(0, 0.3f))
        .Append(root.Children[1].TweenPath([Vector2.One, Vector2.UnitX], 0.3f, PathKind.CatmullRom))
        .Loops(Tween.Forever, LoopKind.Yoyo);

    private static void AddSkeleton(Node root) =>
        new Node("Pemo", root).Add<Skeleton>(pemo => pemo.Figure = Figure.Load("pemo")).Show("cheer", loop: true);

    private static void AddParticles(Node root) =>
        new Node("Sparks", root).Add<ParticleEmitter>(sparks => (sparks.Rate, sparks.Loop) = (30, true));

    /// <summary>A ball on a box on a floor, inside a trigger.</summary>
    private static void AddBodies(Node root)
    {
        // Blocks are 100 high and 100 apart, so floor, box and ball start edge to edge; the
        // trigger at 150 overlaps half of box and ball.
        At(0).Add<BoxCollider>();
        At(100).Add<BoxCollider>().Node.Add<Body>();
        At(200).Add<CircleCollider>().Node.Add<Body>();
        At(150).Add<BoxCollider>().IsTrigger = true;

        Node At(float y) => new("Block", root) { SizeDelta = new Vector2(100), AnchoredPosition = new Vector2(0, y) };
    }
}
