/*
 * Checks the neighbour map: who stands in which slot, where a tap on a tree leads, and what the
 * map keeps or drops when it is left. AtMap does the common way in, from the menu through the home
 * tree to the map, after an optional change to the accounts. Some tests put a Relay in front of
 * the server to count or replace its answers. The helpers here also serve the other tests of this
 * class, which share the one open map through Map.
 */
using Rezirov.Game.Tests.Shell;
using Rezirov.Game.Tests.Home;
using Rezirov.Game.Tests.Server;
using Rezirov.LocalServer.Accounts;

namespace Rezirov.Game.Tests.Social;

public sealed partial class NeighbourMapTests
{
    /// <summary>
    /// The catch place whose remaining seeds hang on this map's animals.
    /// </summary>
    private const int MapPlace = 3;

    private static UINeighbor Map => RingDriver.Map;

    /// <summary>
    /// Hidden trees are included, because only three areas of the ring are active at a time.
    /// </summary>
    private static List<UINeighborItem> Trees => Node.FindAllOfType<UINeighborItem>(includeInactive: true);

    /// <summary>
    /// An animal is known by its parent, whose name starts with "Animal"; the volcanoes and the
    /// octopus hang elsewhere and are not in this list.
    /// </summary>
    private static List<Node> Animals => [.. Map.Node.SelfAndDescendants(includeInactive: true)
        .Where(node => node.Parent?.Name.StartsWith("Animal", StringComparison.Ordinal) == true)];

    [Fact]
    public void A_child_alone_finds_the_mascot_and_the_story_characters_around_her_own_tree()
    {
        using var game = AtMap();
        game.Shot("UINeighbor-own-area");

        // The 75 slots are 14 in trans5, four groups of 15, and one for the mascot, which comes
        // last.
        Assert.Equal((75, 14), (Map.transAll.Count, Map.trans5.Count));
        Assert.Same(Map.transAll[^1], Map.pemoPos);
        Assert.Equal("ImageTopLeft", Map.pemoPos!.Parent!.Parent!.Name);
        Assert.Equal(("Pemo", 12), (Map.PemoItem?.name, Trees.Count));
        Assert.Equal("Pemo", Map.pemoPos.GetInChildren<UINeighborItem>()!.Model!.name);

        var own = Trees.Single(tree => tree.Model!.id == Player.Instance.Id);
        // The map opens on the area where the child's own tree stands, so both numbers are 8.
        Assert.Equal((8, 8), (Map.playerindex, Map.currentindex));
        Assert.Equal([1, 7, 8], RingDriver.ShownAreas);
        // An angle of 300 lies in area 8, which begins at 292.5 and ends before 315.
        Assert.Equal(300, RingDriver.Circle.Rotation, tolerance: 0.05f);
        Assert.Equal(-20000, RingDriver.Content.AnchoredPosition.X, tolerance: 1);
        // A larger portrait and a frame in its own colour set the child's tree apart from the
        // others.
        Assert.Equal(new Vector2(1.1f), own.Node.Child("ImageTreeLevel/touxian").LocalScale);
        Assert.Equal(
            new Color(0.99607843f, 0.74509805f, 0.22352941f, 1),
            own.Node.Find("ImageTreeLevel/touxian/ImageAvatarFront")!.Require<Image>().Color);

        // Story characters share avatars; each tree gets its own picture, and the picture of its level.
        foreach (var tree in Trees.Where(tree => tree.Node.ActiveInHierarchy && tree != own))
        {
            Assert.Equal($"UIUserInfoAvatar{tree.Model!.avatarId}", Avatar(tree).Sprite?.Name);
            Assert.Equal(
                $"UINeighborTreeLevel{tree.Model.level}", tree.Node.Child("ImageTreeLevel").Require<Image>().Sprite?.Name);
        }

        Assert.All(new[] { 1, 7, 8 }, area => Assert.NotNull(Map.ImageCircle[area - 1].Sprite));
        Assert.All(
            new[] { "ImageSky1", "ImageSky2", "ImageSky3" }, sky => Assert.NotNull(game.Find(sky).Require<Image>().Sprite));
        game.AssertNoProblems();
    }

