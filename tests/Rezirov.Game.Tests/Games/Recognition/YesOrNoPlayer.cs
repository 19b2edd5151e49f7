namespace Rezirov.Game.Tests.Games.Recognition;

[Plays(typeof(UIYesOrNo))]
internal sealed class YesOrNoPlayer(Playthrough game) : GamePlayer(game)
{
    private const float CrateX = 300;

    private UIYesOrNo Window => (UIYesOrNo)Level;

    public override void MakeRightMove() => TryDrop(right: true);

    /// <summary>Puts the right fruit into the crate that does not answer the statement.</summary>
    public override bool TryWrongMove() => TryDrop(right: false);

    /// <summary>The fruit that the statement is about, once the crates stand still and the statement has been heard.</summary>
    public Node? AskedFruit() => Window.AskedWord is { } word && CratesStand() && Game.PlayedSounds.Count > 0
        ? Window.Node.GetAllInChildren<UIYesOrNoSelectCtrl>()
            .Find(piece => piece.Word == word.word && piece.IsAtHome && Game.ReachablePoint(piece.Node) is not null)?.Node
        : null;

    /// <summary>The crate that answers the statement, or the other one.</summary>
    public Node Crate(bool right) => (Window.strCurrentAnser == UIYesOrNo.Yes) == right ? Window.ImageYes : Window.ImageNo;

    private bool CratesStand() =>
        Math.Abs(Window.ImageYes.AnchoredPosition.X + CrateX) < 1 && Math.Abs(Window.ImageNo.AnchoredPosition.X - CrateX) < 1;

    private bool TryDrop(bool right)
    {
        if (AskedFruit() is not { } fruit)
            return false;

        Game.Drag(fruit, Crate(right));
        return true;
    }
}
