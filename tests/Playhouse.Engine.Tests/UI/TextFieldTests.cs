/*
 * Checks a single-line text field: when it takes typed text, how it cleans and limits it, and
 * which events it raises. NameField builds the field, Type queues text on the host and steps one
 * frame to deliver it, and focus comes from a tap or from Focus(). Text that arrives while the
 * field has no focus is lost, so a test has to focus the field before typing.
 */
using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UI;

public class TextFieldTests
{
    /// <summary>
    /// The field covers x 100 to 700 and y 100 to 200, so a tap at (200, 150) focuses it and one at
    /// (1500, 900) falls outside.
    /// </summary>
    private static (UiTest t, TextField field) NameField(int limit = 0)
    {
        var t = new UiTest();
        var canvas = t.Canvas();
        var field = UIFactory.CreateTextField(canvas.Node, "Name", "Enter a name");
        field.GetComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(100, 100), new Vector2(600, 100), Vector2.Zero);
        field.CharacterLimit = limit;
        return (t, field);
    }

    private static void Type(UiTest t, string text)
    {
        t.Host.TextInput.EnqueueText(text);
        t.Step();
    }

    [Fact]
    public void Typing_needs_the_focus_and_keys_typed_before_it_are_dropped()
    {
        var (t, field) = NameField();
        using var _ = t;
        // Type steps a frame, so this text is used up before the field has the focus and must not
        // turn up later.
        Type(t, "lost");
        t.Tap(200, 150);
        Assert.True(field.IsFocused);
        Type(t, "Mai");
        Assert.Equal("Mai", field.Text);
        Assert.Equal("Mai", field.TextLabel.Text);
        Assert.False(field.PlaceholderLabel.Enabled);
    }

    /// <summary>
    /// The limit counts UTF-16 units, so the emoji takes two: after "ab" it fits a limit of 4 but
    /// not 3. Dropped control characters use up no room, and a limit of 0 does not block typing.
    /// </summary>
    [Theory]
    [InlineData(5, "Nguyen", "Nguye")]
    [InlineData(0, "Lan", "Lan")]
    [InlineData(3, "A\nB\tC\u0007D", "ABC")]          // one line: control characters never get in
    [InlineData(4, "Tiếng Việt", "Tiến")]
    [InlineData(3, "ab\U0001F600", "ab")]            // a pair that does not fit is not split
    [InlineData(4, "ab\U0001F600", "ab\U0001F600")]
    public void Typed_text_is_one_clean_line_within_the_limit(int limit, string typed, string expected)
    {
        var (t, field) = NameField(limit);
        using var _ = t;
        field.Focus();
        Type(t, typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Backspace_removes_the_last_character_whole_and_does_nothing_on_empty()
    {
        var (t, field) = NameField();
        using var _ = t;
        field.Focus();
        Type(t, "Bi\U0001F600");
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        // Four backspaces meet three characters. The first removes both halves of the emoji at
        // once, and the fourth finds the field empty and must raise no change.
        for (int i = 0; i < 4; i++) t.Host.TextInput.EnqueueBackspace();
        t.Step();
        Assert.Equal("", field.Text);
        Assert.Equal(new[] { "Bi", "B", "" }, changes);
        Assert.True(field.PlaceholderLabel.Enabled);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_the_edit_once()
    {
        var (t, field) = NameField();
        using var _ = t;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        t.Tap(200, 150);
        Type(t, "Bo");
        t.Host.TextInput.EnqueueEnter();
        t.Host.TextInput.EnqueueText("x"); // after enter nothing listens
        t.Step();
        Assert.False(field.IsFocused);
        Assert.Equal("Bo", field.Text);

        // The second edit types nothing, yet leaving the field reports its text again, which makes
        // one entry for each edit.
        t.Tap(200, 150);
        t.Tap(1500, 900);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Bo", "Bo" }, ended);
    }

    [Fact]
    public void A_text_set_by_code_is_cleaned_too()
    {
        var (t, field) = NameField(limit: 4);
        using var _ = t;
        field.Text = "a\r\nbcdef";
        Assert.Equal("abcd", field.Text);
        // Lowering the limit also cuts the text already in the field.
        field.CharacterLimit = 2;
        Assert.Equal("ab", field.Text);
        field.CharacterLimit = 100000;
        Assert.Equal(TextField.MaxLength, field.CharacterLimit);
    }
}
