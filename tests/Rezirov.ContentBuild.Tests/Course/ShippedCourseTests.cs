/*
 * Plans the real course of the checkout and checks promises that single lesson files cannot show:
 * that no game is left without a level, that the first lesson suits a beginner's device, that
 * certain ids keep their words, and that a lesson's files arrive with it. One plan serves the
 * whole class and the tests just read it. The download test rebuilds, from the id maps and the
 * lesson's sources, the names that a lesson fetches, and holds them against the files its levels
 * show and play.
 */
using Rezirov.ContentBuild.Course;
using Rezirov.ContentBuild.Pipeline;

namespace Rezirov.ContentBuild.Tests.Course;

/// <summary>What the games and the download queue expect of the course that we ship.</summary>
public sealed class ShippedCourseTests
{
    /// <summary>
    /// Planned once, as the class is first used. If no plan can be made, the exception fails all
    /// the tests here and not just one.
    /// </summary>
    private static readonly BuildPlan s_plan = new Builder(ContentFolders.OfCheckout(), TextWriter.Null).Plan()
        ?? throw new InvalidOperationException("The stock pictures are not installed.");

    [Fact]
    public void EveryGameStandsInALevel() =>
        Assert.Empty(s_plan.Course.Games.Except(s_plan.Course.Levels.Select(level => level.Game)).Select(game => game.Name));

    [Fact]
    public void TheTeachingLessonComesFirstAndNeedsNoMicrophone()
    {
        var lesson = s_plan.Course.Lessons[0];

        Assert.Equal(Lesson.TeachingId, lesson.Id);
        Assert.DoesNotContain(lesson.Levels.SelectMany(level => level.Game.Rules), rules => rules.Recognisable);
    }

    [Theory]
    [InlineData("1_2_2_1_", "red yellow blue white black")]
    [InlineData("1_2_4_1_", "green purple orange pink gray brown")]
    [InlineData("0_4_2_3_", "six seven eight nine ten")]
    public void WordsThatGamesKnowByIdKeepTheirPlaces(string prefix, string words)
    {
        // The prefix ends in an underscore so that group 1 does not also match a group 10. Order
        // counts, as the texts are compared as a sequence.
        var items = s_plan.Course.Lessons.SelectMany(lesson => lesson.Items).Where(item => item.Id.StartsWith(prefix));

        // Words added after them leave their places as they are.
        Assert.Equal(words.Split(' '), items.Select(item => item.Subject.Text).Take(words.Split(' ').Length));
    }

    [Fact]
    public void ALessonsOwnDownloadHoldsEveryPictureAndClipThatItsLevelsUse()
    {
        var (sprites, sounds, words) = (Map("Sprite"), Map("Sound"), Map("Word"));
        foreach (var lesson in s_plan.Course.Lessons)
        {
            var items = lesson.Levels.SelectMany(level => level.Items).ToList();
            // Each id is looked up once in each map and stands for itself where a map lacks it.
            // This yields names that no file has, which does no harm, as the set is just asked
            // whether it contains a file.
            var download = items.SelectMany(item => new[] { item.Id, item.Id + "_0", item.Id + "_1" })
                .SelectMany(id => new[] { words, sprites, sounds }.Select(map => map.GetValueOrDefault(id, id)).Append(id))
                .SelectMany(name => new[] { name + ".png", name + ".mp3" })
                .Concat(SourcesOf(lesson))
                .ToHashSet();

            // A song is packaged with the game; what it shows are the pictures of its key words.
            var shown =
                items.SelectMany<CourseItem, CourseItem>(item => item is Song song ? song.KeyWords : [item, item.Subject]);
            Assert.All(shown.SelectMany(FilesOf), file =>
            {
                var package = s_plan.FindPackage(file);
                Assert.NotNull(package);
                // A lesson that is itself packaged gets no credit for a download, so its files
                // must be in the package.
                var isDownloaded = lesson.Delivery == Delivery.Served && download.Contains(file);
                Assert.True(package.Delivery == Delivery.Packaged || isDownloaded, $"{lesson.Id} lacks {file}.");
            });
        }

        IEnumerable<string> FilesOf(CourseItem item) => ClipsOf(item)
            .Select(clip => sounds.GetValueOrDefault(clip, clip) + ".mp3")
            .Append(sprites.GetValueOrDefault(item.Id, item.Id) + ".png");
    }

    /// <summary>
    /// The arm for statements must come before the one for sentences in general. A statement has
    /// one clip, a question has its own and its answer's.
    /// </summary>
    private static string[] ClipsOf(CourseItem item) => item switch
    {
        Sentence { Question: null } statement => [statement.AnswerSound],
        Sentence question => [question.Id, question.AnswerSound],
        _ => [item.Id],
    };

    private static IEnumerable<string> SourcesOf(Lesson lesson) => s_plan.Tables.Rows("ConfigLessonSourceModel")
        .Where(row => $"{row.Cells["lessonId"]}" == lesson.Id)
        .Select(row => $"{row.Cells["source"]}{row.Cells["extension"]}");

    /// <summary>
    /// "Sprite" reads column 'sprite' of ConfigMapSpriteModel. An id that stands twice in a table
    /// throws here.
    /// </summary>
    private static Dictionary<string, string> Map(string kind) => s_plan.Tables.Rows($"ConfigMap{kind}Model")
        .ToDictionary(row => $"{row.Cells["id"]}", row => $"{row.Cells[kind.ToLowerInvariant()]}");
}
