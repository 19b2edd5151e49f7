namespace Rezirov.Game.Account;

/// <summary>One preset in the profile form's grid. Its number is the end of its picture's sprite name.</summary>
public sealed class UIUserInfoAvatar : UIBaseInitItem
{
    private const string PickSound = "AvatarPick";

    private Image ImageAvatar => Child<Image>();

    protected override void OnStart() => CanvasEventListener.Get(ImageAvatar).onPointerDown = OnSelectUserAvatar;

    private void OnSelectUserAvatar(PointerEvent pointer)
    {
        if (UIUserInfoPop.Instance is not { } form || ImageAvatar.Sprite is not { } picture)
            return;

        // A sprite's name may carry its folder.
        string name = picture.Name.Split('/')[^1].Replace(AvatarManager.PresetPrefix, "", StringComparison.Ordinal);
        if (!int.TryParse(name, out int preset))
            return;

        AudioManager.Instance.Play(PickSound);
        form.UsePreset(preset, picture);
    }
}
