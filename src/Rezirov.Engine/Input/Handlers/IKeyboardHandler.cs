namespace Rezirov.Engine.Input;

/// <summary>Hears the keyboard while its object is the selected one.</summary>
public interface IKeyboardHandler
{
    /// <summary>Also called for each repeat of a held key.</summary>
    void OnKey(KeyboardKey key);

    void OnText(string text);

    /// <summary>What an input method shows while the text is not settled yet; empty when it is given up.</summary>
    void OnComposition(string text);
}
