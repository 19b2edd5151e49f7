namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(UIMatchAnswer))]
internal sealed class AnswerMatchingPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>The game has no guide hand: an empty bottle beside the sentence's opening is all the hint there is.</summary>
    public override bool IsGuideShown => EmptyBottle is not null;

    /// <summary>An empty bottle of this turn, once the opening has dropped in.</summary>
    public Node? EmptyBottle => Window.Get("ImageBottle2") is { ActiveInHierarchy: true, AnchoredPosition.Y: 0 }
        ? Window.AnswerBottles.Find(bottle => bottle.ActiveInHierarchy && Window.TakesWord(bottle))
        : null;

    private UIMatchAnswer Window => (UIMatchAnswer)Level;

    public override void MakeRightMove() => TryDrop(right: true);

    public override bool TryWrongMove() => TryDrop(right: false);

    /// <summary>A word that can be picked up and does, or does not, fill the turn's sentence.</summary>
    public UIMatchAnswerMoverCtrl? Option(bool right) => Window.Options.Find(option =>
        option.Node.ActiveInHierarchy && Window.CheckMatch(option.Word) == right && Game.ReachablePoint(option.Node) is not null);

    private bool TryDrop(bool right)
    {
        if (EmptyBottle is not { } bottle || Option(right) is not { } option)
            return false;

        Game.Drag(option.Node, bottle);
        return true;
    }
}
