namespace Rezirov.Game.Account;

/// <summary>
/// The profile form: name, age, sex and avatar, sent to the server together. Key 0 completes a new account and leads on to
/// the menu; key 1 edits the profile and closes.
/// </summary>
public sealed partial class UIUserInfoPop : UIBaseInit, IUIRefresh
{
    public const int FirstUploadAvatarOperation = 0;
    public const int ChangeAvatarOperation = 1;

    private const int NameWidth = 12;
    private const int YoungestAge = 4;
    private const int OldestAge = 12;
    private const int Female = 0;
    private const int Male = 1;
    private const int NotChosen = -1;
    private const string Ticked = "goutrue";
    private const string Unticked = "goufalse";
    private const string Greeting = "UserInfoHello";

    /// <summary>What confirming sends: 0 to 8 a preset, -1 a photo.</summary>
    [NotInTemplate]
    public int avatarId;

    /// <summary>0 a girl, 1 a boy, -1 not chosen yet.</summary>
    [NotInTemplate]
    public int Sex = NotChosen;

    /// <summary>
    /// What the form is open for: <see cref="FirstUploadAvatarOperation"/> or <see cref="ChangeAvatarOperation"/>.
    /// </summary>
    [NotInTemplate]
    public int key;

    /// <summary>The photo taken in this form, which is uploaded; a photo stored before stays on the server.</summary>
    private Texture? m_photo;

    public static UIUserInfoPop? Instance => Sole<UIUserInfoPop>.Instance;

    /// <summary>The preview of the avatar that confirming sends.</summary>
    public Image ImageAvatar => Child<Image>();

    private InputField InputFieldName => Child<InputField>();
    private InputField InputFieldAge => Child<InputField>();
    private Image ImageMaleSelect => Child<Image>();
    private Image ImageFemaleSelect => Child<Image>();
    private Node ImgClose => Child();
    private Node UserBaseInfo => Child();
    private Node UserChengeAvatar => Child();
    private Node ImgConfirmAvatar => Child();
    private Node AvatarText => Child();
    private Node UIAvatarCamera => Child();
    private bool IsEditing => key == ChangeAvatarOperation;

    public void Refresh(params object?[] data)
    {
        InputFieldName.ValueChanged += CheckInputLength;
        InputFieldAge.EndEdit += OnEndEdit;
        if (data is not [int openKey, ..])
            return;

        key = openKey;
        Child<Label>("TextTitle").Text = Localization.Get(IsEditing ? "UserInfo_TitleEdit" : "UserInfo_TitleNew");
        if (IsEditing)
        {
            BindUserInfo();
            return;
        }

        ImgClose.Active = false;
        UILogin.Instance?.HideTitle();
        AudioManager.Instance.Play(Greeting);
    }

    protected override void OnWake()
    {
        Sole<UIUserInfoPop>.Instance = this;
        ImageAvatar.Sprite = AvatarManager.LoadPreset(avatarId);
    }

    protected override void OnStart()
    {
        CanvasEventListener.Get(AvatarText).onPointerClick = OnPointChengeClick;
        CanvasEventListener.Get(Child("ImageMask")).onPointerClick = OnPointChengeClick;
        CanvasEventListener.Get(Child("ImgConfirm")).onPointerClick = OnPointConfirmClick;
        CanvasEventListener.Get(ImgClose).onPointerClick = OnPointCloseClick;
        CanvasEventListener.Get(ImgConfirmAvatar).onPointerClick = OnPointConfirmAvatarClick;
        CanvasEventListener.Get(Child("ImageCamera")).onPointerClick = OnPointCameraClick;
        CanvasEventListener.Get(Child("ImageMale")).onPointerClick = OnPointSelectSexMaleClick;
        CanvasEventListener.Get(Child("ImageFemale")).onPointerClick = OnPointSelectSexFeMaleClick;
        InitUserAvatarContent();
    }

    /// <summary>A registration left unfinished starts again at sign-in next time.</summary>
    protected override void OnQuit()
    {
        if (IsEditing)
            return;

        Player.ForgetIdentity();
        Player.Instance.DeleteUserModel();
    }

    private void BindUserInfo()
    {
        if (Player.Instance.GetUserModel() is not { } record)
            return;

        InputFieldAge.Text = $"{record.age}";
        InputFieldName.Text = record.n;
        InputFieldName.ReadOnly = true;
        if (Player.Instance.Sex is Female or Male)
            ShowSex(Player.Instance.Sex);

        // Changing only the age keeps the avatar, photo or preset, that the child has.
        avatarId = record.avatarId;
        ImageAvatar.Sprite = Player.Instance.TextureAvatar ?? ImageAvatar.Sprite;
    }

    private void ShowSex(int sex)
    {
        Sex = sex;
        ImageMaleSelect.Sprite = GetS(sex == Male ? Ticked : Unticked);
        ImageFemaleSelect.Sprite = GetS(sex == Female ? Ticked : Unticked);
    }

    private void OnPointSelectSexMaleClick(PointerEvent pointer) => ShowSex(Male);

    private void OnPointSelectSexFeMaleClick(PointerEvent pointer) => ShowSex(Female);

    private void CheckInputLength(string text) => InputFieldName.Text = Utility.StringLimit(text, NameWidth);

    /// <summary>Writes the age back in its plain form, between 4 and 12. What is no number at all is cleared.</summary>
    private void OnEndEdit(string text)
    {
        Debuger.Log($"输入框里的内容是： {text}");
        if (text == "")
            return;

        InputFieldAge.Text = int.TryParse(text, out int age) ? $"{Math.Max(Math.Min(age, OldestAge), YoungestAge)}" : "";
    }

    private void OnPointCloseClick(PointerEvent pointer)
    {
        if (!UserChengeAvatar.Active)
        {
            UIManager.Instance.Close(UIPopupName.UIUserInfoPop, pointer);
            return;
        }

        // Leaving the avatar page this way undoes what was picked on it.
        (avatarId, m_photo, ImageAvatar.Sprite) = m_beforeAvatarPage;
        ImgClose.Active = IsEditing;
        ShowAvatarPage(false);
    }

    private void OnPointConfirmClick(PointerEvent pointer)
    {
        if (Node.Get<UpdatePhotoRequest>() is { IsRequesting: true })
            return;

        if (InputFieldName.Text == "")
        {
            UIUtility.Tips(Localization.Get("changeNameTips1"), TipsType.AutoHide);
            return;
        }

        if (!int.TryParse(InputFieldAge.Text, out int age))
        {
            UIUtility.Tips(Localization.Get("needToInputAge"), TipsType.AutoHide);
            return;
        }

        if (Sex == NotChosen)
            Sex = Male;
        UILoading.Start();
        var picture = avatarId == AvatarManager.OwnPicture ? m_photo?.EncodePng() : null;
        var request = ServerManager.GetRequest<UpdatePhotoRequest>(Node);
        request.Send(key, picture, InputFieldName.Text, age, Sex, avatarId);
        request.OnSuccEvent += IsEditing ? OnEdited : OnRegistered;
        request.OnPostEnd += UILoading.End;
        Analytics.Event("Upload_Avatar");
    }

    private static void OnEdited()
    {
        UIManager.Instance.Close(UIPopupName.UIUserInfoPop);
        UIPersonalCenter.Instance?.InitData();
    }

    private static void OnRegistered()
    {
        UIManager.Instance.Close(UIPopupName.UIUserInfoPop);
        Player.EnterMainMenu();
    }
}
