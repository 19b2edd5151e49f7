namespace Rezirov.Game.Tests.Games.Recognition;

[Plays(typeof(DragThePartGame))]
internal sealed class DragThePartPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>Only the girl has a guide; in the other games the written word is the hint.</summary>
    public override bool IsGuideShown => Level is UILittleGirl ? base.IsGuideShown : Level.CurrentWord is not null;

    /// <summary>The tower and the girl take a wrong piece back without counting it.</summary>
    public override int WrongAnswersPerMistake => Level is UIBigBen or UILittleGirl ? 0 : 1;

    private DragThePartGame Window => (DragThePartGame)Level;

    public override void MakeRightMove() => TryDrag(right: true);

    public override bool TryWrongMove() => TryDrag(right: false);

    /// <summary>A piece that can still be picked up, which is, or is not, the turn's word.</summary>
    public Node? Piece(bool right) => Window.Node.GetAllInChildren<DragThePartPiece>()
        .Where(piece => piece.Picture.TakesInput && (piece.m_shape == Level.CurrentWord?.word) == right)
        .Select(piece => piece.Node)
        .FirstOrDefault(node => Game.ReachablePoint(node) is not null);

    private bool TryDrag(bool right)
    {
        if (Level.HasAllStars || Game.PlayedSounds.Count == 0 || Piece(right) is not { } piece)
            return false;

        Game.Drag(piece, Window.Target.Node);
        return true;
    }
}
