/*
 * Tests three widgets on a headless stage: the radar chart, the scroll limit and the camera
 * picture. Each test adds its widget to the shared 400 by 400 node and moves time or the pointer
 * through the host.
 */
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Engine.Widgets;
using Rezirov.Game.UI;

namespace Rezirov.Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly Node m_node = new("Widget", new Node().Add<RootCanvas>().Node) { SizeDelta = new Vector2(400) };

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void TheRadarChartGrowsEvenlyAndKeepsItsShapeWhenGivenTooFewValues()
    {
        var chart = m_node.Add<UIPropWidget>();
        chart._maxPropVector =
            [.. Enumerable.Range(1, 5).Select(k => new Node("Marker", m_node) { AnchoredPosition = new(k * 100, 0) })];
        Assert.Empty(chart.Vertices);

        chart.SetPropList([1, 0.5f, 1, 1, 2, 9], withAnimation: true);
        m_host.Run(0.4f);
        // Marker 1 stands at 100 with value 1, so 50 means half grown after 0.4 seconds.
        Assert.Equal(50, chart.Vertices[1].X, tolerance: 0.1);

        // Two values are too few for five markers, so the call is ignored and the earlier growth
        // runs to its end.
        chart.SetPropList([1, 1], withAnimation: false);
        m_host.Run(0.5f);
        Assert.Equal(15, chart.Vertices.Count);
        // Five triangles give 15 points. The last has 500 * 2 = 1000 and closes on marker 1 at
        // 100; the sixth value, 9, is unused.
        Assert.Equal([0, 100, 100, 0, 1000, 100],
            chart.Vertices.Take(3).Concat(chart.Vertices.Skip(12)).Select(point => point.X));
    }

    [Fact]
    public void TheMoveLimitHoldsAPullWhereItFirstPassedItsDistance()
    {
        var content = new Node("Content", m_node) { SizeDelta = new Vector2(400) };
        m_node.Add<ScrollView>(view => (view.Content, view.Vertical) = (content, true));
        m_node.Add<ScrollRectOffset>();
        content.Add<ScrollRectContentMoveLimit>().top = 40;

        m_host.Press(Screen.Size / 2);
        for (int pulled = 10; pulled <= 400; pulled += 10)
            m_host.MoveTo((Screen.Size / 2) - new Vector2(0, pulled));

        // The finger goes on to 400, but the content stays near the limit of 40.
        Assert.InRange(content.AnchoredPosition.Y, -46, -40);
    }

    [Fact]
    public void TheCameraPictureStartsAtTheRearMirrorsTheFrontAndEndsWithThePhoto()
    {
        var cameras = new FakeCameras(new("front", true), new("rear", false)) { IsPermitted = false };
        m_host.Stage.Devices.Add<ICameraSystem>(cameras);
        var draw = m_node.Add<RawImage>().Node.Add<CameraDraw>();
        m_host.Step();
        draw.OpenCamera();
        draw.ChangeCamera();
        // Without permission neither call opens a camera, and the change must not count, as the
        // rear one still comes first below.
        Assert.Empty(cameras.InUse);

        cameras.IsPermitted = true;
        draw.OpenCamera();
        Assert.Equal(["rear"], cameras.InUse);

        draw.ChangeCamera();
        m_host.Step();
        Assert.Equal(["front"], cameras.InUse);
        Assert.Equal(180, m_node.RotationY);

        // Reads two pixels of one column, where ground meets sky; taking the photo also releases
        // the camera.
        Assert.Equal([FakeCameras.Ground, FakeCameras.Sky], draw.TakePhoto().GetPixels(399, 199, 1, 2));
        Assert.Empty(cameras.InUse);
    }
}
