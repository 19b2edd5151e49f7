namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(UIBigShakeFruit))]
internal sealed class FruitShakingPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>The game has no guide hand: the empty places on the tree are the hint once the fruits are down.</summary>
    public override bool IsGuideShown => LooseFruits.Count > 0;

    public override int WrongAnswersPerMistake => 0;

    /// <summary>The fallen fruits that a finger can reach.</summary>
    public List<UIBigShakeFruitItem> LooseFruits => Window.Fruits.FindAll(fruit =>
        fruit.ImageShakeWordBg.Node.Get<UIBigShakeFruitSelectCtrl>() is { IsPlaced: false }
            && Game.ReachablePoint(fruit.ImageShakeWordBg.Node) is not null);

    private UIBigShakeFruit Window => (UIBigShakeFruit)Level;

    public override void MakeRightMove()
    {
        if (LooseFruits is [var fruit, ..])
            Bring(fruit, fruit);
    }

    public override bool TryWrongMove()
    {
        if (LooseFruits is not [var fruit, ..] || Window.Fruits.Find(other => other != fruit) is not { } other)
            return false;

        Bring(fruit, other);
        return true;
    }

    /// <summary>Drags a fruit to the place of another, or of its own.</summary>
    public void Bring(UIBigShakeFruitItem fruit, UIBigShakeFruitItem place) =>
        Game.Drag(fruit.ImageShakeWordBg.Node, place.ImageShakaItemBg.Node);
}
