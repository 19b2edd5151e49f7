/*
 * Checks which object a touch reaches, and which pointer calls follow in what order. The tests
 * place square images below one root canvas, move the host's pointer over them and compare what
 * the probes wrote into m_calls, joined by Calls. The test of layering needs no probes: it asks
 * the stage's input for the names under a point.
 */
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;

namespace Rezirov.Engine.Tests.Scene;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    private readonly HeadlessHost m_host = new();
    private readonly List<string> m_calls = [];
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists by the time this node is made;
    /// keep it below m_host.
    /// </summary>
    private readonly Node m_canvas = new Node().Add<RootCanvas>().Node;

    private string Calls => string.Join(' ', m_calls);

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void ADragOnAButtonGoesToTheListAroundItAndIsNoClick()
    {
        var list = Box("list", m_canvas, 800);
        var button = Box("button", list, 400);
        // The icon is in front but has no handlers, so the press goes up to the button and the
        // drag further up to the list. The button gets its up before the list's drag begins.
        Box("icon", button, 100);
        Probe.On<Probe.Drags>(list, m_calls);
        Probe.On<Probe.Clicks>(button, m_calls);

        m_host.Drag(s_middle, s_middle + new Vector2(60, 0));

        Assert.Equal("button:down button:up list:begin list:end", Calls);
    }

    [Fact]
    public void APieceKeepsItsDragAndIsClickedBeforeTheDragEnds()
    {
        var piece = Box("piece", m_canvas, 200);
        Probe.On<Probe.Drags>(piece, m_calls);
        Probe.On<Probe.Clicks>(piece, m_calls);

        // The piece reaches 100 to each side and stays where it is, so a release 60 away is still
        // on it and clicks. The later release at the screen's corner is off it and does not.
        m_host.Drag(s_middle, s_middle + new Vector2(60, 0));
        Assert.Equal("piece:down piece:begin piece:up piece:click piece:end", Calls);

        m_calls.Clear();
        m_host.Drag(s_middle, Vector2.Zero);
        Assert.Equal("piece:down piece:begin piece:up piece:end", Calls);
    }

    [Fact]
    public void TheMouseEntersAtThePressExitsAtTheReleaseAndNeverHovers()
    {
        Probe.On<Probe.Hovers>(Box("box", m_canvas, 200), m_calls);

        m_host.MoveTo(s_middle);
        Assert.Empty(m_calls);
        m_host.Tap(s_middle);

        Assert.Equal("box:enter box:exit", Calls);
    }

    [Fact]
    public void WhatIsDrawnInFrontIsTouchedFirst()
    {
        var clip = Box("clip", m_canvas, 10);
        clip.Add<Mask>();
        Box("clipped", clip, 400);
        // The point tested is 100 off the middle, outside the mask of 10, which hides clipped. The
        // popup sits under the same mask, yet its own sorting canvas lets it be hit, and first.
        var popup = Box("popup", clip, 400).Add<SortingCanvas>(canvas => canvas.SortingLayer = SortingLayer.UIPopup);
        Box("mirrored", m_canvas, 400).RotationY = 180;
        Box("clear", m_canvas, 400).Require<Image>().Color = Color.Clear;
        Box("off", m_canvas, 400).Require<Image>().TakesInput = false;
        Box("flat", m_canvas, 400).LocalScale = Vector2.Zero;
        Box("grouped", new Node("", m_canvas).Add<Group>(group => group.TakesInput = false).Node, 400);

        Assert.Equal("popup clear mirrored", NamesUnder(s_middle + new Vector2(100)));

        // Called on the SortingCanvas that Add returned, not on the node. The answer changes
        // without a Step.
        popup.DestroyNow();
        Assert.Equal("clear mirrored", NamesUnder(s_middle + new Vector2(100)));
    }

    private static Node Box(string name, Node parent, float side) =>
        new Node(name, parent) { Size = new Vector2(side) }.Add<Image>().Node;

    private string NamesUnder(Vector2 point) => string.Join(' ', m_host.Stage.Input.RaycastAll(point));
}
