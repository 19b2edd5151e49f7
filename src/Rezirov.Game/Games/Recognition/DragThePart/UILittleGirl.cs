/*
 * Extends the shared drag turn with a guide: each time the word is spoken, a delayed check may
 * hang a hand on the right piece and loop that piece towards the girl. The hand and its tween are
 * kept in fields so that a press, a right drop or a new turn can end them. Once a right drop is
 * made with the hand out, isFirst goes false and no more guides appear.
 */
namespace Rezirov.Game.Games;

/// <summary>A girl is dressed from a rail of clothes. On a first play the right piece itself glides towards her.</summary>
public sealed class UILittleGirl : DragThePartGame
{
    private const string PiecePrefix = "Image_";
    private const float GuideCheckSeconds = 1;
    private const float GuideMoveSeconds = 3;

    public Node? goGuideHand;

    public bool isFirst = true;

    public Tween? GuiderTween;

    public override Image Target => Child<Image>("ImageLittleGirl");

    private Node Grid => Child();

    public override void PlayGame()
    {
        goGuideHand.IfAlive()?.Destroy();
        goGuideHand = null;
        base.PlayGame();
    }

    /// <summary>
    /// Pieces have no markers of their own here, so a placed piece takes the girl's own scale.
    /// </summary>
    public override Node GetShapePosition(string part) => Target.Node;

    public override void PlayWordSound()
    {
        base.PlayWordSound();
        After(GuideCheckSeconds, ShowGuide);
    }

    /// <summary>
    /// Not a pure test: a right match also strips the piece's children, the hand among them, and
    /// ends the guiding.
    /// </summary>
    public override bool CheckMatch(string part)
    {
        if (!base.CheckMatch(part))
            return false;

        Grid.Find(PiecePrefix + part)?.ClearAllChild();
        if (goGuideHand is not null)
        {
            goGuideHand.IfAlive()?.Destroy();
            goGuideHand = null;
            isFirst = false;
        }

        return true;
    }

    public override void OnPiecePressed(DragThePartPiece piece)
    {
        // The endless glide would otherwise go on setting the piece's x against the finger.
        GuiderTween.Kill();
        PlayWordSound();
        base.OnPiecePressed(piece);
    }

    /// <summary>Moves the guided piece's world x to the girl's, over and over.</summary>
    public Tween MoveGuideHand(Node piece) =>
        GuiderTween = piece.TweenPositionX(Target.Node.Position.X, GuideMoveSeconds).Ease(Ease.Linear).Loops(Tween.Forever);

    private void ShowGuide()
    {
        // Read when the delay ends, so the hand goes to the word that is current by then.
        if (!IsFirstPlay || !isFirst || HasAllStars || Grid.Find(PiecePrefix + CurrentWord?.word) is not { } piece)
            return;

        goGuideHand.IfAlive()?.Destroy();
        goGuideHand = CreateUIItem("GuideHandAnimationItem", piece);
        piece.BringToFront();
        // The old loop has to end before its only reference is overwritten.
        GuiderTween.Kill();
        MoveGuideHand(piece);
    }
}
