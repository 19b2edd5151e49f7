namespace Rezirov.Game.Games;

/// <summary>A product of the question shop, which knows what it is by its name.</summary>
public sealed class UISupermarketShoppingUnit3Lesson2SelectCtrl : ShopProductSelectCtrl
{
    public bool GetBool() => GetMatch();
}
