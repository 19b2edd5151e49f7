/*
 * Gives the base cell a question's text, learned state and voice clips. Bind takes the row from
 * Book.AskList, stores it in a_model and passes text and state to Show. Lines reads the same
 * a_model as it is enumerated, so Bind has to come first.
 */
namespace Rezirov.Game.Shell;

/// <summary>A question of the word book with its answers, learned once the first level of its lesson is won.</summary>
public sealed class UIAskSentenceListItem : WordBookSentenceCell
{
    private const string PartGap = "  ";

    public ConfigAskLibraryModel a_model { get; private set; } = new();

    protected override IEnumerable<(string? Clip, float Seconds)> Lines
    {
        get
        {
            if (a_model.ask.Length == 0)
                yield break;

            yield return (a_model.id, LineSeconds);
            bool hasYes = a_model.yes.Length > 0;
            bool hasNo = a_model.no.Length > 0;
            if (hasYes && hasNo)
            {
                yield return (a_model.yesSound, LineSeconds);
                yield return (a_model.noSound, LastLineSeconds);
            }
            else
            {
                // With one answer, its clip comes last; with none, a null clip still follows the
                // question for LastLineSeconds.
                yield return (hasYes ? a_model.yesSound : hasNo ? a_model.noSound : null, LastLineSeconds);
            }
        }
    }

    protected override void Bind(int index)
    {
        a_model = Book.AskList[index];
        string text = Strings(a_model.ask) + PartGap + Strings(a_model.yes) + PartGap + Strings(a_model.no);
        var course = Player.Instance.LessonData.Find(course => course.id == LessonOf(a_model.id));
        // Only the first check entry counts; a missing lesson or an empty list means not learned.
        Show(a_model.id, text, course is { check: [{ status: > (int)LevelState.Open }, ..] });
    }
}
