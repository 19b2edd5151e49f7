namespace Rezirov.Game.Social;

/// <summary>One visitor: who, how long ago and what she did. Her picture leads to her own tree.</summary>
public sealed class UIVisitorRecordItem : UIBaseInitItem
{
    private const int NoBehavior = -1;

    private AvatarLoadModel? m_avatarLoadModel;

    private Image ImageAvatar => Child<Image>();
    private Image ImgSex => Child<Image>();
    private Label TextVisitorName => Child<Label>();
    private Label TextDecorateNum => Child<Label>();
    private Label TextTime => Child<Label>();
    private Label TextTime1 => Child<Label>();
    private Image NeighborBehavior => Child<Image>();
    private Node ImageGotoNeighbor => Child();

    public void Init(VisitorRecord visitor)
    {
        // Each row keeps a job of its own, so rows that share a picture each get it.
        m_avatarLoadModel = AvatarManager.Instance.Load(visitor.avatar, visitor.avatarId);
        m_avatarLoadModel.onComplete += sprite => ImageAvatar.Sprite = sprite;

        ImgSex.Sprite = GetS($"UISex{visitor.sex}");
        TextVisitorName.Text = visitor.name;
        TextDecorateNum.Text = $"{visitor.decorate}";
        string time = ConvertTimeToOutShow(Utility.GetLocalTimeFromSecond(visitor.date));
        bool didSomething = visitor.behavior != NoBehavior;
        TextTime1.Node.Active = !didSomething;
        NeighborBehavior.Node.Active = TextTime.Node.Active = didSomething;
        if (didSomething)
        {
            NeighborBehavior.Sprite = GetS($"Behavior{visitor.behavior}");
            TextTime.Text = time;
        }
        else
        {
            TextTime1.Text = time;
        }

        CanvasEventListener.Get(ImageGotoNeighbor).onPointerClick = _ =>
        {
            UIManager.Instance.Close();
            UIManager.Instance.Open(UIStatusName.UINeighborTree, visitor, ImageAvatar);
        };
    }

    /// <summary>How long ago that was, by the device's clock: a rough count for young eyes, and the day.</summary>
    public static string ConvertTimeToOutShow(DateTime date) => VisitTime.Since(date, Clock.LocalNow);

    protected override void OnDestroy() => m_avatarLoadModel?.onComplete = null;
}
