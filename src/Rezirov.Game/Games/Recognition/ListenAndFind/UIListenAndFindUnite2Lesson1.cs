namespace Rezirov.Game.Games;

/// <summary>Fruit on the trees and in the beds of an orchard. Its pictures are in a template of an older name.</summary>
public sealed class UIListenAndFindUnite2Lesson1 : UIListenWordMatchSprite
{
    protected override string ItemTemplate => "UIListenWordMatchSpriteItem4";
}
