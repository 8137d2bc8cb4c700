/*
 * Checks a text field through the events a player would cause: taps, keys, typed text and
 * compositions. Most tests show a field 600 wide at the centre, give it the focus, send events and
 * compare the text, caret or focus. Text is stored in logical order while the arrow keys move by
 * sight, so in a right-to-left line Left goes forward and Right goes back. Record keeps the order
 * of the field's own events where that order matters.
 */
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Layouts;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Engine.Tests.Widgets;

public class TextInputTests
{
    [Fact]
    public void Mixed_text_is_typed_edited_in_the_middle_and_read_back_in_logical_order()
    {
        using var game = new HeadlessGame();
        var input = game.Show(new TextInput().Wide(600));
        var events = Record(input);

        game.Click(default);
        // Home puts the caret at 0 and two steps left bring it to 2, so Delete removes the third
        // letter, the alef.
        game.Send(new TextTyped("سلام Ali ۱۲"), Press(Key.Home), Press(Key.Left), Press(Key.Left), Press(Key.Delete));
        // Setting the same text must neither raise an event nor move the caret: the alef typed
        // next has to land where it was removed.
        input.SetTextWithoutNotify(input.Text);
        game.Send(new TextTyped("ا"), Press(Key.Enter));

        Assert.Equal(
            ["focused", "changed سلام Ali ۱۲", "changed سلم Ali ۱۲", "changed سلام Ali ۱۲", "ended", "submitted سلام Ali ۱۲"],
            events);
        // Enter ended the edit, so no area is offered for text input any more.
        Assert.Null(game.TextInputArea);
    }

    [Theory]
    [InlineData("kian")]
    [InlineData("کیان")]
    [InlineData("کیان kian ۱۲")]
    public void Letters_typed_one_by_one_into_an_empty_right_to_left_field_stay_in_order(string name)
    {
        using var game = new HeadlessGame();
        var input = game.Show(new TextInput("نام") { Align = TextAlign.Start }.Wide(600));

        // Tapped and typed in one frame, as a fast tool does, and then a frame to each event.
        var tap = Stage.ToPixels(default);
        InputEvent[] taps = [new PointerPressed(tap), new PointerReleased(tap)];
        var letters = name.Select(letter => new TextTyped(letter.ToString())).ToArray<InputEvent>();
        foreach (var typed in (InputEvent[])[.. taps, .. letters])
            InputQueue.Post(typed);
        // One step has to handle the tap and every letter, so the focus must take effect before
        // the first letter is read.
        game.Step();
        Assert.Equal((name, name.Length), (input.Text, input.CaretPosition));

        // Empties the field and gives up the focus, so that the second pass begins like the first.
        input.Blur();
        input.Text = "";
        game.Send([.. taps, .. letters]);
        Assert.Equal((name, name.Length), (input.Text, input.CaretPosition));
    }

