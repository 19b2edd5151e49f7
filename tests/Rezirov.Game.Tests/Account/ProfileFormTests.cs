/*
 * Fills in the profile form as a child would, with presets, photos and text, and compares the
 * result with the account the server keeps. The form is opened either for a first registration or
 * for an edit, and the avatar chooser and the camera open on top of it. A choice passes through
 * two confirmations: ImgConfirmAvatar takes it into the form, ImgConfirm sends the form. Until the
 * popup has closed, the account need not show the change, so the tests wait for that before
 * reading it.
 */
namespace Rezirov.Game.Tests.Account;

public sealed class ProfileFormTests
{
    private static InputField NameField(Playthrough game) => game.Find("InputFieldName").Require<InputField>();

    private static InputField AgeField(Playthrough game) => game.Find("InputFieldAge").Require<InputField>();

    /// <summary>
    /// The sprite's name tells which picture is previewed: a preset's own name, or photo for one
    /// taken with the camera.
    /// </summary>
    private static string? Preview() => UIUserInfoPop.Instance?.ImageAvatar.Sprite?.Name;

    [Fact]
    public void The_fields_keep_to_their_rules_and_a_form_with_a_gap_or_a_bad_name_is_not_taken()
    {
        using var game = Playthrough.AtMenu();
        UIManager.Instance.Open(UIPopupName.UIUserInfoPop, UIUserInfoPop.FirstUploadAvatarOperation);
        game.Run(1);
        // Both fields are empty here, and the name is the one asked for first.
        game.Tap("ImgConfirm");
        AssertTip(game, "changeNameTips1");

        foreach (var (typed, kept) in new[]
        {
            ("abcdefghijklm", "abcdefghijkl"), ("abcdefghijkl", "abcdefghijkl"),
            ("一二三四五六七", "一二三四五六"), ("a一二三四五六七", "a一二三四五六"),
        })
        {
            NameField(game).Text = "";
            game.Tap("InputFieldName");
            game.Type(typed);
            // The cases agree with a limit of 12, where a Chinese character counts as two, tested
            // before a character is added. After a and five Chinese characters the width is 11, so
            // a sixth still fits and makes 13; at exactly 12 nothing more is taken.
            Assert.Equal(kept, NameField(game).Text);
        }

        foreach (var (typed, kept) in new[] { ("0", "4"), ("3", "4"), ("13", "12"), ("07", "7"), ("123", "12"), ("", "") })
        {
            AgeField(game).Text = "";
            game.Tap("InputFieldAge");
            game.Type(typed);
            // The age is corrected when the entry is finished, so Enter comes before the check.
            // Values are brought into 4 to 12: 0 and 3 become 4, 13 becomes 12, and 07 loses its
            // zero. An empty field stays empty.
            game.PressKey(KeyboardKey.Enter);
            Assert.Equal(kept, AgeField(game).Text);
        }

        // The loops left a valid name and an empty age, so now the age is asked for.
        game.Tap("ImgConfirm");
        AssertTip(game, "needToInputAge");

        // A paste or a keyboard of another kind could bring what is no number.
        AgeField(game).Text = "x7";
        game.Tap("InputFieldAge");
        game.PressKey(KeyboardKey.Enter);
        // Text that is no number empties the field and is not raised to the lowest age.
        Assert.Equal("", AgeField(game).Text);

        NameField(game).Text = "<b>";
        AgeField(game).Text = "6";
        game.Tap("ImgConfirm");
        game.RunUntil(() => UITipsWindow.Instance is not null);
        game.Shot("UIUserInfoPop-error");
        AssertTip(game, "InputTextIsError");
        // After the refusal the form is still open for another try and the loading cover is gone;
        // the account keeps its old name.
        Assert.Equal((UIPopupName.UIUserInfoPop, false), (game.TopPopup, UILoading.IsShown));
        Assert.Equal("乐乐", game.Account.Player.n);
    }

    [Fact]
    public void A_preset_picked_and_then_cancelled_is_not_sent_and_a_sex_never_tapped_is_a_boy()
    {
        using var game = Playthrough.AtMenu();
        UIManager.Instance.Open(UIPopupName.UIUserInfoPop, UIUserInfoPop.FirstUploadAvatarOperation);
        game.Tap("InputFieldName");
        game.Type("Mia");
        game.Tap("InputFieldAge");
        game.Type("5");

        game.Tap("ImageMask");
        // A tap on a preset shows it in the preview straight away, but it is not yet chosen.
        PickPreset(game, 5);
        game.Run(1);
        game.Shot("UIUserInfoPop-avatars");
        Assert.Equal(("UIUserInfoAvatar5", Localization.Get("CurrentAvatar")), (Preview(), AvatarText(game)));
        Assert.Equal([5], RingedPresets(game));
        game.Tap("ImgClose");
        // Closing the chooser brings back both the preview and the id from before, so the form
        // cannot send 5.
        Assert.Equal(("UIUserInfoAvatar0", 0), (Preview(), UIUserInfoPop.Instance?.avatarId));
        Assert.False(game.IsShown("ImgClose") || game.IsShown("UserChengeAvatar"));

        game.Tap("AvatarText");
        // The ring has to follow the restored choice, not the last preset tapped.
        Assert.Equal([0], RingedPresets(game));
        PickPreset(game, 3);
        game.Tap("ImgConfirmAvatar");
        Assert.Equal(("UIUserInfoAvatar3", Localization.Get("SelectedAvatar")), (Preview(), AvatarText(game)));
        game.Tap("ImgConfirm");

        game.RunUntil(() => game.TopPopup == UIPopupName.None);
        var saved = game.Account.Player;
        // The third value is the sex, which is saved as 1 although neither choice was tapped.
        Assert.Equal(("Mia", 5, 1, 3), (saved.n, saved.age, saved.sex, saved.avatarId));
        game.AssertNoProblems();
    }

