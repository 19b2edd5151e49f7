namespace Rezirov.Game.Tests.Shell;

/// <summary>How the guide's overlay shows a step, a text and a hint, and how it saves the steps one after another.</summary>
public sealed class GuideOverlayTests
{
    [Theory]
    [InlineData("X，你好！", "<color=#FFF807FF>乐乐</color>，你好！")]
    [InlineData("X和X", "<color=#FFF807FF>乐乐</color>和<color=#FFF807FF>乐乐</color>")]
    [InlineData("我们去上课吧。", "我们去上课吧。")]
    public void Every_capital_X_of_a_text_becomes_the_childs_name_in_yellow(string introduce, string shown)
    {
        using var game = Playthrough.AtMenu();
        Assert.Equal(shown, UIGuideRoot.DisplayText(introduce));
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(14, true)]
    [InlineData(13, false)]
    public void A_text_comes_up_typed_beside_Pemo_or_the_monster_and_a_touch_puts_it_away(int step, bool monsterSpeaks)
    {
        using var game = Playthrough.AtMenu();
        var guide = GuideOverlay.Lay(lastDone: null);
        guide.GuideIntroduce(new ConfigBeginnersGuideModel { id = step, introduce = "X，点这里！" });
        Assert.Equal((monsterSpeaks, !monsterSpeaks), (guide.GuideRedMonster.Active, guide.GuidePemo.Active));
        Assert.False(guide.GuideUI.Active);

        game.Run(1);
        var text = guide.ContentText;
        Assert.InRange(text.MaxVisibleCharacters, 1, text.CharacterCount - 1);
        game.Shot($"UIGuideRoot-typing-{step}");
        game.Run(1);
        Assert.Equal(text.CharacterCount, Math.Min(text.MaxVisibleCharacters, text.CharacterCount));

        game.Tap(guide.ImageBlack);
        game.Run(1);
        Assert.Equal((false, false, true, ""), (guide.Content.Node.Active, guide.ImageBlack.Active, guide.GuideUI.Active, text.Text));
    }

    /// <summary>The stored step is brought in line with the child's progress when the overlay wakes.</summary>
    [Theory]
    [InlineData(9, true, 11)]
    [InlineData(9, false, 9)]
    [InlineData(10, false, 11)]
    [InlineData(13, false, 12)]
    [InlineData(16, false, 15)]
    [InlineData(21, false, 21)]
    [InlineData(18, false, 18)]
    public void A_stored_step_resumes_where_the_progress_says(int stored, bool giftCollected, int current)
    {
        using var game = Playthrough.AtMenu((accounts, id) =>
        {
            accounts.FinishLesson(id, "T_0_0", claimGift: giftCollected);
            accounts.Update(id, account => account.SaveState(StateType.NewbieGuide, stored));
        });
        var guide = GuideOverlay.Wake();
        Assert.Equal(current, guide.GuidesPro?.id);
        game.RunUntil(() => guide.GuidesState == current, what: "the server to confirm the step");
        Assert.Contains(game.Account.Player.gd, record => record is { index: (int)StateType.NewbieGuide } && record.status == current);
    }

    [Fact]
    public void A_step_shown_after_another_takes_the_mask_along_and_the_earlier_button_no_longer_moves_it()
    {
        using var game = Playthrough.AtMenu();
        var guide = GuideOverlay.Lay(new ConfigBeginnersGuideModel { id = 1, nextid = 2 });
        var (first, second) = (game.Find("ImageMission"), game.Find("ImageCollection"));
        first.Require<UIBeginnersGuide>().GuideId = (int)BeginnersGuideEnum.GID_2_T_FristLevelStart;
        first.Require<UIBeginnersGuide>().Init();
        game.Run(0.5f);
        Assert.Equal(first, guide.Target);

        first.Require<UIBeginnersGuide>().UITempGuide(second);
        first.Position += new Vector2(1, 1);
        game.Run(0.5f);
        Assert.Equal(second.WorldBounds.Centre, guide.GuideMask.Position);
    }

    [Fact]
    public void A_tapped_hint_hides_its_mask_and_a_tapped_step_forgets_the_hint()
    {
        using var game = Playthrough.AtMenu();
        var guide = GuideOverlay.Lay(new ConfigBeginnersGuideModel { id = 1, nextid = 2 });
        var manager = BeginnersGuideManager.Instance;
        game.Step();
        var marker = game.Find("ImageMission").Require<UIBeginnersGuide>();
        marker.UITempGuide(game.Find("ImageCollection"));
        game.TapGuided();
        game.WaitFor(UIStatusName.UIMoonvine);
        Assert.Equal((TempGuide.TLesson, false), (manager.tempGuide, guide.GuideUI.Active));

        // A hint left pending is forgotten once a step is taken.
        UIManager.Instance.Open(UIStatusName.UIMainMenu);
        game.WaitFor(UIStatusName.UIMainMenu);
        marker = game.Find("ImageMission").Require<UIBeginnersGuide>();
        marker.GuideId = (int)BeginnersGuideEnum.GID_2_T_FristLevelStart;
        marker.Init();
        game.TapGuided();
        Assert.Equal((TempGuide.None, 2), (manager.tempGuide, guide.GuidesPro?.id));
        game.WaitFor(UIStatusName.UIMainInterface);
    }

    [Fact]
    public void Steps_saved_while_an_earlier_save_is_under_way_reach_the_server_in_order()
    {
        using var game = Playthrough.AtMenu();
        var guide = GuideOverlay.Lay(lastDone: null);
        guide.SaveGuide((int)BeginnersGuideEnum.GID_10_T_GiftStart);
        Assert.Equal(11, BeginnersGuideManager.GetSavedGuideId());
        guide.SaveGuide(3);
        guide.SaveGuide(4);
        game.RunUntil(() => guide.GuidesState == 4, what: "the last save to be confirmed");

        Assert.Equal(4, game.SavedGuideStep);
        Assert.Equal(3, game.Log.Count(entry => entry.Message.Contains("/user/guide") && entry.Message.Contains("{\"index\":2,")));
    }
}
