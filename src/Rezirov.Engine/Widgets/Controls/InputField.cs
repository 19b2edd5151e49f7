/*
 * Edits a string at a caret and mirrors it in a label. Selection, a touch or code gives focus,
 * which starts the device's text input; typed text, compositions and keys have an effect only
 * while focus lasts. New text is stored in one place, Change, which also redraws and then raises
 * the event. Positions count UTF-16 units, while the label's characters and the limit count runes,
 * so code must convert between the two.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Rezirov.Engine.Widgets;

/// <summary>One line of text that the player types, also through an input method.</summary>
public sealed class InputField : Control, ISelectHandler, IDeselectHandler, IPointerDownHandler, IKeyboardHandler
{
    private Caret? m_caret;
    private string m_text = "";
    private string m_composition = "";
    private int m_position;

    /// <summary>Raised for every change, typed or made by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised on Enter, and when the focus goes elsewhere: then before the tap that took it.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Shows the text, on one line that shrinks to fit.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown only while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    public bool ReadOnly { get; set; }

    public bool DigitsOnly { get; set; }

    /// <summary>How many characters can be typed; zero for any number.</summary>
    public int CharacterLimit { get; set; }

    [AllowNull]
    public string Text
    {
        get => m_text;
        set
        {
            // Without focus the caret goes to the end, as Change cuts the huge position down to
            // the length. Null counts as empty, and raises nothing if the text was empty already.
            if (value != m_text)
                Change(value ?? "", IsFocused ? m_position : int.MaxValue);
        }
    }

    public bool IsFocused { get; private set; }

    private ITextInput? Keyboard => Stage.Devices.Find<ITextInput>();

    /// <summary>
    /// Steps over both halves of a surrogate pair, so that no edit splits one: from 3 in a letter
    /// followed by an emoji it gives 1. At the start it stays 0.
    /// </summary>
    private int PreviousPosition =>
        Math.Max(0, m_position - (m_position > 1 && char.IsLowSurrogate(m_text[m_position - 1]) ? 2 : 1));

    private int NextPosition =>
        m_position == m_text.Length ? m_position : m_position + (char.IsSurrogatePair(m_text, m_position) ? 2 : 1);

    public void Focus()
    {
        Stage.Input.Select(Node);
        BeginEditing();
    }

    public void OnSelect(PointerEvent pointer) => BeginEditing();

    public void OnDeselect(PointerEvent pointer)
    {
        // Only the call that really ends the editing raises the event.
        if (StopEditing())
            EndEdit?.Invoke(m_text);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        BeginEditing();
        if (!IsFocused || TextLabel is not { } label || m_composition.Length > 0)
            return;

        float x = label.Node.ScreenToLocal(pointer.Position).X;
        m_position = 0;
        // Counts runes in i for the label and UTF-16 units in the position. It stops at the first
        // character whose centre is not left of the touch, so a touch on a character's right half
        // puts the caret behind it.
        for (int i = 0; m_position < m_text.Length && label.CharacterRect(i).Centre.X < x; i++)
            m_position = NextPosition;
        Show();
    }

    public void OnText(string text)
    {
        if (!IsFocused)
            return;

        // Goes negative when code has set a text over the limit, say 5 - 7 = -2. Take then lets
        // nothing in, and the long text stays.
        int room = CharacterLimit > 0 ? CharacterLimit - m_text.EnumerateRunes().Count() : int.MaxValue;
        m_composition = "";
        Replace(m_position, m_position, string.Concat(text.EnumerateRunes().Where(Accepts).Take(room)));
    }

    public void OnComposition(string text)
    {
        m_composition = IsFocused ? text : "";
        Show();
    }

    public void OnKey(KeyboardKey key)
    {
        // While it composes, the keys belong to the input method.
        if (!IsFocused || m_composition.Length > 0)
            return;

        switch (key)
        {
            case KeyboardKey.Enter or KeyboardKey.Back: Stage.Input.Select(null); break;
            // At the start of the text both positions are 0, so nothing changes and no event is
            // raised.
            case KeyboardKey.Backspace: Replace(PreviousPosition, m_position, ""); break;
            case KeyboardKey.Delete: Replace(m_position, NextPosition, ""); break;
            case KeyboardKey.Left: Change(m_text, PreviousPosition); break;
            case KeyboardKey.Right: Change(m_text, NextPosition); break;
            case KeyboardKey.Home: Change(m_text, 0); break;
            case KeyboardKey.End: Change(m_text, m_text.Length); break;
        }
    }

    protected override void OnWake()
    {
        if (TextLabel is { } label)
            (label.RichText, label.Wrap, label.ShrinkToFit) = (false, false, true);
        Show();
    }

    protected override void OnDisable()
    {
        // Comes before the deselection, so that OnDeselect finds no focus and disabling raises no
        // EndEdit.
        StopEditing();
        if (Stage.Input.Selected == Node)
            Stage.Input.Select(null);
    }

    private bool Accepts(Rune rune) => DigitsOnly ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune);

    private void BeginEditing()
    {
        // May refuse, so OnPointerDown checks IsFocused after calling it.
        if (IsFocused || ReadOnly || !Interactable || !IsRunning)
            return;

        IsFocused = true;
        m_position = m_text.Length;
        Keyboard?.Start(Node.WorldBounds.Transformed(Stage.Camera.WorldToScreenMatrix));
        Show();
    }

    private bool StopEditing()
    {
        if (!IsFocused)
            return false;

        IsFocused = false;
        m_composition = "";
        Keyboard?.Stop();
        Show();
        return true;
    }

    private void Replace(int start, int end, string text) => Change(m_text[..start] + text + m_text[end..], start + text.Length);

    /// <summary>
    /// Raises the event last, so that a handler sees the new text, position and label. A mere caret
    /// move raises none.
    /// </summary>
    private void Change(string text, int position)
    {
        bool isNew = text != m_text;
        (m_text, m_position) = (text, Math.Min(position, text.Length));
        Show();
        if (isNew)
            ValueChanged?.Invoke(text);
    }

    private void Show()
    {
        // The composition is shown at the caret but is not part of the text until OnText delivers
        // it.
        string beforeCaret = m_text[..m_position] + m_composition;
        TextLabel?.Text = beforeCaret + m_text[m_position..];
        Placeholder?.Active = m_text.Length + m_composition.Length == 0;
        m_caret?.Enabled = IsFocused;
        if (IsFocused && TextLabel is { } label)
            (m_caret ??= label.Node.GetOrAdd<Caret>()).MoveTo(beforeCaret.EnumerateRunes().Count(), m_composition.Length);
    }
}
