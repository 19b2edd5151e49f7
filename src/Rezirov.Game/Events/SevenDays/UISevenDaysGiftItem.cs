namespace Rezirov.Game.Events;

/// <summary>
/// One day's cell of the seven-day activity: the day, its gift and the tip that tells when it is won. The window fills it
/// and decides whether it is claimed; the cell only shows.
/// </summary>
public sealed class UISevenDaysGiftItem : UIBaseInitItem
{
    private const int LastDay = 7;
    private const int FirstDay = 1;
    private const string DayMark = "d";

    /// <summary>The one animated piece that stands on a glow of its own.</summary>
    private const int GlowingPiece = 1059;

    private const float TipPieceScale = 1.5f;
    private const float BoxFurnitureScale = 1.5f;
    private const float BoxFlotageScale = 0.75f;

    /// <summary>The gift's picture, which is also what the window listens to.</summary>
    public Image Gift => Child<Image>();

    public Node HaveGet => Child();
    public Node ImageTips => Child();

    private Label TextDay => Child<Label>();
    private Label TextTips => Child<Label>();
    private Label TextName => Child<Label>();
    private Label TextName1 => Child<Label>();
    private Label SeedCounts => Child<Label>();
    private Image ImageGiftItem => Child<Image>();
    private Node ImageBGItem => Child();
    private Node SkeletonItem => Child();
    private Node TipsSkeleBar => Child();
    private Node DaySeven => Child();
    private Node Furniture1 => Child();
    private Node Flotage1 => Child();
    private Node ImageKey => Child();

    /// <summary>The cell's own card, which the window swaps for today's and for a claimed today.</summary>
    public Image Background => Node.Require<Image>();

    public void InitText(int day)
    {
        TextDay.Text = WithDay("Day of the year", day);
        TextTips.Text = day switch
        {
            FirstDay => Localization.Get("Sign one"),
            LastDay => WithDay("Sign in 7", LastDay),
            _ => WithDay("Sign in", day),
        };

        // Until a gift says otherwise, the tip names a surprise.
        TextName.Text = Localization.Get("SevenDaysSurprise");
    }

    /// <summary>Shows the gift of days 1 to 6. A flotage gift stays the surprise that the cell starts with.</summary>
    public void InitModel(GiftType type, int id, int seed)
    {
        switch (type)
        {
            case GiftType.Key:
                Gift.Sprite = ImageGiftItem.Sprite = WindowSprite("UIShopKey1");
                TextName.Text = Localization.Get("Key");
                break;
            case GiftType.Seed:
                Gift.Sprite = WindowSprite("UISeed");
                Gift.SetNativeSize();
                SeedCounts.Node.Active = true;
                SeedCounts.Text = $"+{seed}";
                TextName.Text = Localization.Get("Seed");
                ImageGiftItem.Sprite = WindowSprite("UISeed");
                break;
            case GiftType.Furniture:
                ShowFurniture(id);
                break;
        }
    }

    /// <summary>Shows the gift of day 7: a shut chest, with what lies inside on its badge.</summary>
    public void InitBox(GiftType type, int id)
    {
        Gift.Sprite = WindowSprite("UIDrawShapeBoxClose");
        TextName.Node.Active = ImageGiftItem.Node.Active = false;
        DaySeven.Active = true;
        switch (type)
        {
            case GiftType.Furniture:
                TextName1.Text = ConfigFurnitureModel.GetModel(id)?.name ?? "";
                CreateUIItem(FurnitureName(id), Furniture1)?.LocalScale = new Vector2(BoxFurnitureScale);
                break;
            case GiftType.Key:
                TextName1.Text = Localization.Get("Key");
                ImageKey.Active = true;
                break;
            case GiftType.Flotage:
                TextName1.Text = ConfigFlotageModel.GetModel(id)?.name ?? "";
                CreateUIItem($"Flotage{id}", Flotage1)?.LocalScale = new Vector2(BoxFlotageScale);
                break;
        }
    }

    private static string FurnitureName(int id) => $"Furniture{id}";

    private static string WithDay(string key, int day) => Localization.Get(key).Replace(DayMark, $"{day}");

    private static Sprite? WindowSprite(string name) => UISevenDaysLogin.Instance?.GetS(name);

    /// <summary>A piece without a row keeps the surprise.</summary>
    private void ShowFurniture(int id)
    {
        if (ConfigFurnitureModel.GetModel(id) is not { } row)
            return;

        TextName.Text = row.name;
        string picture = FurnitureName(id);
        if (row.IsAnimated)
        {
            ImageBGItem.Active = id == GlowingPiece;
            Gift.Color = Color.Clear;
            CreateUIItem(picture, SkeletonItem);
            ImageGiftItem.Enabled = false;
            CreateUIItem(picture, TipsSkeleBar)?.LocalScale = new Vector2(TipPieceScale);
        }
        else
        {
            Gift.Sprite = ImageGiftItem.Sprite =
                row.IsSpecial ? SpriteLoad.LoadAtlas(AtlasName.Furniture, picture) : WindowSprite(picture);
        }
    }
}
