/*
 * Draws one gift cell of a mail and turns a tap into a claim for the whole mail. Init must run
 * first: it stores the mail's id and the callback, then chooses a picture by gift type. The tap
 * passes both to UIMailItem.ClaimGifts, which sends the request.
 */
namespace Rezirov.Game.Events;

/// <summary>One gift of a mail. A tap on it claims every gift of that mail.</summary>
public sealed class UIMailGiftItem : UIBaseInitItem
{
    private const float AnimatedScale = 0.8f;
    private const float FlotageScale = 0.5f;

    private string id = "";
    private Action? Events;

    private Image ImageGift => Child<Image>();

    public void Init(MailGift model, string ids, Action events)
    {
        id = ids;
        Events = events;
        CanvasEventListener.Get(Node).onPointerClick = ClickGetGift;
        var count = Child<Label>("TextGift");
        // A single gift shows no number: a count of 1 hides the label, 2 shows "2".
        count.Node.Active = model.count >= 2;
        count.Text = $"{model.count}";
        switch ((GiftType)model.type)
        {
            case GiftType.Furniture:
                ShowFurniture(model.id);
                break;
            case GiftType.Seed:
                ImageGift.Sprite = UISystemMail.Instance?.GetS("UITopbarSeed");
                break;
            case GiftType.Flotage:
                // Only the image component goes off, since its node carries the created flotage.
                ImageGift.Enabled = false;
                CreateUIItem($"Flotage{model.id}", ImageGift.Node)?.LocalScale = new Vector2(FlotageScale);
                break;
            case GiftType.Key:
                ImageGift.Sprite = UISystemMail.Instance?.GetS("UIShopKey1");
                break;
        }
    }

    public void ClickGetGift(PointerEvent pointer) => UIMailItem.ClaimGifts(Node, id, Events);

    private void ShowFurniture(int furnitureId)
    {
        string picture = $"Furniture{furnitureId}";
        var row = ConfigFurnitureModel.GetModel(furnitureId);
        if (row is { IsAnimated: true })
        {
            ImageGift.Node.Active = false;
            CreateUIItem(picture, Child("Furniture1000"))?.LocalScale = new Vector2(AnimatedScale);
        }
        else
        {
            // A missing row also lands here and takes the mailbox's sprite, as the pattern fails
            // on null.
            ImageGift.Sprite = row is { IsSpecial: true }
                ? SpriteLoad.LoadAtlas(AtlasName.Furniture, picture)
                : UISystemMail.Instance?.GetS(picture);
        }
    }
}
