/*
 * Shows one mail and carries out what the player does with it: open, claim, delete. The mailbox
 * creates the row and calls ScrollCellIndex, which fills it and subscribes Select to the mailbox's
 * SelectItem. A tap runs ClickOpen, which first raises that event so that other rows fold, then
 * flips its own row. Claims from a gift cell or the large panel meet in ClaimGifts and end in
 * ClearGift, which the mailbox also calls on its rows after claiming everything. Model stays as
 * delivered; replies change only the looks.
 */
namespace Rezirov.Game.Events;

/// <summary>
/// One mail: a header with its date, sender, title and envelope, which opens a panel with the text and the gifts. Any gift
/// claims all of the mail's gifts; a mail with none left can be thrown away.
/// </summary>
public sealed class UIMailItem : UIBaseInitItem
{
    /// <summary>With this many gifts or more, they sit in a panel of their own that claims them.</summary>
    private const int ManyGifts = 3;

    private const float OpenScale = 1.05f;
    private const float DotSeconds = 0.5f;
    private const string MostDots = ".......";

    /// <summary>
    /// Flipped at the end of ClickOpen, and reset by Select when another row is tapped.
    /// </summary>
    private bool open;

    /// <summary>The mail has a text to show.</summary>
    private bool openafter = true;

    /// <summary>
    /// The row's place in the list when it was filled; deleting a row doesn't renumber the others.
    /// </summary>
    private int indexnum = -1;
    private AvatarLoadModel? m_avatarLoadModel;
    private UISystemMail? m_mailbox;

    public MailDataModel Model { get; private set; } = new();

    private bool HasManyGifts => Model.mailGift.Count >= ManyGifts;

    private Image BtnClickOpen => Child<Image>();
    private Node TopItemScal => Child();
    private Node ImageSelect => Child();
    private Image Imagemail => Child<Image>();
    private Label TextTitleHit => Child<Label>();
    private Node ImageDelete => Child();
    private Node GiftMore => Child();

    public void ScrollCellIndex(int id, MailDataModel model)
    {
        indexnum = id;
        Model = model;
        // The time is text holding seconds; anything that doesn't parse leaves the date labels
        // empty.
        string date = long.TryParse(model.time, out long seconds) ? ShowDate(Utility.GetLocalTimeFromSecond(seconds)) : "";
        foreach (string label in new[] { "TextTime", "ContentTime", "ContentMoreTime" })
            Child<Label>(label).Text = date;
        foreach (string label in new[] { "TextName", "ContentName", "ContentMoreName" })
            Child<Label>(label).Text = model.name;
        Child<Label>("TextTitle").Text = model.title;
        if (model.state >= (int)MailStatus.Read)
            MailState();

        m_avatarLoadModel = AvatarManager.Instance.Load(model.avatar, model.avatar == "" ? 0 : AvatarManager.OwnPicture);
        m_avatarLoadModel.onComplete = sprite => Child<Image>("ImagePhoto").Sprite = sprite;

        bool claimed = model.state == (int)MailStatus.GiftsClaimed;
        // A claimed mail gets no gift cells, even if its model still lists gifts.
        if (!claimed)
            InitGift(model.mailGift);
        ImageDelete.Active = model.mailGift.Count == 0 || claimed;

        m_mailbox = UISystemMail.Instance;
        m_mailbox?.SelectItem += Select;
        openafter = model.content != "";
        // A mail without text never unfolds, but a tap still selects and enlarges it and reports
        // it as read.
        if (openafter)
        {
            TextTitleHit.Node.Active = true;
            StartRoutine(YieldTextTitleHit());
            Child<Label>("ContentText1").Text = Child<Label>("ContentText2").Text = model.content;
        }
    }

    /// <summary>The year, month and day without leading zeros: 2019.3.7.</summary>
    public static string ShowDate(DateTime date) => $"{date.Year}.{date.Month}.{date.Day}";

    /// <summary>Keeps the tapped row, and closes every other.</summary>
    public void Select()
    {
        // The tapped row only takes the highlight here; ClickOpen, which raised the event, decides
        // whether it unfolds or folds.
        if (m_mailbox?.selectIndex == indexnum)
        {
            ImageSelect.Active = true;
            return;
        }

        ImageSelect.Active = false;
        MailContent(false);
        Look(opened: false);
        open = false;
    }

