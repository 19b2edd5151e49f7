/*
 * Opens the reward popups directly or from the map, lets their animations run, and checks what
 * they show and where their buttons lead. `UIGetFurniture` takes its gifts either as opening
 * arguments, listed in `s_forms`, or through `MailTo` once it is open; `UIGetMonsterPart` shows a
 * whole monster or a card. The checks depend on game time, since buttons and labels appear only as
 * the animation goes on. `CellTexts` turns the shown gifts into one string for comparison.
 */
using Rezirov.Game.Tests.Shell;

namespace Rezirov.Game.Tests.Home;

public sealed class RewardPopupTests
{
    private const int Furniture = (int)GiftType.Furniture;
    private const int Seed = (int)GiftType.Seed;
    private const int Flotage = (int)GiftType.Flotage;
    private const int Key = (int)GiftType.Key;

    /// <summary>
    /// Opening arguments by name: attribute arguments must be constants, so the theory passes a key
    /// instead of the lists.
    /// </summary>
    private static readonly Dictionary<string, object[]> s_forms = new()
    {
        ["furniture"] = [Furniture, 101, new List<int> { 101, 102, 103 }],
        ["animated"] = [Furniture, 1006],
        ["list"] = [new List<int> { 105, 1000, 109 }],
        ["empty"] = [new List<int>()],
        ["seed"] = [Seed, 30],
        ["key"] = [Key, 3],
        ["flotage"] = [Flotage, 1],
        ["box-key"] = [Key, 3, new List<int>(), 0],
        ["box-furniture"] = [Furniture, 1006, new List<int>(), 0],
    };

    [Theory]
    [InlineData("furniture", "小熊沙发", true)]
    [InlineData("animated", "布谷鸟钟", true)]
    [InlineData("list", "橡果吊灯 狐狸帐篷 白桦林墙纸", true)]
    [InlineData("empty", "", true)]
    [InlineData("seed", "+30 树籽", false)]
    [InlineData("key", "钥匙", false)]
    [InlineData("flotage", "小兔热气球", true)]
    [InlineData("box-key", "钥匙", true)]
    [InlineData("box-furniture", "布谷鸟钟", true)]
    public void EachFormShowsItsGift(string form, string texts, bool leadsHome)
    {
        using var game = LessonScreens.AtList();

        UIManager.Instance.Open(UIPopupName.UIGetFurniture, s_forms[form]);
        game.Run(1.1f);
        game.Shot($"UIGetFurniture-{form}-early");
        game.Run(2.5f);
        game.Shot($"UIGetFurniture-{form}");

        // The confirm button depends on the form as well as the gift: a plain key has none, but
        // the same key with the box arguments does.
        Assert.Equal((texts, leadsHome), (CellTexts(game), game.IsShown("ButtonConfirm")));
        Assert.Equal(texts == "", game.IsShown("EmptyStage"));
        game.AssertNoProblems();
    }

    [Theory]
    [InlineData(129)]
    [InlineData(130)]
    public void AWallpaperOrAFloorStandsOnTheStageAsASampleNotAStrip(int furnitureId)
    {
        using var game = LessonScreens.AtList();

        UIManager.Instance.Open(UIPopupName.UIGetFurniture, Furniture, furnitureId);
        game.Run(2.5f);
        game.Shot($"UIGetFurniture-{furnitureId}");

        var picture = game.Find("ImageFurniture");
        // A strip would be far from square; the sample's height must be within a quarter of its
        // width.
        Assert.InRange(picture.Size.Y / picture.Size.X, 0.75f, 1.25f);
        Assert.True(picture.AnchoredPosition.Y < 0, "The sample has dropped onto the stage.");
        game.AssertNoProblems();
    }

    [Fact]
    public void MailIsPagedByFive_AndClosesOnlyFromTheLastPage()
    {
        using var game = LessonScreens.AtList();
        // Seven gifts make a page of five and a page of two. The monster on the second page yields
        // no text, so only the seeds are read there.
        List<MailGift> gifts =
        [
            new() { type = Seed, count = 50 }, new() { type = Key, count = 3 }, new() { type = Furniture, id = 101 },
            new() { type = Furniture, id = 1006 }, new() { type = Key, count = 1 },
            new() { type = (int)GiftType.Monster }, new() { type = Seed, count = 7 },
        ];

        // The mail tests open the popup with this pair, and the gifts follow through `MailTo`.
        UIManager.Instance.Open(UIPopupName.UIGetFurniture, -100, -100);
        UIGetFurniture.Instance!.MailTo(gifts);
        game.Run(1.5f);
        game.Shot("UIGetFurniture-mail");
        // In mail a count above one is written out, so three keys read "+3 钥匙" and a single one
        // just "钥匙".
        Assert.Equal("+50 树籽 +3 钥匙 小熊沙发 布谷鸟钟 钥匙", CellTexts(game));
        Assert.False(game.IsShown("ButtonClose") || game.IsShown("ButtonClose2"));

        // The double tap must turn one page only; its second tap may not close the popup.
        game.DoubleTap(game.Find("ImageBg"));
        game.Run(1.5f);
        game.Shot("UIGetFurniture-mail-last");
        Assert.Equal("+7 树籽", CellTexts(game));
        game.Tap("ButtonClose2");
        Assert.Equal(UIPopupName.None, game.TopPopup);
        game.AssertNoProblems();
    }

