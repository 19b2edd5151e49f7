namespace Rezirov.Game.Games;

/// <summary>
/// Face parts are put on a face. Pressing a piece says the word and makes the place of its part throb; a wrong drop counts.
/// </summary>
public abstract class FacePartGame : DragThePartGame
{
    private const float ThrobSeconds = 0.5f;
    private const int ThrobLoops = 100;

    protected override bool CountsWrongDrops => true;

    /// <summary>How far the place of each part throbs; small parts throb less so as not to cover their neighbours.</summary>
    protected abstract float ThrobOf(string part);

    public override void OnPiecePressed(DragThePartPiece piece)
    {
        PlayWordSound();
        var marker = GetShapePosition(piece.m_shape);
        marker.KillTweens();
        marker.TweenScale(ThrobOf(piece.m_shape), ThrobSeconds).Loops(ThrobLoops, LoopKind.Yoyo)
            .OnKill(() => marker.LocalScale = Vector2.One);
    }

    public override void OnPieceReleased(DragThePartPiece piece) => GetShapePosition(piece.m_shape).KillTweens();
}
