namespace Rezirov.Game.Games;

/// <summary>
/// A loose piece. It flies after the finger above everything else, and a slot takes it if it is its own, or, in a
/// question, the other row's slot of the same word at the second or third place. Anywhere else it falls.
/// </summary>
public sealed class UIPuzzleGameSelectCtrl : TargetsSelectCtrl
{
    private const int HeldOrder = 100;
    private const string PlacedSound = "AdsorptionEffect";

    /// <summary>The piece's own canvas, which lifts it while it is held.</summary>
    public SortingCanvas? canvas;

    public int canvas_level;

    /// <summary>The item whose slot took the piece.</summary>
    private UIPuzzleGameItem? m_target;

    private static UIPuzzleGame? Game => UIPuzzleGame.Instance;

    private UIPuzzleGameItem? HomeItem => Node.GetInParents<UIPuzzleGameItem>();

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
        canvas = Node.GetOrAdd<SortingCanvas>();
        canvas_level = canvas.Order;
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ =>
        {
            Node.SiblingIndex = int.MaxValue;
            canvas.Order = HeldOrder;
        };
        listener.onPointerUp += _ => canvas.Order = canvas_level;
    }

    protected override bool IsTarget(Collider collider) => collider.Node.Name == "ImageBg";

    protected override bool GetMatch()
    {
        m_target = m_collider?.Node.GetInParents<UIPuzzleGameItem>();
        if (Game is not { HasAllStars: false } game || m_target is null || HomeItem is not { } home)
            return false;

        if (game.IsAsk && FitsByLikeWord(game, home, m_target))
        {
            Node.SetParent(m_target.ImageBg.Node, keepWorldPosition: true);
            return true;
        }

        if (m_target != home)
            return false;

        game.PieceHome();
        return true;
    }

    protected override void RighMatchAction()
    {
        OwnCollider.Enabled = false;
        m_rigidbody2d.Constraints = Constraints.FreezeAll;
        m_rigidbody2d.Velocity = Vector2.Zero;
        m_target?.ImageBgCollider2D.Enabled = false;
        Game?.AddMatchCount();
        AudioManager.Instance.PlayUI1(PlacedSound);
        Node.AnchoredPosition = Vector2.Zero;
    }

    protected override void WrongMatchAction()
    {
    }

    /// <summary>A piece that does not fit stays where it was let go.</summary>
    protected override void WrongRigibodyTween()
    {
    }

    /// <summary>The second words, or the third, of a question and its answer may go in either row when they are alike.</summary>
    private static bool FitsByLikeWord(UIPuzzleGame game, UIPuzzleGameItem home, UIPuzzleGameItem target)
    {
        char from = PlaceOf(home);
        char to = PlaceOf(target);
        return (from, to) switch
        {
            ('2', '2') => game.GetSames is [true, ..],
            ('3', '3') => game.GetSames is [_, true],
            _ => false,
        };
    }

    /// <summary>The word's number, which ends the name of the position that holds the item.</summary>
    private static char PlaceOf(UIPuzzleGameItem item) => item.Node.Parent?.Name is [.., char last] ? last : ' ';
}
