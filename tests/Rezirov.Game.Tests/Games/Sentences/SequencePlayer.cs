namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(UISequence))]
internal sealed class SequencePlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>Only the shapes' line has a guide hand; on the numbers' line the dotted slot is all the hint there is.</summary>
    public override bool IsGuideShown => Level is UISequenceS1U3L1 ? base.IsGuideShown : Window.IsWaiting;

    private UISequence Window => (UISequence)Level;

    public override void MakeRightMove() => TryPutInSlot(right: true);

    public override bool TryWrongMove() => TryPutInSlot(right: false);

    public UISequenceSelectCtrl? Piece(bool right) => Window.CurrentRow?.Node.GetAllInChildren<UISequenceSelectCtrl>()
        .Find(piece => piece.GetBoo == right && Game.ReachablePoint(piece.Node) is not null);

    private bool TryPutInSlot(bool right)
    {
        if (!Window.IsWaiting || Piece(right) is not { } piece || UISequenceItem.DottedImg is not { } slot)
            return false;

        Game.Drag(piece.Node, slot.Node);
        return true;
    }
}
