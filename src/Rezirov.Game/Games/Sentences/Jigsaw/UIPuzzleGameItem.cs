namespace Rezirov.Game.Games;

/// <summary>One word: its slot, and the piece above it that falls out and is brought back.</summary>
public sealed class UIPuzzleGameItem : UIBaseInitItem
{
    private const string GuideTemplate = "GuideHandMoveItem";
    private const float GuideAfterSeconds = 6;
    private const float GuideMoveSeconds = 3;

    /// <summary>The guide hand's move now.</summary>
    public Tween? tween;

    /// <summary>The guide hand.</summary>
    public Node? rect;

    /// <summary>The piece.</summary>
    public Node? rects;

    /// <summary>The slot, in the piece's shape, which takes the piece.</summary>
    public Image ImageBg => Child<Image>();

    public Collider ImageBgCollider2D => ImageBg.Node.Require<Collider>();

    /// <summary>The piece, which stays this item's when a piece of a like word comes to lie in its slot.</summary>
    public Node Piece => rects ??= ImageBg.Node.Children[0];

    public Body PuzzleRigidbody2D => Piece.Require<Body>();

    public Label Word => Child<Label>("TextWord");

    private static UIPuzzleGame? Game => UIPuzzleGame.Instance;

    /// <summary>Its width, which is more than the others' where its word is long.</summary>
    public float Width => Node.Size.X;

    /// <summary>
    /// Shows the word on a piece that stays in its slot, which takes nothing yet. A word too long for the piece widens the
    /// piece and its slot, so that it is shown as large as a short one.
    /// </summary>
    public void InitGem(string word)
    {
        Word.Text = word;
        PuzzleRigidbody2D.Constraints = Constraints.FreezeAll;
        ImageBgCollider2D.Enabled = false;
        rects = Piece;
        Widen(Math.Max(0, Word.PreferredSize.X - Word.Node.Size.X));
    }

    /// <summary>Lets gravity take the piece, upright.</summary>
    public void Loosen()
    {
        PuzzleRigidbody2D.GravityScale = 1;
        PuzzleRigidbody2D.Constraints = Constraints.FreezeRotation;
    }

    /// <summary>Opens the slot and gives the piece to the finger.</summary>
    public void MakeDraggable()
    {
        PuzzleRigidbody2D.GravityScale = 1;
        ImageBgCollider2D.Enabled = true;
        Piece.Add<UIPuzzleGameSelectCtrl>();
    }

    public void IsFirst() => StartRoutine(IsFirstIE());

    /// <summary>
    /// A while into the first turn, a hand glides from the piece to its slot, over and over, while it is there.
    /// </summary>
    public IEnumerator<Wait> IsFirstIE()
    {
        yield return Wait.Seconds(GuideAfterSeconds);
        if (Game is not { } game || CreateUIItem(GuideTemplate, ImageBg.Node) is not { } hand)
            yield break;

        game.SetGuideHand(hand);
        rect = hand;
        Piece.SiblingIndex = int.MaxValue;
        GuideMove(hand);
    }

    /// <summary>Only the middles of the piece and its slot stretch; the knob and the hollow keep their shape.</summary>
    private void Widen(float extra)
    {
        if (extra <= 0)
            return;

        var wider = new Vector2(extra, 0);
        foreach (var part in new[] { Node, ImageBg.Node, Piece, Word.Node })
            part.Size += wider;
        foreach (var shape in new[] { ImageBg.Node, Piece }.Select(part => part.Require<BoxCollider>()))
            shape.Size += wider;
    }

    private void GuideMove(Node hand)
    {
        hand.AnchoredPosition = Piece.AnchoredPosition;
        tween = hand.TweenPosition(ImageBg.Node.Position, GuideMoveSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            tween = null;
            if (hand.IsAlive && !hand.IsDoomed)
                GuideMove(hand);
        });
    }
}
