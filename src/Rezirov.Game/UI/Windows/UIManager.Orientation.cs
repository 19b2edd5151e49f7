/*
 * Keeps the current canvas root and the screen orientation in step with the window being built.
 * UIBaseFactory calls one of the two switches, unless the window is IUIAuto, before it attaches
 * the window to UIRoot, so the switch decides which canvas receives it. BuildRoot must run first,
 * because UIRoot throws until a root is set.
 */
namespace Rezirov.Game.UI;

public sealed partial class UIManager
{
    private const string RootTemplate = "UIRootHorizontal";

    private Node? m_UIRoot;
    private ScreenOrientation m_lastScreenOrientation = ScreenOrientation.AutoRotation;

    /// <summary>The canvas that windows are attached to.</summary>
    public Node UIRoot => m_UIRoot ?? throw new InvalidOperationException("The window manager has not started.");

    public Node? UIRootHorizontal { get; private set; }

    /// <summary>Built for the first portrait window.</summary>
    public Node? UIRootVertical { get; private set; }

    public ScreenOrientation LastLandscapeDeviceOrientation { get; private set; } = ScreenOrientation.LandscapeLeft;

    public void SwitchHorizontal()
    {
        // A device held upright leaves the last landscape side unchanged, so the return from
        // portrait has a side to ask for.
        if (Screen.DeviceOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight)
            LastLandscapeDeviceOrientation = Screen.DeviceOrientation;
        SetUIRoot(UIRootHorizontal, horizontal: true, vertical: false);
        if (m_lastScreenOrientation != ScreenOrientation.Portrait)
            return;

        Screen.RequestedOrientation = LastLandscapeDeviceOrientation;
        // The explicit landscape request stands until the end of the frame, when auto-rotation
        // resumes.
        After(Wait.EndOfFrame, () => Screen.RequestedOrientation = m_lastScreenOrientation = ScreenOrientation.AutoRotation);
    }

    public void SwitchVertical()
    {
        UIRootVertical ??= new Node(nameof(UIRootVertical), Node.Parent).Add<RootCanvas>().Node;
        SetUIRoot(UIRootVertical, horizontal: false, vertical: true);
        if (m_lastScreenOrientation == ScreenOrientation.AutoRotation)
            Screen.RequestedOrientation = m_lastScreenOrientation = ScreenOrientation.Portrait;
    }

    /// <summary>
    /// Makes <paramref name="go"/> the current root and shows or hides the landscape one; <paramref name="vertical"/> has no
    /// effect.
    /// </summary>
    public void SetUIRoot(Node? go, bool horizontal, bool vertical)
    {
        m_UIRoot = go;
        UIRootHorizontal?.Active = horizontal;
    }

    private void BuildRoot()
    {
        // The parent is passed because the shorter overload reads UIRoot, which would still throw
        // here.
        UIRootHorizontal = CreateUI(RootTemplate, Node.Parent, path: "");
        SetUIRoot(UIRootHorizontal, horizontal: true, vertical: false);
    }
}
