namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(UISupermarketShopping))]
internal sealed class SupermarketShoppingPlayer(Playthrough game) : GamePlayer(game)
{
    private UISupermarketShopping Window => (UISupermarketShopping)Level;

    /// <summary>The bottles on the table, once the word to buy is on the board.</summary>
    private List<Node> Bottles => Game.TextOf("TextShoppingWord") is "" ? [] : Window.Node.GetAllInChildren<UISupermarketShoppingSelectCtrl>()
        .Select(bottle => bottle.Node).Where(bottle => !bottle.IsInside(Window.PacketContainer)).ToList();

    public override void MakeRightMove() => TryDrop(right: true);

    public override bool TryWrongMove() => TryDrop(right: false);

    private bool TryDrop(bool right)
    {
        var bottle = Bottles.Find(bottle => Window.IsWanted(bottle.Get<Image>()?.Sprite) == right && Game.ReachablePoint(bottle) is not null);
        if (bottle is null)
            return false;

        Game.Drag(bottle, Window.PacketContainer);
        return true;
    }
}
