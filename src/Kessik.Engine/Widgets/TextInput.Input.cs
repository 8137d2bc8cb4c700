/*
 * Turns keys, input method text, pointer and wheel events into changes of the caret, selection,
 * text and scroll position. Caret moves and text changes are run by Edit, which clears goalX,
 * redraws and raises Changed if the text differs afterwards. Unfinished input method text lives in
 * composition, outside the editor, and while there is some, keys are swallowed and presses and
 * drags ignored. ReadOnly is checked where text would change, so that moving, selecting and
 * copying still work.
 */
using Kessik.Engine.Input;
using Kessik.Engine.Text;

namespace Kessik.Engine.Widgets;

// What keys, input methods and the pointer do to a text input.
public partial class TextInput : IKeyboardHandler, IPressHandler, IDragHandler, IHoverHandler, IWheelHandler
{
    private const float LinesPerNotch = 2;

    /// <summary>Where the caret aims while it moves up and down, so that a short line does not pull it aside.</summary>
    private float? goalX;

    Cursor IHoverHandler.Cursor => Cursor.Text;

    private bool IsComposing => composition.Text.Length > 0;

    void IKeyboardHandler.OnText(string text)
    {
        // The unfinished text is dropped before the final text goes in, or both would show at
        // once.
        Compose("", 0);
        Type(text);
    }

    void IKeyboardHandler.OnComposition(string text, int caret)
    {
        if (ReadOnly)
            return;
        // A composition replaces the selection, as typing does. Once that is erased, later updates
        // of the same composition find no selection and skip this step.
        if (text.Length > 0 && editor.HasSelection)
            Erase(forward: false);
        Compose(text, caret);
    }

