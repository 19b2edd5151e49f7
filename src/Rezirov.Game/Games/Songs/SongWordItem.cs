namespace Rezirov.Game.Games;

/// <summary>
/// A word of the lyrics, timed by the song's clock. A key word is yellow, grows while it is sung and shrinks when it is over;
/// tapped while it is sung it turns white and wins a star, once.
/// </summary>
public abstract class SongWordItem : Component
{
    public const string KeyColour = "#ffff00ff";

    private const string WonColour = "#FFFFFFFF";
    private const int SungFontSize = 150;
    private const int RestFontSize = 100;
    private const float ShrinkSeconds = 0.2f;
    private const char KeyMark = '^';

    public float m_beginTime;
    public float m_endTime;
    public bool m_isBeginTween;
    public bool m_isEndTween;
    public bool m_isTweening;
    public bool m_isClick;

    /// <summary>The label, once the word is known to hold a key word; only key words change size.</summary>
    public Label? m_text;

    protected Label Label => Node.Require<Label>();

    /// <summary>Stores the times and marks the key words among the word's parts between "^".</summary>
    public abstract void Init(float begin, float end, string[] keyWords);

    /// <summary>
    /// Brings the word up to the song's clock: it begins once the clock is past its start, and ends past its end.
    /// </summary>
    public void CheckTween(float songCurrentTime)
    {
        if (!m_isBeginTween && songCurrentTime > m_beginTime)
        {
            (m_isBeginTween, m_isTweening) = (true, true);
            TweenFont(SungFontSize, m_endTime - m_beginTime);
        }

        if (!m_isEndTween && songCurrentTime > m_endTime)
        {
            (m_isEndTween, m_isTweening) = (true, false);
            TweenFont(RestFontSize, ShrinkSeconds);
        }
    }

    public Tween? TweenFont(int fontSize, float duration)
    {
        if (m_text is null)
            return null;

        m_text.Node.KillTweens();
        return m_text.TweenFontSize(fontSize, duration);
    }

    /// <summary>The word's text in lower case: the form in which key words are compared.</summary>
    protected string LowerText => Label.Text.ToLowerInvariant();

    protected static bool HasKeyMark(string text) => text.Contains(KeyMark);

    protected static string[] Parts(string text) => text.Split(KeyMark);

    /// <summary>Colours <paramref name="part"/> yellow in the label, drops the marks, and lets the word be tapped.</summary>
    protected void MarkKeyWord(string part)
    {
        m_text = Label;
        var marked = Label.Text.ToLowerInvariant().Replace(part, $"<color={KeyColour}>{part}</color>").Replace($"{KeyMark}", "");
        Label.Text = marked.Length > 0 ? char.ToUpperInvariant(marked[0]) + marked[1..] : marked;
        Label.TakesInput = true;
        CanvasEventListener.Get(Node).onPointerDown = _ => ClickKeyWord();
    }

    /// <summary>Takes the word's one star, if it is being sung and has not won it yet.</summary>
    protected bool TryWin()
    {
        if (!m_isTweening || m_isClick)
            return false;

        m_isClick = true;
        return true;
    }

    protected static void FlyStar() => SongPictureGame.Instance?.TryFlyStar(int.MaxValue);

    private void ClickKeyWord()
    {
        if (!TryWin())
            return;

        Label.Color = Color.White;
        Label.Text = Label.Text.Replace(KeyColour, WonColour);
        FlyStar();
    }
}
