/*
 * Checks how pointer events travel through stacked boxes on a headless stage: which listener gets
 * a click or a drag, and when an offset button counts as pressed. All boxes share the middle of
 * the screen, so a touch at s_middle meets the whole stack.
 */
namespace Rezirov.Game.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    /// <summary>
    /// Stays above m_canvas, because field initialisers run in textual order and nodes need the
    /// stage that the host sets up.
    /// </summary>
    private readonly HeadlessHost m_host = new();
    private readonly Node m_canvas = new Node().Add<RootCanvas>().Node;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void AButtonLetsDragsThroughUntilItsDragCallbackIsTouched()
    {
        var calls = new List<string>();
        var list = Box(m_canvas);
        var button = CanvasEventListener.Get(Box(list));
        CanvasEventListener.Get(list).onBeginDrag = _ => calls.Add("list");
        button.onPointerClick = _ => calls.Add("replaced");
        button.onPointerClick = _ => calls.Add("click");

        m_host.Tap(s_middle);
        m_host.Drag(s_middle, Vector2.Zero);
        // This read is a step of the test: touching onBeginDrag makes the button take drags
        // itself, so the second drag no longer reaches the list and "list" is recorded once.
        Assert.Null(button.onBeginDrag);
        m_host.Drag(s_middle, Vector2.Zero);

        Assert.Equal(["click", "list"], calls);
    }

    [Fact]
    public void APassListenerHandsAClickOnOnceThoughItLiesUnderThePointerItself()
    {
        int clicks = 0;
        CanvasEventListener.Get(Box(m_canvas)).onPointerClick = _ => clicks++;
        var outer = Box(m_canvas).Add<CanvasEventPassListener>().Node;
        Box(outer);

        m_host.Tap(s_middle);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnOffsetButtonIsDownOnlyUnderTheFingerEvenAfterBeingHiddenWhilePressed()
    {
        var button = Box(m_canvas).Add<ButtonOffset>().Node;
        var heights = new List<float>();
        // Pressed means Y at -5. Hiding the button freezes it there, even through the release, and
        // only showing it again resets it to 0.
        Action[] steps =
        [
            () => m_host.Press(s_middle),
            () => m_host.MoveTo(Vector2.Zero),
            () => m_host.MoveTo(s_middle),
            () => button.Active = false,
            () => m_host.Release(s_middle),
            () => button.Active = true,
            () => m_host.Press(s_middle),
            () => m_host.Release(s_middle),
        ];
        foreach (var step in steps)
        {
            step();
            heights.Add(button.AnchoredPosition.Y);
        }

        Assert.Equal([-5, 0, -5, -5, -5, 0, -5, 0], heights);
    }

    private static Node Box(Node parent) => new Node("", parent) { Size = new Vector2(200) }.Add<Image>().Node;
}
