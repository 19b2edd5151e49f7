/*
 * Feeds the juicer by dragging a fruit within reach, of the asked colour or of another, to its
 * mouth.
 */
namespace Rezirov.Game.Tests.Games.Colour;

[Plays(typeof(UIColorJuicerS1))]
internal sealed class FruitJuicerPlayer(Playthrough game) : GamePlayer(game)
{
    private UIColorJuicerS1 Window => (UIColorJuicerS1)Level;

    public override void MakeRightMove() => TryFeed(right: true);

    public override bool TryWrongMove() => TryFeed(right: false);

    /// <summary>A fruit of the colour that is asked for, or of another one, that a finger can reach.</summary>
    public UIColorJuicerS1SelectCtrl? Fruit(bool right) => Window.FruitsHorizontal.GetAllInChildren<UIColorJuicerS1SelectCtrl>()
        .Find(fruit => fruit.Getbool == right && Game.ReachablePoint(fruit.Node) is not null);

    private bool TryFeed(bool right)
    {
        // Without an asked colour, its word on show and a fitting fruit, nothing is dragged and
        // the move counts as not made.
        if (Window.AskedColor is null || !Game.IsShown("WordText") || Fruit(right) is not { } fruit)
            return false;

        Game.Drag(fruit.Node, Window.JuicerMouth.Node);
        // Only a right fruit is given four seconds to be juiced; after a wrong one the caller
        // decides how long to wait.
        if (right)
        {
            Game.Run(4);
            Game.Shot("UIColorJuicerS1-juicing");
        }

        return true;
    }
}
