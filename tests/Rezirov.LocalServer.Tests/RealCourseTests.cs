/*
 * Plays through the content in the repository instead of the small test course, so a mistake in
 * the tables shows up here. The constructor restarts the server on that content and then makes the
 * child that the tests use. One test plays every lesson in table order, another asks for a first
 * island, and the last compares the tables with each other by reading their JSON directly.
 */
namespace Rezirov.LocalServer.Tests;

/// <summary>The server on the content that ships.</summary>
public sealed class RealCourseTests : ServerTest
{
    private readonly Client m_child;

    public RealCourseTests()
    {
        // The restart comes first, so that the child is created on the server that has the shipped
        // content.
        Restart(Settings with { ContentFolder = Repository.Content });
        m_child = Child();
    }

    /// <summary>
    /// Nothing adds keys by hand, so each purchase must be covered by what the child holds or has
    /// earned so far. A lesson placed where no key is left would break the run at that point, and
    /// so would a level listed before it can be opened.
    /// </summary>
    [Fact]
    public async Task TheKeysThatLessonsEarnFinishTheCourseAndEveryWordLearnedHasAClip()
    {
        foreach (var lesson in Table<Row>("ConfigLessonModel"))
        {
            await m_child.Call("user/buy", lesson.id);
            foreach (var level in lesson.levels.Split('/'))
                await m_child.Win(level);
            await m_child.Call("course/gift", new LessonGiftPayload { lessonId = lesson.id });
        }

        var words = (await m_child.Call<WordListReply>("user/words")).data;
        Assert.NotEmpty(words);
        foreach (var word in words)
            Assert.NotEmpty(await Client.Http.GetByteArrayAsync(word.voice));
    }

    /// <summary>
    /// The child has played nothing in this test, and the three games must still all be different.
    /// </summary>
    [Fact]
    public async Task TheFirstIslandCanBePlayedAfterTheTeachingLesson() =>
        Assert.Equal(3, (await m_child.Call<Daily>("daily/question")).question.DistinctBy(level => level.gameId).Count());

    /// <summary>These tables name words by id, which a reordered lesson changes.</summary>
    [Fact]
    public void TheEventsNameWordsThatTheCourseHas()
    {
        var words = Table<Row>("ConfigWordLibraryModel").ToDictionary(row => row.id, row => row.word);
        // A week's row has a column for each day of the week, named as in DayOfWeek, with a word
        // and its id joined by a slash. The id must lead back to that same word.
        var voiceDays = Table<Dictionary<string, object>>("ConfigVoiceTreeModel")
            .SelectMany(week => Enum.GetNames<DayOfWeek>().Select(day => $"{week[day]}".Split('/')));
        var battles = Table<SevenDay>("ConfigSevenDaysModel").SelectMany(day => new[] { day.pirate, day.corsair });

        Assert.All(voiceDays, day => Assert.Equal(day[0], words[day[1]]));
        // An id that the word table lacks fails the lookup. Words are counted, not ids, so two ids
        // for the same word count once towards the 3 to 10.
        Assert.All(battles, ids => Assert.InRange(ids.Split('/').Select(id => words[id]).Distinct().Count(), 3, 10));
    }

    private static List<T> Table<T>(string name) =>
        Client.FromJson<List<T>>(File.ReadAllText(Path.Combine(Repository.Content, "Resources", "Config", $"{name}.json")));

    /// <summary>
    /// Serves both the lesson table and the word table; a column that a table lacks stays null, so
    /// use only those that the table has.
    /// </summary>
    private sealed record Row(string id, string word, string levels);

    private sealed record SevenDay(string pirate, string corsair);
}
