namespace Rezirov.Game.Home;

/// <summary>Shows what the child has just been given. It only shows: the reward is already in her record.</summary>
public sealed class UIGetFurniture : UIBaseInit, IUIRefresh
{
    /// <summary>How many cells fit side by side at their own size, which makes a page of mail.</summary>
    private const int PageSize = 5;

    /// <summary>How much larger the cells are shown when there are few.</summary>
    private const float LargestGridScale = 1.5f;

    private const int TreeAsItWasLeft = 0;

    private bool m_mail;
    private List<MailGift> m_mailGiftList = [];

    public static UIGetFurniture? Instance => Sole<UIGetFurniture>.Instance;

    private Node ImageBg => Child();
    private Node Grid => Child();
    private Node ButtonConfirm => Child();
    private Node ButtonClose => Child();
    private Node ButtonClose2 => Child();
    private Node ShareBtn => Child();
    private Node ImageNextPage => Child();
    private Node ImageLight1 => Child();
    private Node ImageLight2 => Child();
    private Node ImageWoodDown => Child();
    private Skeleton Fireworks => Child<Skeleton>();
    private Skeleton ItemBox => Child<Skeleton>();
    private Node EmptyStage => Child();

    /// <summary>
    /// Takes a <see cref="GiftType"/>'s number and an id or a count; with four arguments, that gift comes out of a box.
    /// A list of furniture ids may stand alone instead.
    /// </summary>
    public void Refresh(params object?[] data)
    {
        AudioManager.Instance.PlayUI2("GameSettlement");
        switch (data)
        {
            case [List<int> furnitureIds]:
                furnitureIds.ForEach(CreateFurnitures);
                break;
            case [int type, int value, _, _]:
                CreateItemBox((GiftType)type, value);
                break;
            case [int type, int value, ..]:
                CreateGift((GiftType)type, id: value, count: (GiftType)type == GiftType.Key ? 0 : value);
                break;
        }

        EmptyStage.Active = !ItemBox.Node.Active && !Grid.Children.Any(cell => cell.Active);
        CanvasEventListener.Get(ButtonConfirm).onPointerClick = ConfirmClick;
        CanvasEventListener.Get(ButtonClose).onPointerClick = CloseClick;
        CanvasEventListener.Get(ButtonClose2).onPointerClick = CloseClick;
        LightRays.Turn(ImageLight1, ImageLight2);
    }

    /// <summary>Shows the gifts of the mail a page at a time, and takes each off the list as it is shown.</summary>
    public void MailTo(List<MailGift> gifts)
    {
        (m_mailGiftList, m_mail) = (gifts, true);
        ButtonClose.Active = ButtonConfirm.Active = EmptyStage.Active = false;
        ShowNextPage();
    }

    public void LightColor() => ImageLight1.Active = ImageLight2.Active = false;

    protected override void OnWake() => Sole<UIGetFurniture>.Instance = this;

    protected override void OnStart() => Fireworks.Completed += _ => Fireworks.Node.Active = false;

    private static void ConfirmClick(PointerEvent pointer)
    {
        UIManager.Instance.Open(UIStatusName.UIMoonvine, TreeAsItWasLeft);
        CloseClick(pointer);
    }

    private static void CloseClick(PointerEvent pointer) => UIManager.Instance.Close(UIPopupName.UIGetFurniture, pointer);

    private void CreateGift(GiftType type, int id, int count)
    {
        switch (type)
        {
            case GiftType.Furniture:
                CreateFurnitures(id);
                break;
            case GiftType.Flotage:
                CreateCell()?.InitFlotage(id);
                break;
            case GiftType.Seed:
                ButtonConfirm.Active = ShareBtn.Active = false;
                CreateCell()?.InitSeed(count, m_mail);
                break;
            case GiftType.Key:
                ButtonConfirm.Active = false;
                CreateCell()?.InitKey(m_mail, count);
                break;
        }
    }

    private void CreateFurnitures(int id) => CreateCell()?.Init(id);

    private UIGetFurnitureItem? CreateCell()
    {
        var cell = CreateUIItem<UIGetFurnitureItem>(Grid);
        int cells = Grid.Children.Count(child => child.Active);
        Grid.LocalScale = new Vector2(Math.Min(LargestGridScale, (float)PageSize / cells));
        return cell;
    }

    private void CreateItemBox(GiftType type, int value)
    {
        LightColor();
        ImageWoodDown.Active = false;
        ItemBox.Node.Active = true;
        AudioManager.Instance.PlayEffect1("ItemBox");
        ItemBox.Show("open", then: () => AnimalComplete(type, value));
    }

    private void AnimalComplete(GiftType type, int value)
    {
        AudioManager.Instance.PlayEffect1("Coupon");
        CreateCell()?.InitItemBox(type, value);
        ItemBox.Show("here", loop: true);
    }

    private void ShowNextPage()
    {
        var page = m_mailGiftList.Take(PageSize).ToList();
        m_mailGiftList.RemoveRange(0, page.Count);
        foreach (var gift in page)
            CreateGift((GiftType)gift.type, gift.id, gift.count);

        bool hasMore = m_mailGiftList.Count > 0;
        ImageNextPage.Active = hasMore;
        ButtonClose2.Active = !hasMore;
        CanvasEventListener.Get(ImageBg).onPointerClick = hasMore ? ClickNextGift : null;
    }

    private void ClickNextGift(PointerEvent pointer)
    {
        foreach (var cell in Grid.Children.ToList())
            cell.DestroyNow();
        ShowNextPage();
    }
}