    [Fact]
    public void Two_children_on_one_server_find_each_other_and_a_tap_asks_for_the_visit()
    {
        string mia = "";
        // The second account must exist before the map opens, since the neighbours are asked for
        // then.
        using var game = AtMap((accounts, _) => mia = accounts.Create("Mia").id);
        var tree = Trees.Single(each => each.Model!.id == mia);
        Assert.Equal(("Mia", "UINeighborTreeLevel1"), (tree.Node.Find("ImageTreeLevel/TextName")!.Require<Label>().Text,
            tree.Node.Child("ImageTreeLevel").Require<Image>().Sprite?.Name));

        game.Tap(tree.Node);
        // The top of the stack holds the screen just opened and the arguments handed to it.
        var (screen, data) = UIManager.Instance.StatusUIStack.Peek();
        Assert.Equal(UIStatusName.UINeighborTree, screen);
        Assert.Equal(mia, Assert.IsType<RankItem>(data[0]).id);
        // The visit receives the map's own avatar image, the same object and not merely an equal
        // picture.
        Assert.Same(Avatar(tree), data[1]);
        Assert.False(Map.Node.Active);
    }

    [Fact]
    public void The_own_tree_leads_back_to_the_home_tree_and_the_map_is_kept_as_it_was()
    {
        using var relay = new Relay();
        using var game = AtMap(options: relay.Options);
        var ring = new RingDriver(game);
        // The ring is turned away from the child's area at 300, so that a kept position can be
        // told from a fresh centring.
        ring.TurnTo(200);
        var trees = Trees;

        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMoonvine);
        game.Tap("ImageNeighbor");
        game.WaitFor(UIStatusName.UINeighbor);
        game.Run(1);
        // The map was opened twice but asked for the neighbours only once; the same tree objects
        // are used again.
        Assert.Single(relay.CallsTo("user/nearby"));
        Assert.Equal(trees, Trees);
        Assert.Equal(200, RingDriver.Circle.Rotation, tolerance: 0.5f);