    public void ClickOpen(PointerEvent pointer)
    {
        if (m_mailbox is { } mailbox)
        {
            // The index must be set before the event, because Select compares against it.
            mailbox.selectIndex = indexnum;
            mailbox.PlaySelectItem();
        }

        if (Model.state == (int)MailStatus.Unread)
        {
            // The model keeps its state, so every later opening asks again.
            var request = ServerManager.GetRequest<ReadMailRequest>(Node);
            request.OnSuccEvent += state =>
            {
                if (state == (int)MailStatus.Read)
                    MailState();
            };
            request.Send(Model.id);
        }

        // The field open still holds the state before the tap until the last line. A second tap on
        // an open row finds true, so it hides the content, returns to scale 1 and doesn't scroll.
        if (openafter)
            MailContent(!open);
        Look(opened: !open);
        // Scrolling comes after the content is shown, so that the mailbox lays the list out at its
        // new length.
        if (!open && openafter)
            m_mailbox?.PosCountParent(Node);
        open = !open;
    }

    public void ClickGetGift(PointerEvent pointer) => ClaimGifts(Node, Model.id, ClearGift);

    /// <summary>Claims every gift of a mail from <paramref name="sender"/>, whose request ends with it.</summary>
    public static void ClaimGifts(Node sender, string mailId, Action? claimed)
    {
        var request = ServerManager.GetRequest<GetMailGiftRequest>(sender);
        request.OnSuccEvent += (gifts, have) =>
        {
            UISystemMail.ShowGifts(gifts);
            claimed?.Invoke();
            if (have)
                UISystemMail.Instance?.CleckAllGiftGeted();
        };
        request.Send(mailId);
    }

    public void ClickDelete(PointerEvent pointer)
    {
        var request = ServerManager.GetRequest<DeleteMailRequest>(Node);
        request.OnSuccEvent += (state, have) =>
        {
            if (state == (int)MailStatus.Deleted)
                Node.Destroy();
            if (!have)
                UISystemMail.Instance?.CleckAllMailIsDelete();
        };
        request.Send(Model.id);
    }

    /// <summary>The claimed look: no gifts, the envelope read, and the delete button.</summary>
    public void ClearGift()
    {
        // All three holders are emptied, so the same code serves the small and the large layout.
        foreach (string holder in new[] { "ImageGiftItemPos1", "ImageGiftItemPos2", "GiftItem" })
            Child(holder).ClearAllChild();
        GiftMore.Active = false;
        MailState();
        ImageDelete.Active = true;
    }

    protected override void OnWake()
    {
        CanvasEventListener.Get(BtnClickOpen.Node).onPointerClick = ClickOpen;
        CanvasEventListener.Get(ImageDelete).onPointerClick = ClickDelete;
    }

    protected override void OnDestroy()
    {
        // The mailbox can outlive a deleted row, and its event would otherwise still call Select
        // here.
        m_mailbox?.SelectItem -= Select;
        // A picture that arrives late then has no callback that writes to the destroyed row.
        m_avatarLoadModel?.onComplete = null;
    }

    private void MailState()
    {
        Imagemail.Sprite = MailboxSprite("xinxiangread");
        Imagemail.Node.Children[0].Active = false;
    }

    private void Look(bool opened)
    {
        TopItemScal.LocalScale = new Vector2(opened ? OpenScale : 1);
        BtnClickOpen.Sprite = MailboxSprite(opened ? "xinxiangSelect" : "xinxiangnormal");
    }

    private void MailContent(bool shown)
    {
        // The gift count comes from Model, which claiming doesn't change, so the pair that was
        // shown is also the pair that gets hidden.
        Child(HasManyGifts ? "ImageContentbgMore" : "ImageContentbg").Active = shown;
        Child(HasManyGifts ? "ContentMore" : "Content").Active = shown;
    }

    private void InitGift(List<MailGift> gifts)
    {
        if (HasManyGifts)
        {
            GiftMore.Active = true;
            CanvasEventListener.Get(GiftMore).onPointerClick = ClickGetGift;
            foreach (var gift in gifts)
                AddGift(gift, "GiftItem");
            return;
        }

        Child("Gift").Active = true;
        // At most two gifts get here, so i + 1 names holder 1 or 2.
        for (int i = 0; i < gifts.Count; i++)
            AddGift(gifts[i], $"ImageGiftItemPos{i + 1}");
    }

    private void AddGift(MailGift gift, string holder) =>
        CreateUIItem<UIMailGiftItem>(Child(holder))?.Init(gift, Model.id, ClearGift);

    /// <summary>Eight texts a cycle, from none to seven dots.</summary>
    private IEnumerator<Wait> YieldTextTitleHit()
    {
        TextTitleHit.Text = "";
        while (true)
        {
            yield return Wait.Seconds(DotSeconds);
            // The label's own text is the counter: the first dot comes after 0.5 seconds, the
            // seventh after 3.5, and at 4 it is empty again.
            TextTitleHit.Text = TextTitleHit.Text == MostDots ? "" : TextTitleHit.Text + ".";
        }
    }

    private static Sprite? MailboxSprite(string name) => UISystemMail.Instance?.GetS(name);
}
