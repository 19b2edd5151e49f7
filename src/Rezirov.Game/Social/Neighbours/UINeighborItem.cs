namespace Rezirov.Game.Social;

/// <summary>A neighbour's tree on the map. A tap visits that neighbour; the child's own tree leads back instead.</summary>
public sealed class UINeighborItem : UIBaseInitItem
{
    private const string m_prefixTreeLevel = "UINeighborTreeLevel";

    /// <summary>The frame of the child's own avatar is gold.</summary>
    private static readonly Color s_ownFrame = new(0.99607843f, 0.74509805f, 0.22352941f, 1);

    private const float OwnAvatarScale = 1.1f;

    private RankItem? m_model;
    private AvatarLoadModel? m_avatarModel;

    public RankItem? Model => m_model;

    private Label TextName => Child<Label>();
    private Image ImageTreeLevel => Child<Image>();
    private Image ImageAvatar => Child<Image>();
    private Image ImageAvatarFront => Child<Image>();
    private Node touxian => Child();

    private bool IsOwn => m_model is { } model && model.id == Player.Instance.Id;

    public void Init(RankItem model)
    {
        m_model = model;
        TextName.Text = model.name;
        ImageTreeLevel.Sprite = GetS($"{m_prefixTreeLevel}{model.level}");
        ImageTreeLevel.SetNativeSize();
        if (IsOwn)
        {
            ImageAvatarFront.Color = s_ownFrame;
            touxian.LocalScale = new Vector2(OwnAvatarScale, OwnAvatarScale);
            ShowOwnAvatar();
        }

        CanvasEventListener.Get(Node).onPointerClick = _ => Visit();
    }

    /// <summary>Also when the ring brings the tree's area into view again: the avatar is asked for anew.</summary>
    protected override void OnEnable()
    {
        if (IsOwn && Player.Instance.TextureAvatar is not null)
            ShowOwnAvatar();
        else
            StartRoutine(LoadAvatar());
    }

    /// <summary>A picture that arrives while the tree is hidden is dropped.</summary>
    protected override void OnDisable() => m_avatarModel?.onComplete = null;

    protected override void OnDestroy() => m_avatarModel?.onComplete = null;

    private IEnumerator<Wait> LoadAvatar()
    {
        yield return Wait.NextFrame;
        if (m_model is null)
            yield break;

        m_avatarModel = AvatarManager.Instance.Load(m_model.avatar, m_model.avatarId);
        m_avatarModel.onComplete = sprite => ImageAvatar.Sprite = sprite;
    }

    private void ShowOwnAvatar() => ImageAvatar.Sprite = Player.Instance.TextureAvatar;

    private void Visit()
    {
        if (m_model is null)
            return;

        if (IsOwn)
        {
            AudioManager.Instance.StopUI1();
            UIManager.Instance.Back();
        }
        else
        {
            UIManager.Instance.Open(UIStatusName.UINeighborTree, m_model, ImageAvatar);
        }
    }
}
