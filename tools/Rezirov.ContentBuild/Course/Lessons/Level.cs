namespace Rezirov.ContentBuild.Course;

/// <summary>One game played with some of the course's items.</summary>
/// <param name="Lists">One list for each kind that the game takes, each in table order as the game will get it.</param>
public sealed record Level(string Id, GameEntry Game, int Stars, List<List<CourseItem>> Lists, SourceLocation Origin)
{
    /// <summary>What the turns are about.</summary>
    public List<CourseItem> Turns => Lists[0];

    public IEnumerable<CourseItem> Items => Lists.SelectMany(list => list);

    public IEnumerable<Sentence> Sentences => Items.OfType<Sentence>();

    /// <summary>The ids in the games' grammar: "a/b" for a list, and "a/b&amp;p-q/r-s" for words with a group each.</summary>
    public string Data => string.Join('&', Lists.Select((list, index) => string.Join('/', index == 0
        ? list.Select(item => item.Id)
        : Turns.Select(word => string.Join('-', GroupOf(word, list).Select(item => item.Id))))));

    public static IEnumerable<CourseItem> GroupOf(CourseItem word, IEnumerable<CourseItem> sentences) =>
        sentences.Where(sentence => sentence.Subject == word);
}