    [Fact]
    public void A_photo_from_the_front_camera_is_uploaded_and_kept_when_an_edit_changes_only_the_age()
    {
        // The cameras deliver 800 by 600 whatever is asked for, so the size requested and the size
        // received can be told apart.
        var cameras = new PaintedCameras(PaintedCameras.Front, PaintedCameras.Back) { Delivers = (800, 600) };
        using var game =
            Playthrough.AtMenu(options: new LaunchOptions { SetUp = stage => stage.Devices.Add<ICameraSystem>(cameras) });
        UIManager.Instance.Open(UIPopupName.UIUserInfoPop, UIUserInfoPop.ChangeAvatarOperation);
        // In an edit the name cannot be typed over.
        Assert.False(NameField(game).Interactable && !NameField(game).ReadOnly);
        game.Tap("ImageMask");
        game.Tap("ImageCamera");
        WaitForPicture(game);
        Assert.Equal([("front", 640, 480)], cameras.Opened);

        // The other camera is asked for what this one delivers.
        game.Tap("BtnChange");
        WaitForPicture(game);
        game.Tap("BtnChange");
        WaitForPicture(game);
        game.Run(0.5f);
        game.Shot("UIPhoneCamera-live");
        Assert.Equal([("back", 800, 600), ("front", 800, 600)], cameras.Opened[1..]);

        game.Tap("BtnPhoto");
        game.RunUntil(() => game.IsShown("PhotoPreview"));
        // Taking the photo again goes back to the running camera; the count of three openings
        // below shows that no new one is made.
        game.Tap("BtnRePhoto");
        game.Tap("BtnPhoto");
        game.RunUntil(() => game.IsShown("PhotoPreview"));
        game.Shot("UIPhoneCamera-photo");
        var photo = game.Find("ImgPreview").Require<RawImage>().Texture!;
        // The middle square of 800 by 600 runs from x 100 to 699. The front camera is mirrored, so
        // the photo's bottom left pixel comes from (699, 0).
        Assert.Equal((600, 600, (699, 0)), (photo.Width, photo.Height, PaintedCameras.Where(photo.GetPixels(0, 0, 1, 1)[0])));
        Assert.Equal(3, cameras.Opened.Count);

        game.Tap("BtnConfirm");
        // The camera is released as soon as the photo is accepted, before the form itself is sent.
        Assert.Empty(cameras.InUse);
        Assert.False(game.IsShown("UIAvatarCamera"));
        Assert.Equal("photo", Preview());
        game.Tap("ImgConfirmAvatar");
        game.Tap("ImgConfirm");
        game.RunUntil(() => game.TopPopup == UIPopupName.None);
        var picture = game.Account.Picture;
        // An avatarId of -1 stands for a photo, and the picture is then stored with the account.
        Assert.Equal((-1, true), (game.Account.Player.avatarId, picture != ""));

        game.Run(2);
        UIManager.Instance.Open(UIPopupName.UIUserInfoPop, UIUserInfoPop.ChangeAvatarOperation);
        game.Run(1);
        game.Shot("UIUserInfoPop-edit-photo");
        Assert.Equal(("乐乐", "5", -1), (NameField(game).Text, AgeField(game).Text, UIUserInfoPop.Instance?.avatarId));
        game.Tap("InputFieldAge");
        game.PressKey(KeyboardKey.End);
        game.PressKey(KeyboardKey.Backspace);
        game.Type("8");
        game.Tap("ImgConfirm");
        game.RunUntil(() => game.TopPopup == UIPopupName.None);
        // Changing the age alone must send neither a preset nor a new picture: the id stays -1 and
        // the stored picture is the same string.
        Assert.Equal((8, -1, picture), (game.Account.Player.age, game.Account.Player.avatarId, game.Account.Picture));

        // A preset picked after the photo is what counts.
        UIManager.Instance.Open(UIPopupName.UIUserInfoPop, UIUserInfoPop.ChangeAvatarOperation);
        game.Tap("ImageMask");
        PickPreset(game, 2);
        game.Tap("ImgConfirmAvatar");
        game.Tap("ImgConfirm");
        game.RunUntil(() => game.TopPopup == UIPopupName.None);
        // Choosing a preset also removes the stored photo, so the two cannot contradict each
        // other.
        Assert.Equal((2, ""), (game.Account.Player.avatarId, game.Account.Picture));
        game.AssertNoProblems();
    }

