namespace Rezirov.Game.Tests.Home;

/// <summary>A child at the home tree's drawer, who does everything with her finger.</summary>
internal sealed class Decorator(Playthrough game)
{
    private const float SlideSeconds = 0.6f;

    /// <summary>Where a room shows whole between the top bar and the open drawer.</summary>
    private const float RoomScreenY = 600;

    /// <summary>A point beside the trunk, by which the tree is scrolled.</summary>
    public static Vector2 Sky { get; } = new(1700, 420);

    public UIMoonvineFurniture Drawer => UIMoonvineFurniture.Instance!;

    public Vector2 DrawerMiddle => game.CentreOf(Drawer.DragInArea);

    /// <summary>The rooms from the ground up.</summary>
    public List<UIMoonvineFurniturePlaceCtrl> Rooms => UIMoonvine.Instance!.TreeLoops.ConvertAll(room => room.m_placeFurniture);

    /// <summary>Every piece in the tree with its room, its layer and its place there.</summary>
    public List<string> Layout => UIMoonvine.Instance!.Node.GetAllInChildren<PlacedPiece>().ConvertAll(piece =>
        $"{piece.Node.GetInParents<UIMoonvineFurniturePlaceCtrl>()?.m_layerId} {piece.Node.Parent?.Name}"
        + $" {piece.ItemId} {piece.Node.AnchoredPosition:F1}");

    public void EnterTree()
    {
        game.Tap("ImageCollection");
        game.WaitFor(UIStatusName.UIMoonvine);
        game.Step(3);
        game.RunUntil(() => UIMoonvine.Instance!.canClick);
        game.Run(1);
    }

    public void OpenDrawer()
    {
        game.Tap("ImageOpenFurniture");
        game.Run(SlideSeconds);
    }

    public void CloseDrawer()
    {
        game.Tap("ImageCloseFurniture");
        game.Run(SlideSeconds);
    }

    public void ScrollToRoom(int floor) => ScrollUntil(Rooms[floor].Node, RoomScreenY);

    /// <summary>Drags the tree until that part of it is at that height of the screen.</summary>
    public void ScrollUntil(Node part, float screenY)
    {
        for (int pulls = 0; screenY - game.CentreOf(part).Y is var gap && Math.Abs(gap) > 1; pulls++)
        {
            Assert.True(pulls < 20, "The tree does not scroll there.");
            var grip = Sky + new Vector2(0, 20);
            var end = grip + new Vector2(0, Math.Clamp(gap, -600, 600));
            game.Press(Sky);
            game.MoveTo(grip);
            game.MoveTo(end);
            game.Run(1);
            game.Release(end);
        }
    }

    public Vector2 PointIn(int floor, float x = 0, float y = 0) => game.CentreOf(Rooms[floor].Node) + new Vector2(x, y);

    public DrawerCell? CellInView(int id) => Drawer.ContentFurniture.GetAllInChildren<DrawerCell>()
        .Find(cell => cell.ItemId == id && game.Stage.Input.Raycast(game.CentreOf(cell.Node)) == cell.Node);

    /// <summary>Pages through the drawer to the cell of that piece.</summary>
    public DrawerCell Cell(int id)
    {
        PageUntil("ImageSelectLeft", () => CellInView(id) is not null);
        PageUntil("ImageSelectRight", () => CellInView(id) is not null);
        return CellInView(id) ?? throw new InvalidOperationException($"The drawer does not offer {id}.");
    }

    public void PageUntil(string arrow, Func<bool>? done = null)
    {
        for (int pages = 0; done?.Invoke() != true && game.IsShown(arrow); pages++)
        {
            Assert.True(pages < Drawer.publicList.Count, "The list never ends.");
            game.Tap(arrow);
            game.Step();
        }
    }

    /// <summary>The number on a cell's badge; null when it shows none.</summary>
    public string? CountOn(int id) =>
        Cell(id).Get<Label>("TextNum") is { Node.ActiveInHierarchy: true } label ? label.Text : null;

    public void DragOut(int id, Vector2 to) => Carry(game.CentreOf(Cell(id).Node), to);

    public void Move(int id, Vector2 to) => Carry(game.ReachablePoint(Drawer.PlacedCopies(id)[^1].Node)!.Value, to);

    private void Carry(Vector2 from, Vector2 to)
    {
        game.Drag(from, to);
        game.Step(2);
    }
}
