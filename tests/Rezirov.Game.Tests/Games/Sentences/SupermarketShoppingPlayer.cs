/*
 * Plays the supermarket shop by dragging a reachable product onto the packet container; right and
 * wrong moves share TryDrop and differ only in which answer of IsWanted they look for.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(SupermarketShoppingGame))]
internal sealed class SupermarketShoppingPlayer(Playthrough game) : GamePlayer(game)
{
    private SupermarketShoppingGame Window => (SupermarketShoppingGame)Level;

    /// <summary>The products on the table, once what to buy is on the board.</summary>
    private List<Node> Bottles => Game.TextOf("TextShoppingWord") is ""
        ? []
        : Window.Node.GetAllInChildren<ShopProductSelectCtrl>()
        .Select(bottle => bottle.Node).Where(bottle => !bottle.IsInside(Window.PacketContainer)).ToList();

    public override void MakeRightMove() => TryDrop(right: true);

    public override bool TryWrongMove() => TryDrop(right: false);

    private bool TryDrop(bool right)
    {
        // Find takes the first match. If no product of that kind can be reached, nothing is
        // dragged and TryWrongMove passes the false on.
        var bottle = Bottles.Find(bottle => Window.IsWanted(bottle) == right && Game.ReachablePoint(bottle) is not null);
        if (bottle is null)
            return false;

        Game.Drag(bottle, Window.PacketContainer);
        return true;
    }
}
