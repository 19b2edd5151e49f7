namespace Rezirov.Game.Core;

// Signing in, and what every reply after it brings.
public sealed partial class Player
{
    private const int LastGuideStep = 10;
    private const int GuideComplete = -1;

    private ServerManager? m_server;

    /// <summary>The avatar as the top bar shows it.</summary>
    public Sprite? TextureAvatar => UITopBar.Instance.Avatar;

    /// <summary>Whether the beginner's guide is running, in which case screens behave as it needs them to.</summary>
    public static bool CheckGuideDo() =>
        BeginnersGuideManager.InstanceOrNull is not null && UIGuideRoot.Instance?.GuidesPro is { id: not GuideComplete };

    /// <summary>What follows a sign-in, or a new account's profile form: the guide if due, the menu, the top bars.</summary>
    public static void EnterMainMenu()
    {
        if (SaveStateManager.GetServerGuideState() <= LastGuideStep)
        {
            // An account that was signed out may have left its own behind.
            UIGuideRoot.Instance?.Node.DestroyNow();
            var overlay = UIBaseInit.CreateUI(nameof(UIGuideRoot), Node.FindByName(nameof(DontDestroyOnLoad)));
            overlay?.GetOrAdd<UIGuideRoot>();
            overlay?.GetOrAdd<BeginnersGuideManager>();
        }

        UIManager.Instance.Open(UIStatusName.UIMainMenu);
        UITopBar.Instance.Init();
        UITopBarBlack.Instance.Init();
    }

    /// <summary>Signs in and moves on to the profile form or the main menu. A failure shows a tip and is retried.</summary>
    public void InitUser(string openid, string unionId, string url, string nick)
    {
        var request = ServerManager.GetRequest<InitRequest>(Node);
        if (request.IsRequesting)
            return;

        request.OnSuccEvent += OnSignedIn;
        request.OnPostEnd += UILoading.End;
        request.Send(openid, unionId, url, nick);
        RetryPrompt.OnFailure(this, request, () => InitUser(openid, unionId, url, nick));
    }

    public void OnHandleMsgEvent(Msg msg)
    {
        if (m_userModel is null)
            return;

        Seed = msg.seed;
        Key = msg.key;
        Power = msg.power;
        LasetPowerTime = msg.last;
        Invite = msg.invite;
        Share = msg.share;
    }

    /// <summary>Shows the player's avatar on <paramref name="image"/>, which keeps its picture when a download fails.</summary>
    public void RefreshUserImage(Image image)
    {
        var isOwnPicture = AvatarId == AvatarManager.OwnPicture;
        if (isOwnPicture && Avatar != "")
        {
            var call = WebCall.Get(Avatar);
            call.Send(() => image.Sprite = call.ReadSprite() ?? image.Sprite);
        }
        else if (!isOwnPicture && Avatar == "")
        {
            image.Sprite = AvatarManager.LoadPreset(AvatarId) ?? image.Sprite;
        }
    }

    protected override void OnEnable()
    {
        m_server = ServerManager.Instance;
        m_server.OnHandleMsgEvent += OnHandleMsgEvent;
    }

    protected override void OnDisable() => m_server?.OnHandleMsgEvent -= OnHandleMsgEvent;

    private static void OnSignedIn(int status)
    {
        if (status == InitRequest.NewAccount)
            UIManager.Instance.Open(UIPopupName.UIUserInfoPop, 0);
        else
            EnterMainMenu();
    }
}
