/*
 * A toggle slides the recording list, the week and the recording panel off the tree and back, one
 * second each. The same slide methods serve SetWeekThemeState and DayAnimationEnd, which clear the
 * view while a new blossom opens. Separately, the reward board is filled from the gift
 * configuration for the server's current week, one picture and count per level, and is opened and
 * closed by its own taps.
 */
namespace Rezirov.Game.Social;

// The three panels that slide away to show the whole tree, and the board of the week's rewards.
public sealed partial class UIVoiceTree
{
    private const float PanelSeconds = 1;
    /// <summary>
    /// Out and in are anchored positions: the list leaves to the left (240 to -350), the week
    /// downwards (-127 to -370) and the recording panel upwards (195 to 1300).
    /// </summary>
    private const float ListOutX = -350;
    private const float ListInX = 240;
    private const float WeekOutY = -370;
    private const float WeekInY = -127;
    private const float RecordOutY = 1300;
    private const float RecordInY = 195;
    private const float FlotageScale = 0.5f;

    /// <summary>
    /// True while the toggle has the panels out of view. Only the toggle writes it; the slides
    /// around a blossom's opening leave it alone.
    /// </summary>
    private bool openItem;

    private Node RecordingList => Child();
    private Node ImgThisWeek => Child();
    private Node ImageVoiceGoBG => Child();
    private Node ImageGiftDescription => Child();

    private void MoveRankAndVoiceOnclick(PointerEvent pointer)
    {
        if (!openItem)
        {
            openItem = true;
            BottomRecordLive();
            LeftRecordLive();
            RecordLive();
        }
        else
        {
            LeftRecordCome();
            BottomRecordCome();
            RecordCome();
            openItem = false;
        }
    }

    private Tween LeftRecordLive() => Slide(RecordingList.TweenAnchoredX(ListOutX, PanelSeconds));

    private Tween BottomRecordLive() => Slide(ImgThisWeek.TweenAnchoredY(WeekOutY, PanelSeconds));

    private Tween RecordLive() => Slide(ImageVoiceGoBG.TweenAnchoredY(RecordOutY, PanelSeconds));

    private Tween LeftRecordCome() => Slide(RecordingList.TweenAnchoredX(ListInX, PanelSeconds));

    private Tween BottomRecordCome() => Slide(ImgThisWeek.TweenAnchoredY(WeekInY, PanelSeconds));

    private Tween RecordCome() => Slide(ImageVoiceGoBG.TweenAnchoredY(RecordInY, PanelSeconds));

    private static Tween Slide(Tween move) => move.Ease(Ease.OutBounce);

    private void ImgVoiceRankGiftOnclick(PointerEvent pointer)
    {
        ImageGiftDescription.Active = true;
        CanvasEventListener.Get(Child("ImageGiftClose")).onPointerClick = ImageGiftCloseOnClick;
    }

    private void ImageGiftCloseOnClick(PointerEvent pointer) => ImageGiftDescription.Active = false;

    private void SetGiftConfigData()
    {
        foreach (var gift in ConfigVoiceTreeGiftModel.GetShisWeekConfigGift(Player.Instance.ServerTime))
        {
            // A configured level without a node on the board is passed over, and the rest still
            // fill.
            if (Get($"Lv{gift.Level}") is not { } level)
                continue;

            // GiftNum is the id that selects the picture, while Number is the amount: level 2 with
            // Number 3 writes "×3" into TextGifNum2.
            GetGiftSprite(gift.GiftType, $"{gift.GiftNum}", level.Child("ImgGiftType").Require<Image>());
            if (level.Find($"TextGifNum{gift.Level}")?.Get<Label>() is { } count)
                count.Text = $"×{gift.Number}";
        }
    }

    /// <summary>Puts the gift's picture on the image: furniture, seeds, a piece of flotage or a key.</summary>
    private void GetGiftSprite(int giftType, string id, Image image)
    {
        // A type outside these four leaves the image as it was.
        switch ((GiftType)giftType)
        {
            case GiftType.Furniture:
                // An id that is no number becomes 0 and still goes through the lookup.
                ShowFurniture(int.TryParse(id, out int furnitureId) ? furnitureId : 0, image);
                break;
            case GiftType.Seed:
                image.Sprite = GetS("UITopbarSeed");
                break;
            case GiftType.Flotage:
                // Only the image is switched off, not its node, because the piece is created as
                // that node's child and has to stay visible.
                image.Enabled = false;
                if (CreateUIItem($"Flotage{id}", image.Node) is { } flotage)
                    flotage.LocalScale = new Vector2(FlotageScale);
                break;
            case GiftType.Key:
                image.Sprite = GetS("UIShopKey1");
                break;
        }
    }

    private void ShowFurniture(int id, Image image)
    {
        // An animated piece gets no still picture, so its image is hidden. One whose star exceeds
        // MaxUnlockStar comes from the furniture atlas. Others, including an id with no row, use
        // GetS: id 12 asks for "Furniture12".
        var row = ConfigFurnitureModel.GetModel(id);
        string name = $"Furniture{id}";
        if (row is { IsAnimated: true })
            image.Enabled = false;
        else if (row is { star: > ConfigFurnitureModel.MaxUnlockStar })
            image.Sprite = SpriteLoad.LoadAtlas(AtlasName.Furniture, name);
        else
            image.Sprite = GetS(name);
    }
}
