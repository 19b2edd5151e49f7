/*
 * Cross-checks the course's configuration tables without a game, then starts one game to see the
 * pieces drawn. The table tests compare lists read once into static fields, so they need no set-up
 * and must not change those lists. The drawing test has `FurnishWithEverything` put every piece
 * into the account before launch, enters the tree, and measures each placed copy against its
 * parent layer.
 */
namespace Rezirov.Game.Tests.Home;

/// <summary>Holds the furniture and flotage tables, their drawings and the gifts that name them together.</summary>
public sealed class CatalogueTests
{
    private static readonly List<ConfigFurnitureModel> s_furniture = BuiltCourse.Furniture;
    private static readonly List<ConfigFlotageModel> s_flotage = BuiltCourse.Read<ConfigFlotageModel>();
    private static readonly List<ConfigSevenDaysModel> s_days = BuiltCourse.Read<ConfigSevenDaysModel>();

    [Fact]
    public void Every_lesson_ends_with_a_monster_part_or_else_a_piece_of_its_own()
    {
        var monsterLessons = BuiltCourse.Read<ConfigLessonMonsterModel>().SelectMany(row => row.lessonIds.Split('；')).ToHashSet();
        // The inequality works as an exclusive or: a lesson that is in a monster's row and also
        // gives a known piece fails, and so does one with neither.
        Assert.All(BuiltCourse.Lessons, lesson => Assert.True(
            monsterLessons.Contains(lesson.id) != s_furniture.Exists(row => row.id == lesson.giftId), lesson.id));
        // A gift id of 0 is left out because it names no piece and may recur.
        Assert.Distinct(BuiltCourse.Lessons.Where(lesson => lesson.giftId != 0).Select(lesson => lesson.giftId));
    }

    [Fact]
    public void Everything_can_be_earned()
    {
        var stars = BuiltCourse.Levels.Sum(level => level.star);
        // A special piece must be some lesson's gift; an ordinary one may ask for no more stars
        // than all levels together give.
        Assert.All(s_furniture, row => Assert.True(
            row.IsSpecial ? BuiltCourse.Lessons.Exists(lesson => lesson.giftId == row.id) : row.star <= stars, row.name));

        var voiceGifts = BuiltCourse.Read<ConfigVoiceTreeGiftModel>();
        var given = s_days.Where(day => day.goodstype == (int)GiftType.Flotage).Select(day => day.goodsid)
            .Union(voiceGifts.Where(gift => gift.GiftType == (int)GiftType.Flotage).Select(gift => gift.GiftNum));
        // Only the given ids are sorted, so the flotage table itself must be in ascending order
        // without duplicates, and no gift may name a flotage missing from it.
        Assert.Equal(s_flotage.Select(row => row.id), given.Order());
    }

    [Fact]
    public void Furniture_in_the_seventh_days_box_is_animated() => Assert.All(
        s_days.Where(day => day is { dateid: 7, goodstype: (int)GiftType.Furniture }),
        day => Assert.True(s_furniture.Single(row => row.id == day.goodsid).IsAnimated));

    [Fact]
    public void Every_piece_is_drawn_and_fits_its_layer()
    {
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, FurnishWithEverything));
        var child = new Decorator(game);
        child.EnterTree();

        // `Assert.Single` also proves that the piece was placed exactly once.
        Assert.All(
            s_flotage, row => Assert.NotNull(Assert.Single(child.Drawer.PlacedCopies(row.id)).Node.GetInChildren<Skeleton>()));
        Assert.All(s_furniture, row =>
        {
            var piece = Assert.Single(child.Drawer.PlacedCopies(row.id)).Node;
            var layer = piece.Parent!.Size;
            Assert.True(row.IsAnimated ? piece.GetInChildren<Skeleton>() is not null : piece.Require<Image>().Sprite is not null);
            // Papers must cover their layer exactly; other pieces only have to be no larger than
            // it.
            if ((FurnitureType)row.type is FurnitureType.WallPaper or FurnitureType.FloorPaper)
                Assert.Equal(layer, piece.Size);
            else
                Assert.True(piece.Size.X <= layer.X && piece.Size.Y <= layer.Y, $"{row.PieceName} is {piece.Size}");
        });
        game.AssertNoProblems();
    }

    /// <summary>A room for each set.</summary>
    private static void FurnishWithEverything(Rezirov.LocalServer.Accounts.Account account)
    {
        // `Index` numbers the series in order of first appearance, and that number serves as both
        // the room and the monster added for it.
        foreach (var (room, set) in s_furniture.GroupBy(row => row.series).Index())
        {
            account.AddMonster(room);
            account.Player.tree.Add(new Tree { levelId = room, level = [.. set.Select(row => new Level { index = row.id })] });
        }

        // Placing and owning are recorded separately, so each piece is entered in the tree and
        // also counted among the owned ones.
        s_furniture.ForEach(row => account.AddFurniture(row.id));
        foreach (var row in s_flotage)
        {
            account.AddFlotage(row.id);
            account.Player.fa.Add(new Level { index = row.id });
        }
    }
}
