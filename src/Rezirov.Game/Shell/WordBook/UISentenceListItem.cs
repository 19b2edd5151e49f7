/*
 * Gives the base cell a statement's text, learned state and voice clips, all taken from the
 * s_model that Bind picks out of Book.SayList.
 */
namespace Rezirov.Game.Shell;

/// <summary>A statement of the word book, learned once every level of its lesson is won.</summary>
public sealed class UISentenceListItem : WordBookSentenceCell
{
    public ConfigSayLibraryModel s_model { get; private set; } = new();

    protected override IEnumerable<(string? Clip, float Seconds)> Lines
    {
        get
        {
            if (s_model.yes.Length > 0)
            {
                yield return (s_model.yesSound, LineSeconds);
                if (s_model.no.Length > 0)
                    yield return (s_model.noSound, LastLineSeconds);
            }
            else if (s_model.no.Length > 0)
            {
                // A lone clip lasts LineSeconds, whichever field it comes from; LastLineSeconds is
                // only for the second of two.
                yield return (s_model.noSound, LineSeconds);
            }
        }
    }

    protected override void Bind(int index)
    {
        s_model = Book.SayList[index];
        // With both texts present only yes is shown, although Lines yields both sounds.
        string text = s_model.yes.Length > 0 ? Strings(s_model.yes) : s_model.no.Length > 0 ? Strings(s_model.no) : "";
        var course = Player.Instance.LessonData.Find(course => course.id == LessonOf(s_model.id));
        Show(s_model.id, text, course is { status: > (int)LessonState.Open });
    }
}
