namespace Rezirov.Game.Shell;

/// <summary>A statement or a question of the word book. A learned one plays its recorded lines, one after another.</summary>
public abstract class WordBookSentenceCell : WordBookCell
{
    protected const float LineSeconds = 1.5f;
    protected const float LastLineSeconds = 2;

    private static readonly string[] s_colourTags =
    [
        "<color=#00AFFFFF>", "<color=#ffff00>", "<color=#209e1b>", "<color=#ff0000>", "<color=#A020C2FF>", "<color=#FFA500FF>",
        "<color=#ffffff>", "<color=#FF69B4FF>", "<color=#000000>", "<color=#808080ff>", "<color=#8B4513FF>", "</color>",
    ];

    /// <summary>The words of a text that joins them with "_", each after a blank.</summary>
    public static string Strings(string s) => string.Concat(s.Split('_').Select(word => " " + word));

    /// <summary>Takes out the colour tags that the tables use; any other tag stays.</summary>
    public static string ReplaceString(string s) =>
        s_colourTags.Aggregate(s, (text, tag) => text.Replace(tag, "", StringComparison.Ordinal));

    /// <summary>The row's lines to play, each with the wait after it. A line without a clip is only a wait.</summary>
    protected abstract IEnumerable<(string? Clip, float Seconds)> Lines { get; }

    /// <summary>Shows the row's text and sets the cell by the learned test.</summary>
    protected void Show(string id, string text, bool isLearned)
    {
        Child<Label>("TextWord").Text = text.Contains('<') ? ReplaceString(text) : text;
        ShowEntry(id, isLearned);
    }

    /// <summary>A row with nothing to play keeps the lock free.</summary>
    protected override bool CanPlay => Lines.Any(line => line.Clip is not null);

    protected override void Play() => StartRoutine(PlayLines());

    private IEnumerator<Wait> PlayLines()
    {
        bool isFirst = true;
        foreach (var (clip, seconds) in Lines)
        {
            if (clip is not null)
                AudioManager.Instance.Play(clip);
            if (isFirst)
                PlayState(true);
            isFirst = false;
            yield return Wait.Seconds(seconds);
        }

        EndPlay();
    }
}
