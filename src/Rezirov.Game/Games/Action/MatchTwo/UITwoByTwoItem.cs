namespace Rezirov.Game.Games;

/// <summary>A picture on the board. A press says its word; sliding onto a neighbour swaps the two.</summary>
public sealed class UITwoByTwoItem : UIBaseInit
{
    public Image Shape => Node.Require<Image>();

    /// <summary>The word whose picture it shows.</summary>
    public ConfigWordLibraryModel? Word { get; set; }

    public void SetSprite(Sprite? sprite) => Shape.Sprite = sprite;

    public UITwoByTwo.CellModel? GetCellModel() => UITwoByTwo.GetCellModel(this);

    protected override void OnStart()
    {
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown = _ =>
        {
            if (Word is { } word)
                AudioManager.Instance.Play(word.id);
            Node.BringToFront();
        };
        listener.onDrag = Slide;
    }

    /// <summary>Once the finger is over a neighbour, the two swap.</summary>
    private void Slide(PointerEvent pointer)
    {
        if (UITwoByTwo.Instance is not { IsSettled: true } board || GetCellModel() is not { } from)
            return;

        var to = from.GetShapeModelAroundAll(1)
            .Find(cell => cell.ItemComponent is { } item && item.Node.ContainsScreenPoint(pointer.Position));
        if (to is not null)
            board.BeginMove(to, from);
    }
}