    [Fact]
    public void TheSecondTapOfADoubleTapDoesNotReachTheMapBeneath()
    {
        using var game = LessonScreens.AtMap("0_1_1", (accounts, id) => accounts.OpenLesson(id, "0_1_1"));
        UIManager.Instance.Open(UIPopupName.UIGetFurniture, -100, -100);
        UIGetFurniture.Instance!.MailTo([]);
        game.Step();
        var spot = game.CentreOf(game.Find("ButtonClose2"));
        // Asks what a finger at the close button's place would hit at that moment.
        bool MapIsExposed() => game.Stage.Input.Raycast(spot)?.IsInside(UIMainLevelsMap.Instance!.Node) == true;

        game.Tap(spot);
        // The popup is already gone, yet the map must stay covered for a moment, or the second tap
        // would press something on it.
        Assert.Equal((UIPopupName.UIMainLevelsMap, false), (game.TopPopup, MapIsExposed()));
        game.Run(0.5f);
        Assert.True(MapIsExposed());
    }

    [Fact]
    public void EveryPieceCanBeShown_AndConfirmLeadsToTheTree()
    {
        using var game = LessonScreens.AtList();
        var pieces = ConfigManager.Rows<ConfigFurnitureModel>().Select(row => new MailGift { type = Furniture, id = row.id });
        var flotage = ConfigManager.Rows<ConfigFlotageModel>().Select(row => new MailGift { type = Flotage, id = row.id });
        List<MailGift> gifts = [.. pieces, .. flotage];

        UIManager.Instance.Open(UIPopupName.UIGetFurniture, -100, -100);
        UIGetFurniture.Instance!.MailTo(gifts);
        // The popup takes the gifts it shows out of this very list, so the loop ends once the last
        // page has been filled.
        while (gifts.Count > 0)
            game.Tap("ImageBg");
        game.Tap("ButtonClose2");
        game.AssertNoProblems();

        UIManager.Instance.Open(UIPopupName.UIGetFurniture, new List<int> { 1007, 1008, 1009, 1010, 1011, 1001 });
        game.Run(1.5f);
        game.Shot("UIGetFurniture-six");
        game.Tap("ButtonConfirm");
        Assert.Equal((UIStatusName.UIMoonvine, UIPopupName.None), (game.CurrentScreen, game.TopPopup));
    }

    [Fact]
    public void TheFirstLessonsGiftIsAWholeMonster_WhoWalksToAndFro()
    {
        // The lesson is finished but its gift left unclaimed, so that it can be tapped on the map.
        using var game = LessonScreens.AtMap("T_0_0", (accounts, id) => accounts.FinishLesson(id, "T_0_0", claimGift: false));
        game.Tap("ImageGift");
        game.WaitFor(UIPopupName.UIGetMonsterPart);
        // Drops what was logged on the way here; the final check covers only the popup and what
        // follows.
        game.ForgetProblems();
        var monster = UIGetMonsterPart.Instance!.Monster!;
        game.Run(0.45f);
        game.Shot("UIGetMonsterPart-flying");

        game.RunUntil(() => game.IsShown("ImageGoLook"));
        game.Shot("UIGetMonsterPart-revealed");
        // The monster is revealed standing still; its skeleton runs again only once it walks.
        Assert.True(monster.Require<Skeleton>().Frozen);
        game.RunUntil(() => monster.RotationY != 0, what: "the monster to turn right");
        game.Shot("UIGetMonsterPart");
        Assert.False(monster.Require<Skeleton>().Frozen || game.IsShown("TextPart"));
        game.RunUntil(() => monster.RotationY == 0, what: "the monster to turn left again");
        // It turns back on reaching the right-hand mark, so its position is checked in the frame
        // of the turn.
        Assert.Equal(game.Find("PositionWalkRight").Position.X, monster.Position.X, tolerance: 0.1f);

        game.DoubleTap(game.Find("ImageWaitLook"));
        game.Run(2);
        Assert.Equal((UIStatusName.UIMainInterface, UIPopupName.None), (game.CurrentScreen, game.TopPopup));
        game.AssertNoProblems();
    }

    [Fact]
    public void AnIncompleteCardWaitsForATap_ThenFliesIntoTheAlbum()
    {
        using var game = LessonScreens.AtList();
        UIManager.Instance.Open(UIPopupName.UIGetMonsterPart, new Monster { index = 1, part = 2 }, Vector2.Zero);
        // Five seconds without a tap must not close the popup.
        game.Run(5);
        game.Shot("UIGetMonsterPart-part");
        Assert.True(game.IsShown("TextPart") && !game.IsShown("ImageGoLook"));

        var card = game.Find("ImageMonsterCard");
        game.DoubleTap(game.Find("ImageBtn"));
        game.Run(0.4f);
        // After 0.4 seconds the card has reached the album's place on the main screen; the popup
        // needs up to another second to close.
        Assert.InRange(Vector2.Distance(card.Position, UIMainInterface.Instance!.MonsterPosition.Position), 0, 1);
        game.Run(1);
        Assert.Equal(UIPopupName.None, game.TopPopup);
        game.AssertNoProblems();
    }

    /// <summary>
    /// Reads the labels in tree order. Nodes without a label are dropped, so an empty grid gives an
    /// empty string.
    /// </summary>
    private static string CellTexts(Playthrough game) => string.Join(' ', game.Find("Grid").SelfAndDescendants()
        .Select(node => node.Get<Label>()?.Text)
        .OfType<string>());
}
