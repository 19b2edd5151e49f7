namespace Rezirov.Game.Home;

/// <summary>The cell of an ordinary piece, which yellow stars unlock. A copy beyond those owned is bought as it lands.</summary>
public sealed class UIMoonvineFurnitureItem : FurnitureCell
{
    /// <summary>Says how many stars unlock the piece, with <see cref="StarsMark"/> for the number.</summary>
    private const string LockedKey = "FurnitureLocked";
    private const string StarsMark = "&";

    private static readonly Color s_lockedTint = new(0.7f, 0.7f, 0.7f, 1);

    protected override bool CanDrag => !IsLock();

    private Label TextFurniture => Child<Label>();
    private Label TextSeed => Child<Label>();
    private Node ImageOwn => Child();
    private Node ImageSeed => Child();
    private Node ImageLock => Child();

    public bool IsLock() => ConfigFurnitureModel.GetFurnCount(ItemId) <= 0 && Player.Instance.YellowStar < Model.star;

    public override void CalculateCount()
    {
        base.CalculateCount();
        TextFurniture.Text = $"{Model.name} X {Remaining}";
        SetLock(IsLock());
        SetOwn(Remaining > 0);
    }

    protected override void Init()
    {
        ShowPicture();
        TextSeed.Text = $"{Model.seed}";
        TextInfo.Text = IsLock() ? Localization.Get(LockedKey).Replace(StarsMark, $"{Model.star}") : Model.name;
    }

    protected override void OnPlaced(PlacedPiece piece) => Drawer.Shop.PayFor(piece, Model);

    private void SetLock(bool isLock)
    {
        ImageLock.Active = isLock;

        // The lock stays bright, and so does the bubble that explains it.
        foreach (var graphic in Node.Children[0].GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Color = isLock && graphic.Node != ImageLock ? s_lockedTint : Color.White;
    }

    private void SetOwn(bool isOwen)
    {
        ImageOwn.Active = isOwen;
        ImageSeed.Active = !isOwen;
    }
}