    bool IKeyboardHandler.OnKey(KeyPressed key)
    {
        // The keys belong to the input method until it is done.
        if (IsComposing)
            return true;

        var (shift, control) = (key.Modifiers.HasFlag(Modifiers.Shift), key.Modifiers.HasFlag(Modifiers.Control));
        switch (key.Key)
        {
            case Key.Left or Key.Right:
                MoveCaret(Sideways(key.Key == Key.Right, byWord: control, extend: shift), shift);
                return true;
            case Key.Up or Key.Down:
                // The goal is read before the move and put back after it, because Edit clears
                // goalX. Starting at x = 120 and passing a line that ends at 40, the next press
                // still aims at 120.
                var x = goalX ?? Map.XOf(editor.Caret);
                MoveCaret(Map.StepLines(editor.Caret, key.Key == Key.Up ? -1 : 1, x), shift);
                goalX = x;
                return true;
            case Key.Home:
                MoveCaret(control ? new(0) : Map.LineStart(editor.Caret), shift);
                return true;
            case Key.End:
                MoveCaret(control ? new(Text.Length) : Map.LineEnd(editor.Caret), shift);
                return true;
            case Key.Backspace or Key.Delete:
                Erase(forward: key.Key == Key.Delete, word: control);
                return true;
            // In a multiline input with SendsOnEnter, Shift and Enter breaks the line and plain
            // Enter falls to the next case; without it, plain Enter breaks the line and Control
            // and Enter falls through. In a single line each Enter falls through.
            case Key.Enter when Multiline && (SendsOnEnter ? shift : !control):
                Type("\n");
                return true;
            case Key.Enter:
                // A held key submits once; its repeats are still reported as handled.
                if (!key.IsRepeat)
                    Submit();
                return true;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                return true;
            case Key.Escape:
                Blur();
                return true;

            // Some layouts type letters with Control and Alt together.
            default:
                return control && !key.Modifiers.HasFlag(Modifiers.Alt) && RunShortcut(key.Key, shift);
        }
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!HasFocus || IsComposing)
            return;
        var caret = CaretAt(pointer.Position);
        // A fourth quick click still counts as a triple one, hence the comparison with >=.
        if (pointer.Clicks >= 3)
            SelectAll();
        else if (pointer.Clicks == 2)
            Edit(() => editor.SelectWord(caret.Index));
        else
            MoveCaret(caret, pointer.Modifiers.HasFlag(Modifiers.Shift));
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    bool IDragHandler.OnDragBegin(PointerEvent pointer) => HasFocus && Text.Length > 0;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // Checked again on each move, since the focus can go or a composition begin after the drag
        // has started.
        if (HasFocus && !IsComposing)
            MoveCaret(CaretAt(pointer.Position), extend: true);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) { }

    void IHoverHandler.OnPointerEnter() { }

    void IHoverHandler.OnPointerExit() { }

    bool IWheelHandler.OnWheel(Vector2 notches) =>
        Multiline && ScrollTo(scroll with { Y = scroll.Y - (notches.Y * LinesPerNotch * Shaped.LineHeight) });

    private bool RunShortcut(Key key, bool shift)
    {
        switch (key)
        {
            case Key.A:
                SelectAll();
                return true;
            // The condition covers both keys; with no selection, or in a password, they fall to
            // the default and leave the clipboard alone. Copying comes before erasing, which
            // removes the selection that SelectedText reads. In a read-only input, X only copies.
            case Key.C or Key.X when editor.HasSelection && Content != InputContent.Password:
                Device.Clipboard = SelectedText;
                if (key == Key.X)
                    Erase(forward: false);
                return true;
            case Key.V:
                Type(Device.Clipboard);
                return true;
            // Y redoes with or without Shift, Z only with it.
            case Key.Z or Key.Y when !ReadOnly:
                Edit(key == Key.Y || shift ? editor.Redo : editor.Undo);
                return true;
            default:
                return false;
        }
    }

    private Caret Sideways(bool toRight, bool byWord, bool extend)
    {
        // Arrows are visual while the text is in logical order. Right in a right-to-left line
        // gives true != true, so forward is false and the caret goes towards the start of the
        // text.
        var forward = toRight != Shaped.Lines[Map.LineOf(editor.Caret)].RightToLeft;
        if (byWord)
            return new(editor.WordBoundary(forward), Trailing: forward);
        // Without Shift, an arrow collapses the selection to its edge on that side instead of
        // stepping on from the caret. Word moves have returned by now and ignore this.
        if (editor.HasSelection && !extend)
            return new(forward ? editor.SelectionEnd : editor.SelectionStart, Trailing: forward);
        return Map.Step(editor.Caret, toRight);
    }

    private void MoveCaret(Caret caret, bool extend) => Edit(() => editor.MoveTo(caret, extend));

    private void Type(string text)
    {
        if (!ReadOnly)
            Edit(() => editor.Insert(text));
    }

    private void Erase(bool forward, bool word = false)
    {
        if (!ReadOnly)
            Edit(() => editor.Erase(forward, word));
    }

    private void Compose(string text, int caret)
    {
        // OnText clears the composition before each insertion, so ordinary typing with nothing to
        // clear is spared a reshape here.
        if (text.Length == 0 && !IsComposing)
            return;
        // The caret is kept within the text: 5 in "abc" becomes 3, and -1 becomes 0.
        composition = (text, Math.Clamp(caret, 0, text.Length));
        Reshape();
    }

    /// <summary>
    /// Text is read before Blur, so that listeners get what stood there at Enter even if something
    /// reacting to the lost focus changes it.
    /// </summary>
    private void Submit()
    {
        // The focus goes first, so that a listener can take it back or pass it on.
        var text = Text;
        if (!SendsOnEnter)
            Blur();
        Log.Guard(Submitted, text);
    }

    /// <summary>Passes the focus on among the inputs that a click could reach, which leaves out those under a dialog.</summary>
    private void FocusNeighbour(int step)
    {
        // This input stays in the list even when its centre is covered, because IndexOf below
        // needs its place.
        var inputs = Stage.Root.FindAll<TextInput>()
            .Where(input => input == this || (input.InteractableInTree && Pointer.HitTest(input.WorldRect.Center) == input))
            .ToList();
        // Adding Count keeps the remainder from going negative: from index 0 of 3, a step of -1
        // gives (0 - 1 + 3) % 3 = 2, the last one.
        inputs[(inputs.IndexOf(this) + step + inputs.Count) % inputs.Count].Focus();
    }
}
