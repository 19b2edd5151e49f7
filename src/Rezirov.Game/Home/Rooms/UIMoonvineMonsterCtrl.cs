namespace Rezirov.Game.Home;

/// <summary>
/// The monster that lives in a room. It strolls to and fro, runs to where the floor is touched and wonders what that was, and
/// shows off in a close-up when it is tapped.
/// </summary>
public sealed class UIMoonvineMonsterCtrl : Component
{
    private const float RunSpeed = 400;

    /// <summary>From the monster's feet to its question mark, in the world.</summary>
    private static readonly Vector2 s_askOffset = new(1.2f, 2.5f);

    [NotInTemplate]
    public int m_monsterId;

    /// <summary>What moves and turns; the figure is built under it.</summary>
    public required Node m_monster;

    /// <summary>The ends of the stroll, which mirror each other.</summary>
    public required Node m_left;

    public required Node m_right;

    private Skeleton? m_monsterSG;
    private UIMoonvineMonsterLoopWalk? m_walk;
    private Tween? m_run;
    private Node? m_ask;

    /// <summary>The strip of floor that calls the monster.</summary>
    public required Image ImageTrack { get; set; }

    /// <summary>True while the monster is free for a tap.</summary>
    public bool OnlyOneClick { get; private set; } = true;

    private TreeScreen? TreeScreen => Node.GetInParents<TreeScreen>();

    /// <summary>While the beginner's guide asks the child to greet this monster.</summary>
    private bool IsAwaitedByTheGuide => m_monster.Get<UIBeginnersGuide>() is not null
        && BeginnersGuideManager.IsDue(BeginnersGuideEnum.GID_12_MvineMonster);

    public void Init(int monsterID) => m_monsterId = monsterID;

    public void SetAnimation(string name, bool loop)
    {
        m_monsterSG?.Show(name, loop, loop ? null : Stroll);
        m_monsterSG?.Frozen = false;
    }

    protected override void OnStart()
    {
        m_monsterSG = UIBaseInit.CreateMonster(m_monsterId, m_monster)?.GetInChildren<Skeleton>();
        if (m_monsterSG is null)
            return;

        m_monsterSG.Cued += sound => AudioManager.Instance.Play(sound);
        m_walk = m_monster.Add<UIMoonvineMonsterLoopWalk>();
        CanvasEventListener.Get(m_monster).onPointerDown = ClickMonster;
        CanvasEventListener.Get(ImageTrack).onPointerDown = PointerTrack;
        Stroll();
    }

    protected override void OnEnable()
    {
        if (!OnlyOneClick)
            Stroll();
    }

    /// <summary>A monster that is hidden in mid-act must not leave the screen enlarged or locked.</summary>
    protected override void OnDisable()
    {
        if (OnlyOneClick)
            return;

        m_run.Kill();
        m_ask.IfAlive()?.Destroy();
        if (TreeScreen?.Zoom is { } zoom && zoom.Subject == m_monster)
            zoom.Cancel();
    }

    private void PointerTrack(PointerEvent pointer)
    {
        FXManager.Instance.PointClickFX(pointer.Position);
        if (!OnlyOneClick)
            return;

        OnlyOneClick = false;
        float target = Node.ScreenToLocal(pointer.Position).X;
        float way = target - m_monster.LocalPosition.X;
        m_walk?.Stop();
        m_walk?.FacesRight = way > 0;
        SetAnimation("run", loop: true);
        m_run = m_monster.TweenLocalX(target, Math.Abs(way) / RunSpeed).OnComplete(Wonder);
    }

    private void Wonder()
    {
        SetAnimation("doubt", loop: false);
        if (UIBaseInit.CreateRigmoPre("MonsterAskAnimation", Node) is not { } ask)
            return;

        m_ask = ask;
        ask.LocalPosition = m_monster.LocalPosition + (s_askOffset * Camera.PointsPerUnit);
        ask.Require<Skeleton>().Show("animation", loop: false, then: ask.Destroy);
    }

    private void ClickMonster(PointerEvent pointer)
    {
        if (!OnlyOneClick || TreeScreen is not { canClick: true, Zoom: { IsZoomed: false } zoom })
            return;

        OnlyOneClick = false;
        m_walk?.Stop();
        SetAnimation("idle", loop: true);
        zoom.MonsterEnlarge(m_monster, onArrival: ShowOff, onReturn: Stroll);
        if (TreeScreen is UIMoonvine tree)
            tree.GuideToMissionMain();
    }

    private void ShowOff()
    {
        if (ConfigLessonMonsterModel.GetRandomAnimation(m_monsterId) is { Length: > 0 } trick)
            m_monsterSG?.Show(trick, loop: false, then: () => SetAnimation("idle", loop: true));
    }

    /// <summary>Stops a strolling monster where it is once the guide points at it.</summary>
    public void StandForTheGuide()
    {
        if (!OnlyOneClick)
            return;

        m_walk?.Stop();
        Stroll();
    }

    private void Stroll()
    {
        OnlyOneClick = true;
        if (IsAwaitedByTheGuide)
        {
            // A child cannot catch a monster that walks away with the guide's hole on it.
            SetAnimation("idle", loop: true);
            return;
        }

        SetAnimation("walk", loop: true);
        m_walk?.Walk(m_left.LocalPosition.X, m_right.LocalPosition.X);
    }
}