    // A lone Latin letter makes a left-to-right line, set at the right edge: the blank to its left comes before it.
    [Theory]
    [InlineData("k", "ian", "iank")]
    [InlineData("ک", "یان", "کیان")]
    public void A_second_tap_in_the_blank_beside_the_first_letter_puts_the_caret_at_that_side(
        string first, string rest, string expected)
    {
        using var game = new HeadlessGame();
        var input = game.Show(new TextInput("نام") { Align = TextAlign.Start }.Wide(600));

        game.Click(default);
        game.Send(new TextTyped(first));
        // The blank on the left comes before a lone Latin letter but after a Persian one, so the
        // rest of the word goes in front in one case and behind in the other.
        game.Click(new(-200, 0));
        game.Send(new TextTyped(rest));
        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void The_pointer_selects_and_the_clipboard_and_undo_carry_it()
    {
        using var game = new HeadlessGame();
        var input = game.Show(new TextInput { Text = "شب بخیر" }.Wide(600));
        var firstWord = Stage.ToPixels(new(280, 0));

        // The text starts at the right edge near 300, and -200 lies beyond its last letter, so the
        // drag takes in all of it.
        game.Drag(new(299, 0), new(-200, 0));
        Assert.Equal("شب بخیر", input.SelectedText);

        game.Send(new PointerPressed(firstWord, Clicks: 2), new PointerReleased(firstWord));
        game.Send(Control(Key.X), Press(Key.End), Control(Key.V));
        // The double click selected the first word alone; cutting it leaves the space in front,
        // and pasting at the end puts the word last.
        Assert.Equal(" بخیرشب", input.Text);

        // Cut and paste are one undo step each, so two bring the first text back. From the end,
        // Shift with Right reaches back over the last letter.
        game.Send(Control(Key.Z), Control(Key.Z), Press(Key.End), Press(Key.Right, Modifiers.Shift));
        Assert.Equal(("شب بخیر", "ر"), (input.Text, input.SelectedText));
    }

    [Fact]
    public void A_composition_replaces_the_selection_and_counts_only_once_committed()
    {
        using var game = new HeadlessGame();
        var input = game.Show(new TextInput { Text = "ab" }.Wide(600));
        input.Focus();

        // The composition takes the place of the selected b. While it is open, Backspace and Enter
        // belong to it, so the a is not deleted and the field is not submitted.
        game.Send(Press(Key.Left, Modifiers.Shift), new TextComposed("ni", 2), Press(Key.Backspace), Press(Key.Enter));
        Assert.Equal(("a", true), (input.Text, input.HasFocus));

        game.Send(new TextTyped("你"), Press(Key.Enter));
        Assert.Equal(("a你", false), (input.Text, input.HasFocus));
    }

    [Fact]
    public void Passwords_are_not_copied_and_locked_inputs_are_not_changed()
    {
        using var game = new HeadlessGame { Clipboard = "kept" };
        var input = game.Show(new TextInput { Text = "secret", Content = InputContent.Password }.Wide(600));
        input.Focus();
        game.Send(Control(Key.A), Control(Key.C), Control(Key.X));
        input.ReadOnly = true;
        // Everything is still selected and focused from the steps above, so any edit let through
        // would change the text.
        game.Send(new TextTyped("x"), Press(Key.Backspace), Control(Key.V));
        Assert.Equal(("kept", "secret"), (game.Clipboard, input.Text));

        input.Interactable = false;
        game.Click(default);
        Assert.False(input.HasFocus);

        // Recording starts only now, so the list can hold nothing but what the refused click
        // causes.
        var events = Record(input);
        (input.Interactable, input.RefusesFocus) = (true, () => true);
        game.Click(default);
        Assert.Null(Keyboard.Focus);
        Assert.Empty(events);
    }

    [Theory]
    [InlineData(false, "سلام دوست من ")]
    [InlineData(false, "hello there ")]
    [InlineData(true, "سلام Ali\n")]
    public void The_caret_stays_in_sight(bool multiline, string piece)
    {
        using var game = new HeadlessGame();
        var input = game.Show(new TextInput { Multiline = multiline, Padding = 10 }.Sized(400, 200));
        input.Focus();

        // The long text leaves the caret at its end and Control with Home takes it to the start,
        // so both extremes of the scrolled text are tried.
        foreach (var step in new InputEvent[] { new TextTyped(string.Concat(Enumerable.Repeat(piece, 30))), Control(Key.Home) })
        {
            game.Send(step);
            var index = input.CaretPosition;
            var caret = Stage.ToWorld(game.TextInputArea!.Value.Center);
            Assert.True(input.WorldRect.Contains(caret));

            game.Click(caret);
            // A click on the caret as reported must give the same index, so drawing and hit
            // testing have to agree on how far the text is scrolled.
            Assert.Equal(index, input.CaretPosition);
        }
    }

    [Fact]
    public void Many_lines_grow_the_input_and_a_chat_sends_on_Enter()
    {
        using var game = new HeadlessGame();
        var input = game.Show(new TextInput { Multiline = true }.Wide(600));
        var oneLine = input.Height;
        input.Focus();

        game.Send(new TextTyped("بببب"), Press(Key.Enter), Press(Key.Enter), new TextTyped("بببب"), Press(Key.Up), Press(Key.Up));
        // The way up crosses the empty line, where the caret has no column to hold. Ending at 4
        // and not 0 shows that the column was remembered.
        Assert.Equal(4, input.CaretPosition);
        Assert.Equal(3 * oneLine, input.Height, 3f);

        var events = Record(input);
        input.SendsOnEnter = true;
        game.Send(Press(Key.Enter));
        // Enter adds no line now, and no end of editing is recorded, so the writer can go on.
        Assert.Equal(["submitted بببب\n\nبببب"], events);
    }

    [Fact]
    public void Tab_passes_the_focus_on_and_Escape_or_hiding_ends_it_without_going_back()
    {
        using var game = new HeadlessGame();
        TextInput first = new(), last = new();
        var form = game.Show(new Column { first, new TextInput { Interactable = false }, last }.Wide(600));
        var backs = 0;
        Keyboard.BackPressed += () => backs++;

        first.Focus();
        game.Send(Press(Key.Tab));
        // The field in between cannot be used, so Tab passes over it.
        Assert.Equal((false, true), (first.HasFocus, last.HasFocus));
        Assert.NotNull(game.TextInputArea);

        game.Send(Press(Key.Escape));
        // The focused field uses up Escape, so it does not also count as going back.
        Assert.Equal((false, 0), (last.HasFocus, backs));

        first.Focus();
        form.Active = false;
        Assert.False(first.HasFocus);
    }

    private static KeyPressed Press(Key key, Modifiers modifiers = Modifiers.None) => new(key, modifiers);

    private static KeyPressed Control(Key key) => new(key, Modifiers.Control);

    /// <summary>
    /// Subscribe before acting: the returned list goes on filling, in the order in which the events
    /// are raised.
    /// </summary>
    private static List<string> Record(TextInput input)
    {
        var events = new List<string>();
        input.Focused += () => events.Add("focused");
        input.Changed += text => events.Add($"changed {text}");
        input.Submitted += text => events.Add($"submitted {text}");
        input.EditEnded += _ => events.Add("ended");
        return events;
    }
}
