namespace Rezirov.Game.Account;

// The avatar page: nine presets or a photo, picked for the preview that confirming the form sends.
public sealed partial class UIUserInfoPop
{
    private const int PresetCount = 9;
    private const string PickedMark = "Picked";

    /// <summary>The avatar as it was when the avatar page opened, for its close button to go back to.</summary>
    private (int AvatarId, Texture? Photo, Sprite? Picture) m_beforeAvatarPage;

    /// <summary>Shows the photo as the avatar to send.</summary>
    public void UsePhoto(Texture photo)
    {
        m_photo = photo;
        avatarId = AvatarManager.OwnPicture;
        ImageAvatar.Sprite = photo.ToSprite("photo");
        MarkPickedPreset();
    }

    /// <summary>Shows a preset as the avatar to send; it replaces a photo taken before.</summary>
    public void UsePreset(int preset, Sprite? picture)
    {
        m_photo = null;
        avatarId = preset;
        ImageAvatar.Sprite = picture;
        ImageAvatar.Node.Pulse(1.1f, 0.25f);
        MarkPickedPreset();
    }

    private void InitUserAvatarContent()
    {
        var content = Child("Content");
        for (int i = 0; i < PresetCount; i++)
        {
            if (CreateUIItem(nameof(UIUserInfoAvatar), content) is not { } cell)
                continue;

            cell.Children[0].Children[0].Require<Image>().Sprite = SpriteLoad.Load(AvatarManager.PresetPrefix + i, warn: true);
            cell.Add<UIUserInfoAvatar>();
        }
    }

    private void OnPointChengeClick(PointerEvent pointer)
    {
        if (UserChengeAvatar.Active)
            return;

        m_beforeAvatarPage = (avatarId, m_photo, ImageAvatar.Sprite);
        ShowAvatarPage(true);
        MarkPickedPreset();
        ImgClose.Active = true;
        SetAvatarText("CurrentAvatar");
    }

    private void OnPointConfirmAvatarClick(PointerEvent pointer)
    {
        ImgClose.Active = IsEditing;
        ShowAvatarPage(false);
        SetAvatarText("SelectedAvatar");
    }

    private void OnPointCameraClick(PointerEvent pointer) => UIAvatarCamera.Active = true;

    private void ShowAvatarPage(bool isShown)
    {
        UserBaseInfo.Active = !isShown;
        UserChengeAvatar.Active = isShown;
        ImgConfirmAvatar.Active = isShown;
    }

    /// <summary>Rings the cell of the preset that confirming would send, if it is one.</summary>
    private void MarkPickedPreset()
    {
        foreach (var (i, cell) in Child("Content").Children.Index())
            cell.Find(PickedMark)?.Active = i == avatarId;
    }

    private void SetAvatarText(string textKey) => AvatarText.GetInChildren<Label>()?.Text = Localization.Get(textKey);
}
