/*
 * Checks that a node's anchored, local, world and screen positions agree under anchors, scale,
 * rotation, new parents and a moved camera. The root canvas hangs below a plain world node, so
 * that a test can scale it from outside. The expected numbers rest on a screen of 1920 by 1080,
 * centred on the world's origin, with 108 points to a unit. No test steps the host: values are
 * read straight after they are set.
 */
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;

namespace Rezirov.Engine.Tests.Scene;

public sealed class SpaceTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly Node m_world = new();
    private readonly Node m_canvas;

    public SpaceTests() => m_canvas = new Node("canvas", m_world).Add<RootCanvas>().Node;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void TheFourSpacesAgreeOnAnInactiveAnchoredObject()
    {
        var corner = new Node("", m_canvas) { Active = false, AnchorMin = Vector2.One, AnchorMax = Vector2.One };
        // The anchor is the top right corner, (960, 540) from the centre. Taking off (96, 108)
        // leaves (864, 432); divided by 108 that is (8, 4) in the world, and counted from the
        // bottom left it is (1824, 972) on the screen.
        corner.AnchoredPosition = new Vector2(-96, -108);

        AssertNear(new Vector2(864, 432), corner.LocalPosition);
        AssertNear(new Vector2(8, 4), corner.Position);
        AssertNear(new Vector2(1824, 972), corner.ScreenPosition);
    }

    [Fact]
    public void ScalingTheCanvasParentAndMovingTheCameraZooms()
    {
        var spot = new Node("", m_canvas) { AnchoredPosition = new Vector2(108, 0) };
        m_world.LocalScale = new Vector2(2);
        // 108 points are 1 unit, doubled to 2 units or 216 points: 960 + 216 = 1176.
        AssertNear(new Vector2(1176, 540), spot.ScreenPosition);

        m_host.Stage.Camera.Position = spot.Position;
        AssertNear(Screen.Size / 2, spot.ScreenPosition);
    }

    [Fact]
    public void ReparentingKeepsEitherTheWorldOrTheLayout()
    {
        var tray = new Node("", m_canvas) { AnchoredPosition = new Vector2(200, 0), LocalScale = new Vector2(2), Rotation = -90 };
        var (stays, moves) = (new Node("", m_canvas), new Node("", m_canvas));
        stays.Stretch();

        stays.SetParent(tray, keepWorldPosition: true);
        moves.SetParent(tray);

        AssertNear(Vector2.Zero, stays.Position);
        AssertNear(Screen.Size, stays.WorldBounds.Size * Camera.PointsPerUnit);
        // The tray's -90 reads back as 270. The stretched node needs a local 90 to cancel that and
        // keep its bearing in the world.
        Assert.Equal((270, 90), (tray.Rotation, stays.Rotation));
        AssertNear(tray.Position, moves.Position);
    }

    [Fact]
    public void SettingOneOffsetLeavesTheOtherCorner()
    {
        var panel = new Node("", m_canvas) { Pivot = Vector2.Zero };
        panel.Stretch();

        panel.OffsetMin = new Vector2(100, 50);

        Assert.Equal(Vector2.Zero, panel.OffsetMax);
        Assert.Equal(new Vector2(1820, 1030), panel.Size);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
