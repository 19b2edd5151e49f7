/*
 * Launches the game twice with the same server, data folder and keyboard. The first run is
 * disposed of on the profile form without NotifyQuit; the second must show the form again, accept
 * a name and an age, and reach the menu with both stored in the account.
 */
namespace Rezirov.Game.Tests.Shaking;

/// <summary>A game that died while the child was on the profile form, without the goodbye of a quit.</summary>
public sealed class KilledOnTheFormTests
{
    [Fact]
    public void TheNextStartAsksAgainAndTakesTheTypedName()
    {
        using var server = new TestServer();
        var keyboard = new Keyboard();
        var options = new LaunchOptions
        {
            Server = server,
            DataFolder = server.NewDeviceFolder(),
            SetUp = stage => stage.Devices.Add<ITextInput>(keyboard),
        };
        using (var killed = Playthrough.Launch(options))
            killed.WaitFor(UIPopupName.UIUserInfoPop);

        using var game = Playthrough.Launch(options);
        game.WaitFor(UIPopupName.UIUserInfoPop);
        game.Run(1);
        // Cleared so that only a new Start call, caused by the tap, can satisfy the check after
        // it.
        keyboard.IsOn = false;
        var middle = game.CentreOf(game.Find("InputFieldName"));
        // Makes sure that nothing covers the field's centre; on failure the message gives the path
        // of the node that was hit.
        Assert.True(
            game.Stage.Input.Raycast(middle)?.IsInside(game.Find("InputFieldName")), $"{game.Stage.Input.Raycast(middle)?.Path}");
        game.Tap(middle);
        Assert.True(keyboard.IsOn);
        game.Type("Mia");
        game.Tap("InputFieldAge");
        game.Type("6");
        game.Tap("ImgConfirm");

        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.Equal(("Mia", 6), (game.Account.Player.n, game.Account.Player.age));
    }

    private sealed class Keyboard : ITextInput
    {
        public bool IsOn { get; set; }

        public void Start(Rect field) => IsOn = true;

        public void Stop() => IsOn = false;
    }
}
