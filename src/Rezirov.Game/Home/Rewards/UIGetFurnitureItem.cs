namespace Rezirov.Game.Home;

/// <summary>One gift in the reward popup. It drops onto the stage.</summary>
public sealed class UIGetFurnitureItem : UIBaseInitItem
{
    private const string SeedSprite = "UISeed";
    private const string KeySprite = "UIShopKey1";

    /// <summary>A wallpaper or a floor is shown as a sample card of its pattern rather than as its long strip.</summary>
    private const string SwatchPrefix = "Swatch";

    private const float FloorY = -124;
    private const float DropSeconds = 1;
    private const float AnimatedScale = 3;
    private const float FlotageScale = 2;

    /// <summary>A piece with a side below this would look coarse if it filled the cell.</summary>
    private const float SmallSide = 100;
    private const float SmallScale = 0.7f;

    /// <summary>A piece with a side above this is a wallpaper or a floor, which hangs above the stage.</summary>
    private const float LargeSide = 1000;

    private static readonly Vector2 s_mailSeedCountAt = new(100, -55);
    private static readonly Vector2 s_mailKeyCountAt = new(85, -55);

    private Image ImageFurniture => Child<Image>();
    private Image SeedAndKey => Child<Image>();
    private Label TextFurniture => Child<Label>();
    private Label SeedCounts => Child<Label>();
    private Node Skeleton => Child();
    private Node SkeletonBox => Child();

    public void Init(int furnitureId)
    {
        var row = ConfigFurnitureModel.GetModel(furnitureId);
        string picture = $"Furniture{furnitureId}";
        TextFurniture.Text = row?.name ?? "";
        if (row is { IsAnimated: true })
        {
            UIGetFurniture.Instance?.LightColor();
            ShowAnimated(picture, Skeleton, AnimatedScale);
        }
        else if (row is { star: > ConfigFurnitureModel.MaxUnlockStar })
        {
            ShowPicture(SpriteLoad.LoadAtlas(AtlasName.Furniture, picture));
            Drop();
        }
        else if ((FurnitureType?)row?.type is FurnitureType.FloorPaper or FurnitureType.WallPaper)
        {
            ShowOrdinary(PopupSprite($"{SwatchPrefix}{furnitureId}"));
        }
        else
        {
            ShowOrdinary(PopupSprite(picture));
        }
    }

    public void InitFlotage(int flotageId)
    {
        TextFurniture.Text = ConfigFlotageModel.GetModel(flotageId)?.name ?? "";
        ShowAnimated($"Flotage{flotageId}", SkeletonBox, FlotageScale);
    }

    public void InitSeed(int count, bool mail)
    {
        ShowCurrency("Seed", PopupSprite(SeedSprite), mail ? s_mailSeedCountAt : null);
        ShowCount(count);
    }

    public void InitKey(bool mail, int num)
    {
        ShowCurrency("Key", PopupSprite(KeySprite), mail ? s_mailKeyCountAt : null);
        if (num > 1)
            ShowCount(num);
    }

    /// <summary>A box holds a key, a piece of flotage or an animated piece of furniture.</summary>
    public void InitItemBox(GiftType type, int count)
    {
        switch (type)
        {
            case GiftType.Key:
                ShowCurrency("Key", GetS(KeySprite), mailCountAt: null);
                break;
            case GiftType.Flotage:
                InitFlotage(count);
                break;
            case GiftType.Furniture:
                TextFurniture.Text = ConfigFurnitureModel.GetName(count) ?? "";
                ShowAnimated($"Furniture{count}", Skeleton, AnimatedScale);
                break;
            default:
                ShowPicture(null);
                break;
        }
    }

    protected override void OnStart()
    {
        if (UIManager.Instance.PopupStack.Contains(UIPopupName.UISystemMail))
            TextFurniture.Node.Active = false;
    }

    private static Sprite? PopupSprite(string name) => UIGetFurniture.Instance?.GetS(name);

    /// <summary>Fits the picture into the template's square, standing on its lower edge.</summary>
    private void ShowPicture(Sprite? sprite)
    {
        ImageFurniture.Sprite = sprite;
        ImageFurniture.Enabled = sprite is not null;
        if (sprite is { Size: var size })
            ImageFurniture.Node.Size *= size / Math.Max(size.X, size.Y);
    }

    private void ShowOrdinary(Sprite? sprite)
    {
        ShowPicture(sprite);
        if (sprite?.Size is { X: < SmallSide } or { Y: < SmallSide })
            ImageFurniture.Node.LocalScale = new Vector2(SmallScale);
        Drop(sprite?.Size is { X: > LargeSide } or { Y: > LargeSide } ? 0 : FloorY);
    }

    private void ShowAnimated(string template, Node holder, float scale)
    {
        ShowPicture(null);
        CreateUIItem(template, holder)?.LocalScale = new Vector2(scale);
        Drop();
    }

    /// <summary>In a mail the icon is smaller, and the count moves beside it.</summary>
    private void ShowCurrency(string nameKey, Sprite? sprite, Vector2? mailCountAt)
    {
        TextFurniture.Text = Localization.Get(nameKey);
        ShowPicture(mailCountAt is null ? sprite : null);
        if (mailCountAt is { } position)
        {
            SeedAndKey.Sprite = sprite;
            SeedAndKey.Node.Active = true;
            SeedCounts.Node.AnchoredPosition = position;
        }

        Drop();
    }

    private void ShowCount(int count)
    {
        SeedCounts.Text = $"+{count}";
        SeedCounts.Node.Active = true;
    }

    private void Drop(float toY = FloorY) => ImageFurniture.Node.TweenAnchoredY(toY, DropSeconds).Ease(Ease.OutBounce);
}
