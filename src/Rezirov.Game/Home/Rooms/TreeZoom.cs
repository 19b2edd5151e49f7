namespace Rezirov.Game.Home;

/// <summary>
/// The close-up of a tapped monster. It borrows the whole interface's scale, the camera, the top bar and the tree's scrolling,
/// and gives them back however it ends.
/// </summary>
public sealed class TreeZoom : Component
{
    private const float Magnification = 2;
    private const float MoveSeconds = 0.5f;
    private const float HoldSeconds = 2;

    /// <summary>From a monster's feet to its middle, in the world.</summary>
    private static readonly Vector2 s_middle = new(0, 1.2f);

    private Tween? m_zoom;
    private Action? m_restore;

    /// <summary>Raised when a close-up has run its whole course.</summary>
    public event Action? Finished;

    public required ScrollView View { get; set; }

    /// <summary>The monster that is being shown.</summary>
    public Node? Subject { get; private set; }

    public bool IsZoomed => Subject is not null;

    public void MonsterEnlarge(Node monster, Action onArrival, Action onReturn)
    {
        var (root, camera, topBar) = (UIManager.Instance.UIRoot, UIManager.Instance.WorldCamera, UITopBar.Instance.Node);
        var (scale, home, focus) = (root.LocalScale, camera.Position, FocusOn(monster));
        float depth = 0;
        Subject = monster;
        topBar.Active = View.Enabled = false;
        m_restore = () =>
        {
            SetDepth(0);
            topBar.IfAlive()?.Active = true;
            View.IfAlive()?.Enabled = true;
        };
        m_zoom = this.TweenSequence()
            .Append(this.TweenValue(() => depth, SetDepth, 1f, MoveSeconds))
            .Append(onArrival)
            .AppendWait(HoldSeconds)
            .Append(this.TweenValue(() => depth, SetDepth, 0f, MoveSeconds))
            .OnComplete(() =>
            {
                Cancel();
                onReturn();
                Finished?.Invoke();
            });

        void SetDepth(float value)
        {
            depth = value;
            root.LocalScale = scale * float.Lerp(1, Magnification, value);
            camera.Position = Vector2.Lerp(home, focus, value);
        }
    }

    /// <summary>Returns to the plain view at once.</summary>
    public void Cancel()
    {
        m_zoom.Kill();
        m_restore?.Invoke();
        (m_restore, Subject) = (null, null);
    }

    protected override void OnDisable() => Cancel();

    /// <summary>Where the camera must be to centre the enlarged monster, short of looking past the screen's edge.</summary>
    private static Vector2 FocusOn(Node monster)
    {
        var reach = Screen.Size / 2 / Camera.PointsPerUnit * (Magnification - 1);
        return Vector2.Clamp((monster.Position + s_middle) * Magnification, -reach, reach);
    }
}
