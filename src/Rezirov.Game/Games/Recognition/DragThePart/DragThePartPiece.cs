namespace Rezirov.Game.Games;

/// <summary>
/// A piece of a drag-the-part game. Its part is the second field of its name ("Piece_circle"), and it is right when that
/// is the turn's word. Once placed it stays put and takes no more touches.
/// </summary>
public abstract class DragThePartPiece : UIBaseSelectCtrl
{
    /// <summary>A circle is placed over the other shapes; every other piece goes under the rest.</summary>
    private const string DrawnOnTop = "circle";

    public string m_shape = "";

    private bool m_placed;

    public Image Picture => Node.Require<Image>();

    protected static DragThePartGame? Game => DragThePartGame.Instance;

    protected override Vector2 RightPosition => Game?.RightPositionOf(m_shape) ?? Node.Position;

    protected override void OnStart()
    {
        base.OnStart();
        m_shape = Node.Name.Split('_').ElementAtOrDefault(1) ?? "";
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ =>
        {
            Node.BringToFront();
            Game?.OnPiecePressed(this);
        };
        listener.onPointerUp += _ => Game?.OnPieceReleased(this);
    }

    protected override bool GetMatch() =>
        !m_placed && Game is { } game && m_collider?.Node == game.Target.Node && game.CheckMatch(m_shape);

    protected override void RighMatchAction()
    {
        m_placed = true;
        if (m_shape == DrawnOnTop)
            Node.BringToFront();
        else
            Node.SendToBack();
        OwnCollider.Enabled = false;
        m_rigidbody2d.Constraints = Constraints.FreezeAll;
        Picture.TakesInput = false;
        Game?.OnPiecePlaced(this);
    }

    protected override void WrongMatchAction() => Game?.OnWrongDrop();
}
