/*
 * Exercises UIGuideRoot on the main menu, mostly without playing the tour up to the step in
 * question. A test lays the overlay with the row of the step done last, gives a menu button's
 * UIBeginnersGuide marker the step that is due, and calls Init to make the overlay show it. Frames
 * must then be run before the mask, the panel or the typed text can be judged. The last tests turn
 * to the stored step: how it is corrected on waking, when a hint is forgotten, and how saves
 * follow one another.
 */
namespace Rezirov.Game.Tests.Shell;

/// <summary>How the guide's overlay shows a step, a text and a hint, and how it saves the steps one after another.</summary>
public sealed class GuideOverlayTests
{
    /// <summary>
    /// The name comes from the signed-in child, which is why even this plain text conversion needs
    /// a playthrough at the menu. The cases cover one X, two in one text and none, where the text
    /// comes back unchanged.
    /// </summary>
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
        // The row's id alone decides who speaks: the monster for 12 and 14, Pemo for 13. The hole
        // stays hidden until the words have been touched away.
        guide.GuideIntroduce(new ConfigBeginnersGuideModel { id = step, introduce = "X，点这里！" });
        Assert.Equal((monsterSpeaks, !monsterSpeaks), (guide.GuideRedMonster.Active, guide.GuidePemo.Active));
        Assert.False(guide.GuideUI.Active);

        game.Run(1);
        var text = guide.ContentText;
        // After one second the typing must be under way but unfinished, so at least one character
        // shows and at least one is missing.
        Assert.InRange(text.MaxVisibleCharacters, 1, text.CharacterCount - 1);
        game.Shot($"UIGuideRoot-typing-{step}");
        game.Run(1);
        // The visible maximum may run past the length of the text, so it is capped before the
        // comparison.
        Assert.Equal(text.CharacterCount, Math.Min(text.MaxVisibleCharacters, text.CharacterCount));