        ring.TurnTo(300);
        // The child's own tree leads home, while a tap on another child's tree opens a visit.
        game.Tap(Trees.Single(tree => tree.Model!.id == Player.Instance.Id).Node);
        game.WaitFor(UIStatusName.UIMoonvine);
        Assert.DoesNotContain("NeighborBGM", Playing());
        game.AssertNoProblems();
    }

    [Fact]
    public void After_the_main_menu_the_map_lets_its_pictures_go_and_centres_on_the_child_again()
    {
        using var game = AtMap();
        new RingDriver(game).TurnTo(90);
        Assert.Equal([2, 3, 4], RingDriver.ShownAreas);

        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMoonvine);
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.True(Map.mainmenu);
        // The entries stay with their values set to null, which marks the pictures as let go.
        Assert.All(Map.ImageCircleABs.Values, Assert.Null);
        // The check above would also pass on an empty dictionary; this key proves that area 3's
        // picture had been loaded.
        Assert.Contains("UINeighborCircle3.png", Map.ImageCircleABs.Keys);

        new Decorator(game).EnterTree();
        game.Tap("ImageNeighbor");
        game.WaitFor(UIStatusName.UINeighbor);
        game.Run(1);
        // Coming in again after the main menu puts the view back on the child's area and clears
        // the mark.
        Assert.Equal((8, false), (Map.currentindex, Map.mainmenu));
        Assert.Equal([1, 7, 8], RingDriver.ShownAreas);
        Assert.Equal(300, RingDriver.Circle.Rotation, tolerance: 0.5f);
        Assert.All(new[] { 1, 7, 8 }, area => Assert.NotNull(Map.ImageCircle[area - 1].Sprite));
        game.AssertNoProblems();
    }

    [Fact]
    public void Another_account_signed_in_gets_a_map_of_its_own()
    {
        UserInfo mia = null!;
        using var game = AtMap((accounts, _) =>
        {
            mia = accounts.Create("Mia");
            // The second child enters the tree and the map later on, where the beginner's guide
            // would get in the way.
            accounts.SkipBeginnersGuide(mia.id);
        });
        var former = Player.Instance.Id;

        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMoonvine);
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        // A sign-out leads to the sign-in screen, where the other child's identity takes the place of the first's.
        PersistentManager.SaveObj(PersistentName.UserInfo, mia);
        // The new identity is saved before this, and the former player is dropped before the
        // sign-in screen opens.
        Player.Instance.DeleteUserModel();
        UIManager.Instance.Open(UIStatusName.UILogin);
        game.Step(1);
        // The old map must be gone before the next child signs in, or she would find the first
        // child's trees and view.
        Assert.Null(UINeighbor.Instance);
        Player.Instance.InitUser(mia.oi, mia.unionid, "", mia.n);
        game.WaitFor(UIStatusName.UIMainMenu);

        game.Run(1);
        new Decorator(game).EnterTree();
        game.Tap("ImageNeighbor");
        game.WaitFor(UIStatusName.UINeighbor);
        game.Run(1);
        var own = Trees.Single(tree => tree.Model!.id == mia.id);
        Assert.Equal(new Vector2(1.1f), own.Node.Child("ImageTreeLevel/touxian").LocalScale);
        // The first child now shows up as a neighbour, so the list was asked for anew.
        Assert.Contains(Trees, tree => tree.Model!.id == former);
    }

    [Fact]
    public void Lists_longer_than_their_slots_no_mascot_and_no_catch_places_leave_a_map_without_them()
    {
        using var relay = new Relay();
        // Twenty entries are more than any group has slots for; the levels run from 1 to 5, as 4
        // gives 5 and 5 gives 1.
        List<RankItem> Crowd(string group) =>
            [.. Enumerable.Range(1, 20)
                .Select(i => new RankItem { id = $"{group}{i}", name = $"{group}{i}", level = 1 + (i % 5) })];
        relay.Answer("user/nearby", Relay.Envelope(new NeighborModel
        {
            fst = Crowd("a"),
            sec = Crowd("b"),
            trd = Crowd("c"),
            fth = Crowd("d"),
            fif = Crowd("e"),
        }));
        // Without catch places there are no seeds to hang, and the map has to open all the same.
        using var game =
            AtMap((accounts, id) => accounts.Update(id, account => account.Player.catchModel!.place.Clear()), relay.Options);

        // All slots but the mascot's are filled: 14 and four times 15 make 74, and the surplus
        // entries are left out.
        Assert.Equal(14 + (4 * 15), Trees.Count);
        Assert.All(Map.transAll, slot => Assert.True(slot.ChildCount <= 1));
        Assert.Equal(0, Map.pemoPos!.ChildCount);
        Assert.Null(Map.PemoItem);
        Assert.All(Animals, animal => Assert.Equal(0, animal.ChildCount));
        // The lists fill the groups in reverse: the first goes to trans5, where a14 takes the last
        // slot, and the fifth to trans1, beginning with e1.
        Assert.Equal(
            ["a14", "e1"],
            new[] { Map.trans5[^1], Map.trans1[0] }.Select(slot => slot.GetInChildren<UINeighborItem>()!.Model!.id));
        new RingDriver(game).TurnTo(110);
        game.Shot("UINeighbor-crowded");
        game.AssertNoProblems();
    }

    [Fact]
    public void A_tree_that_the_ring_hides_drops_a_late_avatar_and_asks_again_when_it_is_shown()
    {
        using var game = AtMap();
        var tree = Trees.First(each => each.Node.ActiveInHierarchy && each.Model!.id != Player.Instance.Id);
        var avatar = Avatar(tree);
        string expected = $"UIUserInfoAvatar{tree.Model!.avatarId}";

        // The picture is cleared so that any late arrival would be seen.
        avatar.Sprite = null;
        // Area 7 is in view from area 8 but not from area 1. No frame runs between the three
        // calls, so an avatar asked for in the middle one can only arrive once its tree is hidden
        // again.
        Map.OptimizerCircle(1);
        Map.OptimizerCircle(8);
        Map.OptimizerCircle(1);
        game.Run(1);
        Assert.Null(avatar.Sprite);

        var ring = new RingDriver(game);
        // At 200 the ring shows areas 4 to 6; going back to 300 shows the tree again, which must
        // ask for its avatar anew.
        ring.TurnTo(200);
        ring.TurnTo(300);
        game.RunUntil(() => avatar.Sprite is not null);
        Assert.Equal(expected, avatar.Sprite?.Name);
    }

    [Fact]
    public void In_the_guide_the_mascots_tree_is_in_view_and_points_the_way()
    {
        using var game = Playthrough.AtMenu();
        new Decorator(game).EnterTree();
        // Step 16 names 17 as the next, and it is laid before the map opens so that the mascot's
        // marker can take it up.
        GuideAt(step: 16);

        game.Tap("ImageNeighbor");
        game.WaitFor(UIStatusName.UINeighbor);
        game.Run(1);
        game.Shot("UINeighbor-guide-17");
        var mascot = Map.pemoPos!.GetInChildren<UINeighborItem>()!;
        var marker = mascot.Node.Require<UIBeginnersGuide>();
        Assert.Equal(((int)BeginnersGuideEnum.GID_17_NeighborPemo, true), (marker.GuideId, marker.IsShowing));
        Assert.Equal(8, Map.currentindex);

        // The tap records the step, and then visits the mascot.
        game.TapGuided();
        var (screen, data) = UIManager.Instance.StatusUIStack.Peek();
        Assert.Equal((UIStatusName.UINeighborTree, "Pemo"), (screen, Assert.IsType<RankItem>(data[0]).name));
        // The saved id is already the step after the tapped one, so the guide goes on with the
        // visit.
        Assert.Equal(18, BeginnersGuideManager.GetSavedGuideId());
    }

    [Fact]
    public void Back_from_a_visit_in_the_guide_the_top_bar_shows_the_way_home()
    {
        using var game = AtMap();
        // The back button's marker is made sure of before the guide starts, and is the object
        // checked at the end.
        var back = UITopBar.Instance.Node.Find("ImageBack")!.GetOrAdd<UIBeginnersGuide>();
        GuideAt(step: 19);

        var mascot = Map.pemoPos!.GetInChildren<UINeighborItem>()!;
        // Opens the visit with the same two arguments that a tap on the tree passes.
        UIManager.Instance.Open(UIStatusName.UINeighborTree, mascot.Model, Avatar(mascot));
        game.Run(0.5f);
        game.ForgetProblems();
        UIManager.Instance.Back();
        game.Run(0.5f);
        Assert.Equal(UIStatusName.UINeighbor, game.CurrentScreen);
        // Step 19 leads to 20, whose marker sits on the top bar and not on the map.
        Assert.Equal(((int)BeginnersGuideEnum.GID_20_NeighborGotoMvine, true), (back.GuideId, back.IsShowing));
    }

    /// <summary>
    /// The change to the accounts is handed on with the child's id and made before the map is
    /// reached. The last second gives pictures and ring time to settle, so tests can check them at
    /// once.
    /// </summary>
    internal static Playthrough AtMap(Action<AccountAdmin, string>? arrange = null, LaunchOptions? options = null)
    {
        var game = Playthrough.AtMenu(arrange, options);
        new Decorator(game).EnterTree();
        game.Tap("ImageNeighbor");
        game.WaitFor(UIStatusName.UINeighbor);
        game.Run(1);
        return game;
    }

    /// <summary>Runs the beginner's guide from that step, as its overlay would.</summary>
    private static void GuideAt(int step) => GuideOverlay.Lay(new ConfigBeginnersGuideModel { id = step, nextid = step + 1 });

    /// <summary>
    /// Single throws if the account has no such place, so a wrong setup fails here and not later in
    /// the test.
    /// </summary>
    private static void SeedsOnMap(AccountAdmin accounts, string id, int left) => accounts.Update(id, account =>
        account.Player.catchModel!.place.Single(place => place.place == MapPlace).left = left);

    /// <summary>
    /// Searches inactive nodes too, since a tree hidden by the ring still has its avatar.
    /// </summary>
    private static Image Avatar(UINeighborItem tree) =>
        tree.Node.SelfAndDescendants(includeInactive: true).Single(node => node.Name == "ImageAvatar").Require<Image>();

    /// <summary>
    /// Lists the clips of sources that play at this moment; a playing source without a clip gives
    /// null.
    /// </summary>
    private static IEnumerable<string?> Playing() =>
        Node.FindAllOfType<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip?.Name);
}
