/*
 * Checks the ways into the game: a new device that signs in by itself, a code scanned from the
 * screen, and a stored account that uses the button. The first two launch the game afresh and wait
 * until the player has a user model; the others begin at the menu and open the login or the
 * curtain over it. What was typed or confirmed is then compared with the player and, for a new
 * child, with the account the server keeps.
 */
namespace Rezirov.Game.Tests.Shell;

public sealed class LoginTests
{
    /// <summary>
    /// Choosing the WeChat channel without its app makes the login offer a code to scan. A new
    /// object is built at each use.
    /// </summary>
    private static LaunchOptions WithoutWeChatApp => new()
    {
        SetUp = stage =>
        {
            var settings = stage.Devices.Require<GameSettings>();
            (settings.channel, settings.weChatInstalled) = ("wechat", false);
        },
    };

    [Fact]
    public void A_new_device_signs_in_by_itself_and_its_child_fills_in_the_form_to_reach_the_menu()
    {
        using var game = Playthrough.Launch();
        WaitForSignIn(game);
        Assert.False(game.IsShown("LoginButton") || game.IsShown("LoginWXBtn"));
        Assert.Matches("^[0-9]{10}$", Player.Instance.Openid);

        game.WaitFor(UIPopupName.UIUserInfoPop);
        game.Run(1);
        game.Shot("UIUserInfoPop-empty");
        // Without a close button the form cannot be skipped, so filling it in is the way to the
        // menu.
        Assert.False(game.IsShown("ImgClose") || game.IsShown("Title"));
        Assert.Contains("UserInfoHello", game.PlayedSounds);
        game.Tap("InputFieldName");
        game.Type("小明");
        game.Tap("InputFieldAge");
        game.Type("7");
        game.Tap("ImageFemale");
        game.Shot("UIUserInfoPop-typed");

        game.Tap("ImgConfirm");

        game.WaitFor(UIStatusName.UIMainMenu);
        var saved = game.Account.Player;
        // Choosing the girl's picture is saved as sex 0 with avatar 0, and no picture of her own
        // is stored.
        Assert.Equal(("小明", 7, 0, 0, ""), (saved.n, saved.age, saved.sex, saved.avatarId, game.Account.Picture));
        Assert.Equal(("小明", UIPopupName.None), (Player.Instance.Name, game.TopPopup));
        Assert.True(UITopBar.Instance.Node.Active);

        // A new account has no guide record, so the beginner's guide begins; FirstRunTests lives it to its end.
        Assert.Equal((-100, 0), (UIGuideRoot.Instance?.GuidesState, BeginnersGuideManager.GetSavedGuideId()));
        game.RunUntil(() => GuideOverlay.Speaks);
        Assert.Contains(game.Log, entry => entry.Message.Contains("activity/init"));
        game.AssertNoProblems();
    }

    [Fact]
    public void Scanning_the_code_on_screen_signs_in_also_after_it_was_closed_and_renewed()
    {
        using var game = Playthrough.Launch(WithoutWeChatApp);
        game.WaitFor(UIStatusName.UILogin);
        game.Run(2);
        game.Shot("UILogin");

        game.Tap("LoginWXBtn");
        // Closed at once, without waiting for a code; the second opening must still bring one.
        game.Tap("ImageCloseQR");
        Assert.False(game.IsShown("ImageQR"));
        game.Tap("LoginWXBtn");
        game.RunUntil(() => game.IsShown("ImageShowQR"));
        game.Shot("UILogin-qr");

        string first = CodeOnScreen(game);
        // The code has to stay the same for these 59 seconds and be replaced later, so the one
        // confirmed below is a renewed code.
        game.Run(59);
        Assert.Equal(first, CodeOnScreen(game));
        game.RunUntil(() => CodeOnScreen(game) != first);
        game.AssertNoProblems();

        // Plays the phone's part with a real request to the game's server. The slash is trimmed so
        // that the path does not begin with two.
        Confirm($"{game.Server.Address.TrimEnd('/')}/login/scan/{CodeOnScreen(game)}");
        WaitForSignIn(game);
        Assert.StartsWith("u", Player.Instance.GetUserModel()?.unionid);
        Assert.False(game.IsShown("ImageQR"));
    }

    [Fact]
    public void A_stored_account_shows_its_locked_name_and_signs_in_by_the_button()
    {
        using var game = Playthrough.AtMenu();
        string id = Player.Instance.Id;
        UIManager.Instance.Open(UIStatusName.UILogin);
        game.Run(2);
        game.Tap("InputField");
        // The stored name is locked, so the typed letter must leave it as it was.
        game.Type("x");
        game.Shot("UILogin-stored");
        Assert.Equal("乐乐", game.Find("InputField").Require<InputField>().Text);
        Assert.False(game.IsShown("LoginWXBtn"));

        game.Tap("LoginButton");
        game.WaitFor(UIStatusName.UIMainMenu);
        // The same id shows that the button signed in the stored account and did not create
        // another.
        Assert.Equal(id, Player.Instance.Id);
        game.AssertNoProblems();
    }

    [Fact]
    public void The_curtain_switches_screens_before_it_leaves()
    {
        using var game = Playthrough.AtMenu();
        // The popup is given the number of the screen to switch to. After 0.8 seconds the menu
        // must still be current; by 2.2 seconds the list is open and the curtain has gone.
        UIManager.Instance.Open(UIPopupName.UISceneLoading, (int)UIStatusName.UIMainInterface);
        UISceneLoading.Instance?.TweenBgEnd();
        game.Run(0.8f);
        Assert.Equal(UIStatusName.UIMainMenu, game.CurrentScreen);
        game.Shot("UISceneLoading");

        game.Run(1.4f);
        Assert.Equal((UIStatusName.UIMainInterface, UIPopupName.None), (game.CurrentScreen, game.TopPopup));
        game.AssertNoProblems();
    }

    /// <summary>
    /// Asks for the instance without requiring one, as the player may not exist in the first
    /// frames.
    /// </summary>
    private static void WaitForSignIn(Playthrough game) =>
        game.RunUntil(() => Player.InstanceOrNull?.GetUserModel() is not null);

    /// <summary>A downloaded picture is named after its address, which ends in the code.</summary>
    private static string CodeOnScreen(Playthrough game) => game.Find("ImageShowQR").Require<Image>().Sprite!.Name.Split('/')[^1];

    private static void Confirm(string address)
    {
        // Goes straight to the server, whatever proxy the machine has set up.
        using var phone = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, address);
        phone.Send(request).EnsureSuccessStatusCode();
    }
}
