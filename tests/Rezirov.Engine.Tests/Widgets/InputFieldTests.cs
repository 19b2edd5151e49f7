/*
 * Tests a text field from focus to submission, with the test class itself registered as the
 * stage's text input device. Start, Stop and the field's EndEdit event go into one log, so their
 * order can be compared.
 */
namespace Rezirov.Engine.Tests.Widgets;

public sealed class InputFieldTests : StageTest, ITextInput
{
    private readonly List<string> m_heard = [];
    private readonly InputField m_field;
    private readonly Label m_label;

    public InputFieldTests()
    {
        Host.Stage.Devices.Add<ITextInput>(this);
        m_field = Touchable<InputField>();
        m_field.TextLabel = m_label = Box(200, 100, m_field.Node).Add<Label>();
        m_field.EndEdit += text => m_heard.Add($"end {text}");
    }

    void ITextInput.Start(Rect field) => m_heard.Add("start");

    void ITextInput.Stop() => m_heard.Add("stop");

    [Fact]
    public void EditingEndsOnceOnEnterAndBeforeTheTapThatTakesTheFocus()
    {
        var button = Touchable<Button>(x: 500);
        button.Clicked += () => m_heard.Add("click");

        Host.Tap(Middle);
        Host.Type("a");
        Host.PressKey(KeyboardKey.Enter);
        Host.Type("lost");
        // Near the right end of the field, so the caret lands behind the "a" and "b" is appended.
        // "lost" came while the field had no focus.
        Host.Tap(Middle + new Vector2(90, 0));
        Host.Type("b");
        Host.Tap(button.Node.ScreenPosition);

        Assert.Equal(["start", "stop", "end a", "start", "stop", "end ab", "click"], m_heard);
    }

    [Theory]
    [InlineData(false, false, 0, "a1\n你2", "a1你2")]
    [InlineData(false, true, 0, "a1-٣2", "12")]
    [InlineData(false, false, 2, "😀好人", "😀好")]
    [InlineData(true, false, 0, "a", "")]
    public void TakesOnlyWhatItsRulesAllow(bool readOnly, bool digitsOnly, int limit, string typed, string kept)
    {
        (m_field.ReadOnly, m_field.DigitsOnly, m_field.CharacterLimit) = (readOnly, digitsOnly, limit);
        Host.Tap(Middle);
        // A limit of 0 means none. A limit counts whole characters: 😀 takes two UTF-16 units but
        // one place. DigitsOnly keeps ASCII digits, so ٣ is dropped.
        Host.Type(typed);
        Assert.Equal(kept, m_field.Text);
    }

    [Fact]
    public void KeysEditWholeCharactersAtTheCaretAndAListenerMayCutTheText()
    {
        // Cuts to four UTF-16 units, leaving "a😀b". Left and Backspace then remove the emoji
        // whole, X gives "aXb", and Home and Delete take the "a".
        m_field.ValueChanged += text => m_field.Text = text[..Math.Min(text.Length, 4)];
        m_field.Focus();
        Host.Type("a😀bcd");
        Host.PressKey(KeyboardKey.Left);
        Host.PressKey(KeyboardKey.Backspace);
        Host.Type("X");
        Host.PressKey(KeyboardKey.Home);
        Host.PressKey(KeyboardKey.Delete);

        Assert.Equal("Xb", m_field.Text);
    }

    [Fact]
    public void ACompositionShowsButIsNoTextAndKeepsTheKeys()
    {
        m_field.Text = "我";
        m_field.Focus();
        Host.Stage.Input.Enqueue(new InputEvent(InputEventKind.Composition, Text: "hao"));
        // While a composition is open these keys do not reach the text: nothing is deleted and
        // editing does not end.
        Host.PressKey(KeyboardKey.Backspace);
        Host.PressKey(KeyboardKey.Enter);
        Assert.Equal(("我", "我hao"), (m_field.Text, m_label.Text));

        Host.Type("好");
        Assert.Equal(("我好", "我好"), (m_field.Text, m_label.Text));
    }

    [Fact]
    public void AFieldThatGoesAwayReleasesTheKeyboardWithoutSubmitting()
    {
        m_field.Focus();
        // Destruction stops the text input but raises no EndEdit, so the log has no "end".
        m_field.Node.Destroy();
        Host.Tap(Middle);

        Assert.Equal(["start", "stop"], m_heard);
    }
}
