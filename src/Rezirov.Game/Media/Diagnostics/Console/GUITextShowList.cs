namespace Rezirov.Game.Media;

/// <summary>Adds entries to the console and remembers them, so that they can be withdrawn together.</summary>
public sealed class GUITextShowList
{
    private readonly List<TextInfo> m_textList = [];

    public void AddText(string text) => m_textList.Add(GUITextShow.AddText(text));

    public void AddButton(string text, Action<object?>? click, object? p) =>
        m_textList.Add(GUITextShow.AddButton(text, click, p));

    public void Release() => GUITextShow.CannelList(m_textList);
}
