/*
 * Checks the badge wall reached from the home tree: the stars on each badge, the books behind it,
 * and the page and reading of an opened book. `OpenFromTree` writes the held units into the
 * account before the game starts, then walks to the popup. `Badges`, `LookOf` and `IsPlaying` read
 * the live nodes, so they reflect the moment of the call. A last test compares the lesson table
 * with the badge table and its assets.
 */
namespace Rezirov.Game.Tests.Home;

public class BadgeWallTests
{
    [Fact]
    public void Badges_count_the_books_held_and_only_those_open()
    {
        // Pairs are book and unit. Three units of book 0 fill three of eight stars, book 1 has
        // none and is half transparent, and book 2 fills one of four.
        using var game = OpenFromTree((0, 1), (0, 2), (0, 5), (2, 2));
        game.Shot("UIMedal");
        Assert.False(game.IsShown("BookGrid"));
        Assert.Equal([(3, 8, 1f), (0, 8, 0.5f), (1, 4, 1f)], Badges().Select(LookOf));

        Choose(game, badge: 2);
        var books = game.Find("BookGrid").Children.Where(book => book.Active);
        Assert.Equal(["21", "22", "23", "24"], books.Select(book => book.Name));
        Choose(game, badge: 0);
        game.Tap("ImageTab2");
        game.Run(0.2f);
        game.Shot("UIMedal-books");
        // Unit 3 of book 0 is not held, so its tap must open nothing, while unit 5 below is held
        // and opens.
        game.Tap(game.CentreOf(game.Find("03")));
        Assert.False(game.IsShown("BookView"));

        game.Tap("05");
        game.Run(0.2f);
        game.Shot("UIMedal-page");
        Assert.Equal("UIBook05", game.SpriteOf("Book"));
        Assert.True(IsPlaying("Book05"));

        game.Tap("BookClose");
        Assert.False(IsPlaying("Book05"));
        Assert.False(IsPlaying("schnappi"), "The main music has come back over the tree's.");
        game.Tap("ImageClose");
        Assert.Equal(UIPopupName.None, game.TopPopup);
        game.AssertNoProblems();
    }

    [Fact]
    public void Every_unit_of_the_course_has_a_cover_a_page_and_a_reading()
    {
        using var game = OpenFromTree();
        // A unit's key is the first two parts of the lesson id run together: "1_6_4" gives "16".
        var units = ConfigManager.Rows<ConfigLessonModel>()
            .Where(lesson => !lesson.IsTeachLesson)
            .Select(lesson => string.Concat(lesson.id.Split('_')[..2]))
            .Distinct()
            .ToList();

        // Sorting makes table order irrelevant, but a badge row that is missing, extra or doubled
        // still fails.
        Assert.Equal(units.Order(), ConfigManager.Rows<ConfigBadgeModel>().Select(row => $"{row.book}{row.unit}").Order());
        Assert.All(units, unit =>
        {
            Assert.NotNull(UIMedal.Instance?.GetS($"UIMonsterBook{unit}"));
            Assert.NotNull(UIMedal.Instance?.GetS($"UIBook{unit}"));
            Assert.NotNull(AudioManager.Instance.LoadAudio($"Book{unit}"));
        });
    }

    private static Playthrough OpenFromTree(params (int Book, int Unit)[] held)
    {
        var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account =>
        {
            account.AddMonster(0);
            account.Player.mb.AddRange(held.Select(each => new Unit { book = each.Book, unit = each.Unit }));
        }));
        new Decorator(game).EnterTree();
        game.Tap("Medal");
        game.WaitFor(UIPopupName.UIMedal);
        game.Run(0.5f);
        return game;
    }

    private static List<UIMedalItem> Badges() => [.. Node.FindAllOfType<UIMedalItem>()];

    /// <summary>
    /// `badge` is a position in the list from `Badges`, which in these tests matches the book
    /// number.
    /// </summary>
    private static void Choose(Playthrough game, int badge)
    {
        game.Tap(Badges()[badge].UI["Image"]);
        game.Run(0.6f);
    }

    private static (int Filled, int Stars, float Alpha) LookOf(UIMedalItem badge)
    {
        var stars = badge.UI["Star"].Children.Where(star => star.Active).Select(star => star.Require<Image>()).ToList();
        int filled = stars.Count(star => star.Sprite?.Name == "UIMedalStar2");
        return (filled, stars.Count, badge.UI["Image"].Require<Image>().Color.A);
    }

    private static bool IsPlaying(string sound) =>
        Node.FindAllOfType<AudioSource>().Any(source => source.IsPlaying && source.Clip?.Name == sound);
}
