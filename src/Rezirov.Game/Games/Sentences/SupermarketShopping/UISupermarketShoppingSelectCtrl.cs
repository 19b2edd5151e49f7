namespace Rezirov.Game.Games;

/// <summary>A bottle of the word shop, judged by the picture that it shows.</summary>
public sealed class UISupermarketShoppingSelectCtrl : ShopProductSelectCtrl;
