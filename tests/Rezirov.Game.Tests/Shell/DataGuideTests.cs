/*
 * Drives UIGuide through small step tables written by the tests. Each test signs in with a step
 * number already saved, replaces the ConfigGuideModel rows through Steps and only then calls
 * Start, whose Init picks the current step from them. The guide rewrites nextId links in those
 * rows, so two of the tests read the rows as well as CurGuideId.
 */
namespace Rezirov.Game.Tests.Shell;

/// <summary>The older guide, which its table drives window by window.</summary>
public sealed class DataGuideTests
{
    [Fact]
    public void It_starts_at_the_head_of_the_saved_steps_chain_whose_last_link_leads_back_to_it()
    {
        // From the saved 9 the preId links lead back over 8 to 7, where the guide starts. Row 8's
        // nextId turns from 99 into 9, while row 7 keeps its 99.
        using var game = AtMenuWithSaved(9);
        var rows = Steps(Row(7, preId: 0, nextId: 99), Row(8, preId: 7, nextId: 99), Row(9, preId: 8, nextId: 10));
        var guide = Start();
        Assert.Equal((7, 9, 99), (guide.CurGuideId, rows[1].nextId, rows[0].nextId));
    }

    [Fact]
    public void A_chain_that_goes_back_returns_to_the_step_after_the_one_it_left()
    {
        using var game = AtMenuWithSaved(9);
        var rows = Steps(Row(9, preId: 0, nextId: 4), Row(4, preId: 0, nextId: 5));
        var guide = Start();
        guide.MoveNext();
        // Leaving step 9 for the lower 4 turns row 4's nextId from 5 into 10, which is 9 + 1.
        Assert.Equal((4, 10), (guide.CurGuideId, rows[1].nextId));
    }

    [Fact]
    public void Its_step_shows_only_in_its_own_window_and_a_tap_there_saves_and_passes_on()
    {
        using var game = AtMenuWithSaved(1);
        Steps(Row(1, preId: 0, nextId: 2, window: "UIMainMenu", path: "ImageMission", saveMode: 1),
            Row(2, preId: 1, nextId: -1, window: "UIMainInterface"));
        var guide = Start();
        var overlay = guide.Node.Find("UIGuide")!;
        game.Run(0.5f);
        Assert.True(overlay.ActiveInHierarchy);
        guide.UILoadedCallBack(UITopBar.Instance.Node);
        Assert.False(overlay.Active);

        guide.UILoadedCallBack(UIMainMenu.Instance!.Node);
        game.Run(0.5f);
        game.Tap(guide.Node.Find("UIGuide/ImageMask/ImageBtn")!);
        game.WaitFor(UIStatusName.UIMainInterface);
        Assert.Equal(2, guide.CurGuideId);
        // The record began at 1 and now holds 2, the step after the tapped one.
        Assert.Contains(game.Account.Player.gd, record => record is { index: (int)StateType.NewbieGuide, status: 2 });
    }

    private static Playthrough AtMenuWithSaved(int step) =>
        Playthrough.AtMenu((accounts, id) => accounts.Update(id, account => account.SaveState(StateType.NewbieGuide, step)));

    private static UIGuide Start()
    {
        var guide = UIBaseInit.CreateUI(nameof(UIGuide))!.Add<UIGuide>();
        guide.Init();
        return guide;
    }

    private static List<ConfigGuideModel> Steps(params ConfigGuideModel[] steps)
    {
        // The list is changed in place and returned, so a test sees what the guide later writes
        // into its rows.
        var rows = ConfigManager.Rows<ConfigGuideModel>();
        rows.Clear();
        rows.AddRange(steps);
        return rows;
    }

    private static ConfigGuideModel Row(
        int id, int preId, int nextId, string window = "UIWordList", string path = "", int saveMode = 0) =>
        new() { id = id, preId = preId, nextId = nextId, prefabName = window, targetPath = path, saveMode = saveMode };
}
