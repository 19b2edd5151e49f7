namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(UIPuzzleGame))]
internal sealed class JigsawPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>A piece that does not fit simply falls, and nothing is counted.</summary>
    public override int WrongAnswersPerMistake => 0;

    /// <summary>The pieces that are loose and within reach.</summary>
    public List<UIPuzzleGameSelectCtrl> LoosePieces => Level.Node.GetAllInChildren<UIPuzzleGameSelectCtrl>()
        .FindAll(piece => piece.Node.Require<Collider>().Enabled && Game.ReachablePoint(piece.Node) is not null);

    public static UIPuzzleGameItem Home(UIPuzzleGameSelectCtrl piece) => piece.Node.GetInParents<UIPuzzleGameItem>()!;

    /// <summary>An open slot whose word differs from the piece's.</summary>
    public UIPuzzleGameItem? OtherSlot(UIPuzzleGameSelectCtrl piece) => Level.Node.GetAllInChildren<UIPuzzleGameItem>()
        .Find(item => item.ImageBgCollider2D.Enabled && item.Word.Text != Home(piece).Word.Text);

    public override void MakeRightMove()
    {
        if (!Level.HasAllStars && LoosePieces is [var piece, ..])
            Game.Drag(piece.Node, Home(piece).ImageBg.Node);
    }

    public override bool TryWrongMove()
    {
        if (Level.HasAllStars || LoosePieces is not [var piece, ..] || OtherSlot(piece) is not { } other)
            return false;

        Game.Drag(piece.Node, other.ImageBg.Node);
        return true;
    }
}
