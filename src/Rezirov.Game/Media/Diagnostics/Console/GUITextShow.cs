/*
 * Keeps a list of entries and draws it anew on each OnGui pass. The static methods return their
 * entry at once and leave it to a foreground task to add it on the main thread, whereas the
 * instance methods touch the list directly and belong on that thread. Cancelling only marks an
 * entry, and the next pass removes it. The component switches itself off when the list runs empty,
 * and Add switches it on again.
 */
using System.Collections;

namespace Rezirov.Game.Media;

/// <summary>A scrolling console of lines and buttons over everything else. Its static operations are for any thread.</summary>
public sealed class GUITextShow : SingletonComponent<GUITextShow>
{
    private const float RowWidth = Screen.Width - 20;
    private const float ButtonHeight = 60;

    private readonly List<TextInfo> m_textList = [];
    private Vector2 m_scrollPosition;

    public static TextInfo AddText(string text) => HandOver(new TextInfo { text = text });

    public static TextInfo AddButton(string text, Action<object?>? click, object? p, int num = TextInfo.Unlimited) =>
        HandOver(new TextInfo { text = text, isbutton = true, click = click, clickp = p, num = num });

    /// <summary>Withdraws the entries, even those that have not arrived yet, and empties the list.</summary>
    public static void CannelList(List<TextInfo> list)
    {
        // The mark travels with the entry, so one that arrives after its withdrawal is removed
        // before it is drawn.
        list.ForEach(info => info.isCannel = true);
        list.Clear();
    }

    public TextInfo Add(string text) => Add(new TextInfo { text = text });

    public TextInfo Add(string text, Action<object?>? click, object? p) =>
        Add(new TextInfo { text = text, isbutton = true, click = click, clickp = p });

    public TextInfo Add(TextInfo info)
    {
        m_textList.Add(info);
        // An empty list has switched the component off, and the new entry would stay unseen.
        Enabled = true;
        return info;
    }

    /// <summary>
    /// Entries still on their way from another thread are not in the list yet and will appear
    /// afterwards.
    /// </summary>
    public void Release() => m_textList.Clear();

    protected override void OnGui(Gui gui)
    {
        m_textList.RemoveAll(info => info.isCannel);
        m_scrollPosition = gui.BeginScrollView(m_scrollPosition);

        // By index, since a button's callback may change the list.
        for (var i = 0; i < m_textList.Count; i++)
            Draw(gui, m_textList[i]);

        gui.EndScrollView();
        // Checked after drawing, so an entry that a button's callback has just added keeps the
        // console on.
        Enabled = m_textList.Count > 0;
    }

    private static void Draw(Gui gui, TextInfo info)
    {
        // An entry without text takes up no row, but it stays in the list and keeps the console
        // enabled.
        if (info.text == "")
            return;

        if (!info.isbutton)
            gui.Label(info.text, RowWidth);
        else if (gui.Button(info.text, RowWidth, ButtonHeight))
            info.Press();
    }

    private static TextInfo HandOver(TextInfo info)
    {
        MagicThread.StartForeground(AddOnMainThread());
        return info;

        IEnumerator AddOnMainThread()
        {
            // What follows this yield runs on the main thread, so Instance and its list are not
            // touched before it.
            yield return new ForegroundTask();
            Instance.Add(info);
        }
    }
}
