namespace Rezirov.Game.Social;

// A worm, a snail and a ladybird come out in the rooms while the player may still catch on this tree.
public sealed partial class UINeighborTree
{
    private const string WormTemplate = "Worm_EatWorm";
    private const string SnailTemplate = "Worm_Snail";
    private const string LadybirdTemplate = "Worm_Ladybird";

    /// <param name="caughtHere">Whether the player had caught on this tree when the visit began.</param>
    /// <param name="layer">The number of the neighbour's monsters, complete or not, which the server is told.</param>
    private void SpawnCritters(bool caughtHere, int layer)
    {
        int rooms = TreeLoop.ChildCount;
        if (Critter.NeighbourCatchPlace() is not { left: >= 1 } || caughtHere || rooms == 0)
            return;

        int g = Dice.Range(1, rooms + 1);
        int h = Dice.Range(1, rooms + 1);
        bool snailFirst = Dice.Range(0, 2) == 1;
        if (snailFirst)
        {
            Crawler(SnailTemplate, h, direction: 0, UIWorm_WormAndSnail.Snail);
            Crawler(WormTemplate, g, direction: 1, UIWorm_WormAndSnail.EatWorm);
        }
        else
        {
            Crawler(WormTemplate, g, direction: 0, UIWorm_WormAndSnail.EatWorm);
            Crawler(SnailTemplate, h, direction: 1, UIWorm_WormAndSnail.Snail);
        }

        if (Let<UIWorm_Ladybird>(LadybirdTemplate, g) is { } ladybird)
            ladybird.Init(layer, m_model);

        void Crawler(string template, int room, int direction, string kind) =>
            Let<UIWorm_WormAndSnail>(template, room)?.Init(direction, layer, kind, m_model);
    }

    /// <summary>
    /// Puts a critter into the room at that place from the top, counted from 1. It is cut at the top bar: the part that
    /// peeked out from under it could not be caught there.
    /// </summary>
    private T? Let<T>(string template, int room) where T : Critter, new()
    {
        if (CreateUIItem(template, TreeLoop.Children[room - 1]) is not { } critter)
            return null;

        critter.Add<Mask>();
        critter.Add<CutUnderTopBar>();
        return critter.Add<T>();
    }
}