    [Theory]
    [InlineData(false, "Camera_None")]
    [InlineData(true, "Camera_NoPicture")]
    public void Without_a_picture_the_camera_says_so_and_closing_it_releases_the_camera(bool hasCamera, string message)
    {
        // The two cases are a camera that opens but sends nothing, and no camera at all.
        var cameras = hasCamera ? new PaintedCameras(PaintedCameras.Front) { IsSilent = true } : new PaintedCameras();
        using var game =
            Playthrough.AtMenu(options: new LaunchOptions { SetUp = stage => stage.Devices.Add<ICameraSystem>(cameras) });
        UIManager.Instance.Open(UIPopupName.UIUserInfoPop, UIUserInfoPop.ChangeAvatarOperation);
        game.Run(1);
        string? before = Preview();
        game.Tap("ImageMask");

        // Closed while it starts, the camera is let go, and the next opening starts it again.
        game.Tap("ImageCamera");
        game.Tap("BtnClose");
        Assert.Empty(cameras.InUse);
        game.Tap("ImageCamera");
        // The silent camera was opened once before the closing and once after it; without a camera
        // nothing can be opened.
        Assert.Equal(hasCamera ? 2 : 0, cameras.Opened.Count);
        if (hasCamera)
        {
            // There is no picture yet, so the shutter must not lead to a preview.
            game.Tap("BtnPhoto");
            Assert.False(game.IsShown("PhotoPreview"));
        }

        // Long enough for the wait for a first picture to run out, after which the message takes
        // the place of the waiting sign and the shutter.
        game.Run(6);
        game.Shot($"UIPhoneCamera-{message}");
        Assert.Equal(Localization.Get(message), game.Find("NoCamera").GetInChildren<Label>()?.Text);
        Assert.False(game.IsShown("CameraWaiting") || game.IsShown("BtnPhoto"));

        game.Tap("BtnBack");
        game.Tap("ImgConfirmAvatar");
        // Confirming the chooser without a photo leaves the avatar as it was.
        Assert.Equal(before, Preview());
        Assert.Empty(cameras.InUse);
        game.AssertNoProblems();
    }

    [Fact]
    public void Quitting_during_a_registration_forgets_the_account_on_this_device_but_quitting_an_edit_does_not()
    {
        using (var game = Playthrough.Launch())
        {
            // A new launch without an account comes to the form by itself, and the account is not
            // complete until the form is sent.
            game.WaitFor(UIPopupName.UIUserInfoPop);
            game.Stage.NotifyQuit();
            // Both the saved login and the player in memory must be gone, so the next start
            // registers afresh.
            Assert.Null(PersistentManager.LoadObj<UserInfo>(PersistentName.UserInfo));
            Assert.Null(Player.Instance.GetUserModel());
        }

        // The first game is disposed of before this one starts, because both are reached through
        // the same static instances.
        using (var game = Playthrough.AtMenu())
        {
            UIManager.Instance.Open(UIPopupName.UIUserInfoPop, UIUserInfoPop.ChangeAvatarOperation);
            game.Stage.NotifyQuit();
            Assert.NotNull(PersistentManager.LoadObj<UserInfo>(PersistentName.UserInfo));
        }
    }

    /// <summary>
    /// The preset's number is also its place among the cells; the part that takes the tap lies two
    /// levels inside the cell.
    /// </summary>
    private static void PickPreset(Playthrough game, int preset) =>
        game.Tap(game.Find("Content").Children[preset].Children[0].Children[0]);

    /// <summary>
    /// Returns the places of all ringed cells, so a second ring left behind would fail the
    /// comparison too.
    /// </summary>
    private static int[] RingedPresets(Playthrough game) =>
        [.. game.Find("Content").Children.Index().Where(cell => cell.Item.Find("Picked")!.Active).Select(cell => cell.Index)];

    private static string? AvatarText(Playthrough game) => game.Find("AvatarText").GetInChildren<Label>()?.Text;

    /// <summary>
    /// A texture alone is not enough: the waiting sign must have gone as well, or the next tap
    /// could come during a start.
    /// </summary>
    private static void WaitForPicture(Playthrough game) =>
        game.RunUntil(
            () => game.Find("RawImgCameraTexture").Require<RawImage>().Texture is not null && !game.IsShown("CameraWaiting"));

    private static void AssertTip(Playthrough game, string key)
    {
        game.RunUntil(() => UITipsWindow.Instance is not null);
        Assert.Equal(Localization.Get(key), game.TextOf("TextContent"));
        // Waits until the tip has gone, so that the next call cannot take this one for its own.
        game.RunUntil(() => UITipsWindow.Instance is null);
    }
}
