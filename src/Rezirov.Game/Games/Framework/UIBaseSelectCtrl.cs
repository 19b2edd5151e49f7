namespace Rezirov.Game.Games;

/// <summary>
/// The base of every answer piece that the child drags. It owns the drag, the snap onto a right target and the way home
/// from anywhere else; a subclass says what matches and what follows. The piece's object needs a body and a collider,
/// and its targets are triggers.
/// </summary>
public abstract class UIBaseSelectCtrl : UIBaseInit, ITriggerEnterHandler, ITriggerExitHandler
{
    private const float SnapSeconds = 0.2f;
    private const float ReturnSeconds = 0.4f;
    private const float FollowSeconds = 0.1f;

    /// <summary>A drag is under way.</summary>
    protected bool m_isPointDown;

    /// <summary>
    /// True: the piece sticks to the finger. False: it flies after the finger and bumps into things on the way.
    /// </summary>
    protected bool m_isKinematics = true;

    /// <summary>Home, in the world: where the piece stood when it started.</summary>
    protected Vector2 m_originalPosition;

    /// <summary>The target that the piece overlaps now.</summary>
    protected Collider? m_collider;

    /// <summary>The target that it entered last, which is still known after a drop.</summary>
    protected Collider? m_cacheCollider;

    /// <summary>The move after the last drop. An override that moves the piece stores its move here.</summary>
    protected Tween? m_rigidbody2dTween;

    /// <summary>The finger that holds the piece. A second one on the same piece is ignored.</summary>
    private PointerEvent? m_finger;

    private Vector2 m_pressPosition;

    protected Body m_rigidbody2d => Node.Require<Body>();

    protected Collider OwnCollider => Node.Require<Collider>();

    /// <summary>Where a right drop snaps to, in the world.</summary>
    protected virtual Vector2 RightPosition => m_collider?.Node.Position ?? Node.Position;

    /// <summary>Whether the piece stops dead when it is let go.</summary>
    protected virtual bool PointUpSpeedZero => true;

    /// <summary>
    /// Whether the right target takes the piece the moment that they touch, held or not, rather than at the drop.
    /// </summary>
    protected virtual bool TakenOnTouch => false;

    public virtual void OnTriggerEnter(Collider other)
    {
        m_collider = m_cacheCollider = other;
        if (TakenOnTouch && GetMatch())
            RighMatchAction();
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (other == m_cacheCollider)
            m_collider = null;
    }

    /// <summary>Whether <see cref="m_collider"/>, which is set when this is asked, is the right target for this piece.</summary>
    protected abstract bool GetMatch();

    /// <summary>Runs when the piece has snapped onto its target.</summary>
    protected abstract void RighMatchAction();

    /// <summary>Runs when the piece is let go over a wrong target, but not over empty ground.</summary>
    protected abstract void WrongMatchAction();

    protected override void OnStart()
    {
        m_originalPosition = m_pressPosition = Node.Position;
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown = GoPointDown;
        listener.onPointerUp = Release;
        listener.onBeginDrag = pointer => m_isPointDown |= pointer == m_finger;
        listener.onEndDrag = _ => m_isPointDown &= m_finger is not null;
        listener.onDrag = GoDrag;
    }

    /// <summary>
    /// Lets the piece fly after the finger and, while it is held, bump into solid things instead of passing through them.
    /// Call it after the base's start step; <paramref name="pressed"/> runs on each press as well.
    /// </summary>
    protected void FlyWhileHeld(Action? pressed = null)
    {
        m_isKinematics = false;
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ =>
        {
            OwnCollider.IsTrigger = false;
            pressed?.Invoke();
        };
        listener.onPointerUp += _ => OwnCollider.IsTrigger = true;
    }

    /// <summary>A piece that is hidden while held never hears of the release.</summary>
    protected override void OnDisable() => (m_finger, m_isPointDown) = (null, false);

    protected override void OnFixedUpdate()
    {
        if (m_isKinematics || !m_isPointDown || m_finger is null)
            return;

        var body = m_rigidbody2d;
        var velocity = body.Velocity;
        body.Position.SmoothDamp(m_finger.WorldPosition, ref velocity, FollowSeconds, Clock.FixedDeltaTime);
        body.Velocity = velocity;
    }

    /// <summary>The drop.</summary>
    protected virtual void GoPointUp(PointerEvent pointer)
    {
        if (PointUpSpeedZero)
            m_rigidbody2d.Velocity = Vector2.Zero;

        var earlierMove = m_rigidbody2dTween;
        bool isOverTarget = m_collider is not null;
        if (isOverTarget && GetMatch())
        {
            RightRigibodyTween();
        }
        else
        {
            WrongRigibodyTween();
            if (isOverTarget)
                WrongMatchAction();
        }

        // On its way the piece neither takes nor leaves a target. Some pieces do not move at all after a wrong drop.
        if (m_rigidbody2dTween != earlierMove)
            m_rigidbody2dTween.OnPlay(() => (m_collider, OwnCollider.Enabled) = (null, false));
    }

    /// <summary>Puts the piece back at home at once, ending any move on its way.</summary>
    public void JumpHome()
    {
        m_rigidbody2dTween.Kill();
        Node.Position = m_originalPosition;
        OwnCollider.Enabled = true;
    }

    protected virtual void RightRigibodyTween() =>
        m_rigidbody2dTween = m_rigidbody2d.TweenPosition(RightPosition, SnapSeconds).OnComplete(() =>
        {
            OwnCollider.Enabled = true;
            RighMatchAction();
        });

    protected virtual void WrongRigibodyTween()
    {
        m_rigidbody2dTween =
            m_rigidbody2d.TweenPosition(m_originalPosition, ReturnSeconds).OnComplete(() => OwnCollider.Enabled = true);
        Debuger.Log("******Move Tween********");
    }

    private void GoPointDown(PointerEvent pointer)
    {
        if (m_finger is not null)
            return;

        m_finger = pointer;
        m_pressPosition = Node.Position;
        if (m_isKinematics)
            m_rigidbody2d.IsKinematic = true;
    }

    private void GoDrag(PointerEvent pointer)
    {
        if (m_isKinematics && pointer == m_finger)
            Node.Position = m_pressPosition + pointer.WorldPosition - Stage.Camera.ScreenToWorld(pointer.PressPosition);
    }

    private void Release(PointerEvent pointer)
    {
        if (pointer != m_finger)
            return;

        m_finger = null;
        if (m_isKinematics)
            m_rigidbody2d.IsKinematic = false;
        GoPointUp(pointer);
    }
}