        game.Tap(guide.ImageBlack);
        game.Run(1);
        Assert.Equal(
            (false, false, true, ""), (guide.Content.Node.Active, guide.ImageBlack.Active, guide.GuideUI.Active, text.Text));
    }

    [Theory]
    [InlineData(2, null)]
    [InlineData(10, 1f)]
    [InlineData(12, 1f)]
    [InlineData(16, 1f)]
    [InlineData(17, 1f)]
    [InlineData(13, -1f)]
    public void A_steps_hole_follows_its_button_on_its_middle_or_a_world_unit_above_or_below_it(int step, float? shift)
    {
        using var game = Playthrough.AtMenu();
        // The row's nextid makes the tested step the one that is due, so the marker's Init shows
        // it.
        var guide = GuideOverlay.Lay(new ConfigBeginnersGuideModel { id = step - 1, nextid = step });
        var button = game.Find("ImageMission");
        var marker = button.Require<UIBeginnersGuide>();
        marker.GuideId = step;
        marker.Init();
        game.Run(0.5f);
        AssertNear(Expected(), guide.GuideMask.Position);

        // Moving the button without another Init shows that the hole is placed anew as frames
        // pass, not just once.
        button.Position += new Vector2(0.5f, 0.5f);
        game.Step(2);
        AssertNear(Expected(), guide.GuideMask.Position);

        // Being a local function, this reads the button's place at each call, so the second check
        // expects the moved one. Step 2 has no shift and uses the middle of the bounds, while step
        // 13 expects one unit below the button's position.
        Vector2 Expected() => shift is { } up ? button.Position + new Vector2(0, up) : button.WorldBounds.Centre;
    }

    /// <summary>
    /// The words stand where they hide least of the button: the school's sign is low on the menu, "my things" high. The panel
    /// comes easing out of its slide, and goes at an even speed.
    /// </summary>
    [Theory]
    [InlineData("ImageMission", true)]
    [InlineData("ImageMyInfo", false)]
    public void The_panel_leaves_the_hole_and_its_button_clear_and_says_its_words(string buttonName, bool atTop)
    {
        using var game = Playthrough.AtMenu();
        var guide = GuideOverlay.Lay(new ConfigBeginnersGuideModel { id = 1, nextid = 2 });
        var button = game.Find(buttonName);
        var marker = button.GetOrAdd<UIBeginnersGuide>();
        marker.GuideId = (int)BeginnersGuideEnum.GID_2_T_FristLevelStart;
        marker.Init();
        var panel = guide.Content.Node;
        var heights = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            // The height is noted after every single frame, since AssertEases needs the whole
            // slide without gaps.
            game.Step();
            heights.Add(panel.AnchoredPosition.Y);
        }

        AssertEases(heights, Ease.OutQuint);
        Assert.Equal(atTop, panel.WorldBounds.Centre.Y > 0);
        // The radius is about 1.39 world units, so the hole is treated as a square of about 2.78 a
        // side, centred where HoleOver puts it.
        const float holeRadius = 150f / 108;
        var hole = new Rect(UIGuideRoot.HoleOver(button, marker.GuideId) - new Vector2(holeRadius), new Vector2(2 * holeRadius));
        Assert.False(panel.WorldBounds.Overlaps(hole), $"The panel {panel.WorldBounds} hides the hole {hole}.");
        // Only labels that hold text count, so the panel may cover other parts of the button.
        var signs = button.SelfAndDescendants().Where(node => node.Get<Label>() is { Text.Length: > 0 });
        Assert.All(signs, sign => Assert.False(panel.WorldBounds.Overlaps(sign.WorldBounds), $"The panel hides {sign.Path}."));
        Assert.Equal(["GuideSays2"], game.PlayedSounds.Where(sound => sound.StartsWith("GuideSays", StringComparison.Ordinal)));
        game.Shot($"UIGuideRoot-panel-{buttonName}");

        game.Run(1);
        // The slide in has ended by now, and the list is emptied after the tap so that it holds
        // the slide out alone.
        game.Tap(guide.ImageBlack);
        heights.Clear();
        for (int frame = 0; frame < 40; frame++)
        {
            game.Step();
            heights.Add(panel.AnchoredPosition.Y);
        }

        AssertEases(heights, Ease.Linear);
    }

    /// <summary>The heights that a slide passed through, a frame apart, follow the ease from their first to their last.</summary>
    private static void AssertEases(List<float> heights, Ease ease)
    {
        // Resting frames before and after the slide are dropped. With heights 0, 0, 3, 6, 9, 9 the
        // moving ones are 3, 6 and 9, from is 0, to is 9 and frames is 3, giving the shares 1/3,
        // 2/3 and 1 to compare with the ease. A panel that never moves leaves the list empty, and
        // the next line throws.
        var moving = heights.Select((y, i) => (y, i)).Where(each => each.i > 0 && each.y != heights[each.i - 1]).ToList();
        float from = heights[moving[0].i - 1];
        float to = moving[^1].y;
        int frames = moving[^1].i - moving[0].i + 1;
        var shares = moving.Select((each, k) => (Actual: (each.y - from) / (to - from), Expected: ease.At((k + 1f) / frames)));
        Assert.All(shares, share => Assert.Equal(share.Expected, share.Actual, 0.01f));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, was {actual}.");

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
            // Every case has the teaching lesson finished, so only the stored step and the gift
            // differ. A stored 9 moves on to 11 if the gift was claimed and stays otherwise; 10
            // goes forward to 11, 13 and 16 go back by one, and 18 and 21 stand.
            accounts.FinishLesson(id, "T_0_0", claimGift: giftCollected);
            accounts.Update(id, account => account.SaveState(StateType.NewbieGuide, stored));
        });
        var guide = GuideOverlay.Wake();
        Assert.Equal(current, guide.GuidesPro?.id);
        // GuidesPro is right as soon as the overlay wakes, but GuidesState follows only when the
        // server has answered, so the account is read after this wait.
        game.RunUntil(() => guide.GuidesState == current, what: "the server to confirm the step");
        Assert.Contains(
            game.Account.Player.gd, record => record is { index: (int)StateType.NewbieGuide } && record.status == current);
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
        // The first button is moved after the mask has gone to the second. If it still steered the
        // mask, the exact comparison below would fail.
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
        // The tap hides the overlay but leaves the hint pending in the manager, which is the state
        // that the second half starts from.
        Assert.Equal((TempGuide.TLesson, false), (manager.tempGuide, guide.GuideUI.Active));

        // A hint left pending is forgotten once a step is taken.
        UIManager.Instance.Open(UIStatusName.UIMainMenu);
        game.WaitFor(UIStatusName.UIMainMenu);
        // The menu has been opened again, so the marker is looked up afresh instead of using the
        // one found before.
        marker = game.Find("ImageMission").Require<UIBeginnersGuide>();
        marker.GuideId = (int)BeginnersGuideEnum.GID_2_T_FristLevelStart;
        marker.Init();
        game.TapGuided();
        // This is checked before waiting for the next screen: the tap itself clears the hint and
        // records step 2 as done.
        Assert.Equal((TempGuide.None, 2), (manager.tempGuide, guide.GuidesPro?.id));
        game.WaitFor(UIStatusName.UIMainInterface);
    }

    [Fact]
    public void Steps_saved_while_an_earlier_save_is_under_way_reach_the_server_in_order()
    {
        using var game = Playthrough.AtMenu();
        var guide = GuideOverlay.Lay(lastDone: null);
        guide.SaveGuide((int)BeginnersGuideEnum.GID_10_T_GiftStart);
        // Saving step 10 makes the saved step 11 at once, before any frame has run or the server
        // could confirm it.
        Assert.Equal(11, BeginnersGuideManager.GetSavedGuideId());
        // No frame runs between the three saves, so these two are asked for while the first is
        // still under way.
        guide.SaveGuide(3);
        guide.SaveGuide(4);
        game.RunUntil(() => guide.GuidesState == 4, what: "the last save to be confirmed");

        Assert.Equal(4, game.SavedGuideStep);
        // Three saves must give three requests, so none is dropped or merged. The server ends at 4
        // although 11 is higher, because the order of the calls decides and not the size of the
        // number.
        Assert.Equal(
            3, game.Log.Count(entry => entry.Message.Contains("/user/guide") && entry.Message.Contains("{\"index\":2,")));
    }
}
