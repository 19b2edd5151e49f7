namespace Rezirov.Game.Tests.Social;

/// <summary>A child who visits other children's trees, as the neighbour map and the visitors' book send her there.</summary>
internal sealed class Visitor(Playthrough game)
{
    private const float RoomScreenY = 560;

    public static UINeighborTree Tree => UINeighborTree.Instance!;

    public static List<Critter> Critters => Node.FindAllOfType<Critter>();

    /// <summary>Opens that child's tree, with her name and the picture that the list showed, and waits for the climb.</summary>
    public void Visit(string id, string name = "", int avatarId = 0)
    {
        var shown = new Node("ListedAvatar").Add<Image>();
        shown.Sprite = AvatarManager.LoadPreset(avatarId);
        UIManager.Instance.Open(UIStatusName.UINeighborTree, new RankItem { id = id, name = name, avatarId = avatarId }, shown);
        shown.Node.Destroy();
        Arrive();
    }

    /// <summary>Waits for the tree's reply and for the flight to its top.</summary>
    public void Arrive()
    {
        game.WaitFor(UIStatusName.UINeighborTree);
        game.Step(3);
        game.RunUntil(() => Tree.canClick);
        game.Run(0.5f);
    }

    /// <summary>Drags the tree until that room is in view.</summary>
    public void ScrollTo(Node room) => Assert.True(ScrollToward(room, RoomScreenY), "The tree does not scroll there.");

    /// <summary>
    /// Drags the tree until the middle of that room is at that height of the screen, or as near as the tree goes; says whether
    /// it got there.
    /// </summary>
    public bool ScrollToward(Node room, float screenY)
    {
        for (int pulls = 0; pulls < 20; pulls++)
        {
            float before = game.CentreOf(room).Y;
            float gap = screenY - before;
            if (Math.Abs(gap) <= 1)
                return true;

            var grip = new Vector2(1700, 440);
            var end = grip + new Vector2(0, Math.Clamp(gap, -600, 600));
            game.Press(grip - new Vector2(0, 20));
            game.MoveTo(grip);
            game.MoveTo(end);
            game.Run(1);
            game.Release(end);
            if (Math.Abs(game.CentreOf(room).Y - before) <= 1)
                return false;
        }

        return false;
    }

    /// <summary>The room that holds that critter.</summary>
    public static Node RoomOf(Critter critter) => critter.Node.Parent!;
}
