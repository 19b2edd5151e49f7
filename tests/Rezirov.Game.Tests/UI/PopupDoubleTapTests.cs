using Rezirov.Game.Tests.Shell;

namespace Rezirov.Game.Tests.UI;

/// <summary>
/// A child taps twice where she wants a popup gone. The second tap must land on nothing: neither the popup beneath, whose
/// close button may stand in the same corner, nor the screen.
/// </summary>
public sealed class PopupDoubleTapTests
{
    private const float SettleSeconds = 1.5f;

    /// <summary>Each popup with a close button, what it is opened with, and its close button.</summary>
    private static readonly Dictionary<UIPopupName, (string Close, object[] Data)> s_popups = new()
    {
        [UIPopupName.UIBuyPower] = ("ImageClose", []),
        [UIPopupName.UIParentCheck] = ("ImageClose", []),
        [UIPopupName.UIOpenLesson] = ("ImageClose", ["0_1_2"]),
        [UIPopupName.UIShareAndShop] = ("ImageCancel", []),
        [UIPopupName.UIWordList] = ("BtnClose", []),
        [UIPopupName.UISystemMail] = ("BtnClose", []),
        [UIPopupName.UIMedal] = ("ImageClose", []),
        [UIPopupName.UIMonsterIllustrated] = ("ImgClose", []),
        [UIPopupName.UIVisitorRecord] = ("ImgClose", []),
        [UIPopupName.UIUserInfoPop] = ("ImgClose", [UIUserInfoPop.ChangeAvatarOperation]),
        [UIPopupName.UIGetFurniture] = ("ButtonClose", [new List<int> { 105 }]),
        [UIPopupName.UIMainLevelsMap] = ("ImageCloseButton", ["T_0_0"]),
        [UIPopupName.UIOfficialAnnouncement] = ("ImgClose", []),
    };

    /// <summary>
    /// Every popup over its screen, and over another popup. Not the announcement: it stands apart from the popups and only
    /// ever shows over the menu.
    /// </summary>
    public static TheoryData<UIPopupName, bool> Cases => new(s_popups.Keys
        .SelectMany(popup => new[] { (popup, false), (popup, true) })
        .Where(each => !(each.popup == UIPopupName.UIOfficialAnnouncement && each.Item2)));

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADoubleTapOnTheCloseButtonClosesOnlyThatPopup(UIPopupName popup, bool overAnother)
    {
        // The level map belongs to the lesson list; the others open over the menu.
        bool onList = popup == UIPopupName.UIMainLevelsMap;
        using var game = onList ? LessonScreens.AtList() : Playthrough.AtMenu();
        var screen = game.CurrentScreen;
        var beneath = !overAnother
            ? UIPopupName.None
            : popup == UIPopupName.UIBuyPower
            ? UIPopupName.UIParentCheck
            : UIPopupName.UIBuyPower;
        if (beneath != UIPopupName.None)
            UIManager.Instance.Open(beneath);

        foreach (bool inOneFrame in new[] { true, false })
        {
            Open(popup);
            game.Run(SettleSeconds);
            var spot = game.ReachablePoint(CloseButton(popup))
                ?? throw new InvalidOperationException($"{popup} cannot be closed.");
            if (beneath != UIPopupName.None)
                UnderTheFinger(CloseButton(beneath), spot);

            game.Tap(spot);
            if (!inOneFrame)
                game.Step();
            game.Tap(spot);
            game.Run(SettleSeconds);

            Assert.Null(Window(popup));
            Assert.Equal(beneath == UIPopupName.None ? [] : [beneath], UIManager.Instance.PopupStack);
            Assert.Equal(screen, game.CurrentScreen);
            Assert.Null(UITipsWindow.Instance);
        }

        if (beneath != UIPopupName.None)
        {
            game.Tap(CloseButton(beneath));
            game.RunUntil(() => UIManager.Instance.PopupStack.Count == 0);
        }

        game.Tap("Mail");
        game.WaitFor(UIPopupName.UISystemMail);
        game.AssertNoProblems();
    }

    private static void Open(UIPopupName popup)
    {
        var data = s_popups[popup].Data;
        if (popup == UIPopupName.UIOfficialAnnouncement)
            UIBaseInit.CreateUI(popup)?.Add<UIOfficialAnnouncement>().Refresh();
        else if (popup == UIPopupName.UIMainLevelsMap)
            UIManager.Instance.Open(popup, ConfigLessonModel.GetLessonModel((string)data[0]));
        else
            UIManager.Instance.Open(popup, data);
    }

    /// <summary>Moves a button so that its middle lies at a screen point, as a close button in the same corner would.</summary>
    private static void UnderTheFinger(Node button, Vector2 spot) =>
        button.Position += Stage.Current.Camera.ScreenToWorld(spot) - button.WorldBounds.Centre;

    private static Node? Window(UIPopupName popup) => Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants())
        .FirstOrDefault(
            node => node.ActiveInHierarchy && node.Components.Any(component => component.GetType().Name == $"{popup}"));

    private static Node CloseButton(UIPopupName popup) =>
        Window(popup)?.SelfAndDescendants().FirstOrDefault(node => node.Name == s_popups[popup].Close && node.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"{popup} has no {s_popups[popup].Close} to tap.");
}
