namespace Rezirov.Game.Media;

/// <summary>A console that discards everything; <see cref="GUITextShow"/> is the one that draws.</summary>
public sealed class ConsoleSelf : Singleton<ConsoleSelf>
{
    public void AddText(string text, params object?[] args)
    {
    }

    public void AddKeyText(string key, string text, params object?[] args)
    {
    }

    public void ConsoleSelfGUI()
    {
    }
}
