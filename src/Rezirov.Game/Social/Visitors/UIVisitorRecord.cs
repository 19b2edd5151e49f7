/*
 * Every enabling of the window sends a request for the visitor book, and the reply rebuilds the
 * rows, both counters and the empty notice. The buttons are wired once at the start: one closes
 * the window, the other also hands over to the home tree.
 */
namespace Rezirov.Game.Social;

/// <summary>
/// Who has visited the home tree lately, newest first, and what they did there. Each opening asks the server again.
/// </summary>
public sealed class UIVisitorRecord : UIBaseInit
{
    private Node ImgClose => Child();
    private Node Content => Child();
    private Node Empty => Child();
    private Label TxtTotalNum => Child<Label>();
    private Label TxtNewVisitorNum => Child<Label>();

    public void GetNewVisitorRecord()
    {
        // Without a user model nothing is sent, and the window keeps what it last showed.
        if (Player.Instance.GetUserModel() is null)
            return;

        var request = ServerManager.GetRequest<VisitorRecordRequest>(Node);
        request.Send();
        request.OnSuccEvent += InitNewVisitorRecordData;
    }

    public void InitNewVisitorRecordData(VisitorRecordModel book)
    {
        // The window fills anew at each opening, so old rows must go first or they would be listed
        // twice. Rows keep the order of the reply; nothing is sorted here.
        Utility.ClearChild(Content);
        foreach (var visitor in book.visitors)
            CreateUIItem<UIVisitorRecordItem>(Content)?.Init(visitor);
        TxtTotalNum.Text = $"{book.TotalVisitors}";
        TxtNewVisitorNum.Text = $"{book.NewVisitors}";
        // Judged by the rows received, not by the total.
        Empty.Active = book.visitors.Count == 0;
    }

    protected override void OnEnable() => GetNewVisitorRecord();

    protected override void OnStart()
    {
        Analytics.Event("Open_UI_Visitor");
        CanvasEventListener.Get(ImgClose).onPointerClick = OnImgCloseClick;
        CanvasEventListener.Get(Child("BtnVisitNeighbours")).onPointerClick = OnVisitNeighboursClick;
    }

    private void OnImgCloseClick(PointerEvent pointer) => UIManager.Instance.Close(UIPopupName.UIVisitorRecord, pointer);

    private void OnVisitNeighboursClick(PointerEvent pointer)
    {
        UIManager.Instance.Close(UIPopupName.UIVisitorRecord, pointer);
        UIMoonvine.Instance?.VisitNeighbours();
    }
}
