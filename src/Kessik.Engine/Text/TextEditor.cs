using System.Text;
using Kessik.Engine.Localization;

namespace Kessik.Engine.Text;

/// <summary>What a text input accepts, and how it shows it.</summary>
public enum InputContent
{
    Any,

    /// <summary>Digits of any script may be typed. They are held as Western digits and shown as Persian ones.</summary>
    Digits,
    Email,

    /// <summary>Shown as dots, and never copied.</summary>
    Password,
}

/// <summary>The text, caret and selection of an input, and the edits on them. It knows nothing of the screen.</summary>
internal sealed class TextEditor
{
    private const char HalfSpace = '\u200C';
    private const int MostUndoSteps = 100;

    private readonly List<(string Text, Caret Caret)> undone = [];
    private readonly List<(string Text, Caret Caret)> history = [];

    public string Text { get; private set; } = "";

    public Caret Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public bool Multiline { get; set; }

    public InputContent Content { get; set; }

    /// <summary>In 16-bit units, as <see cref="string.Length"/> counts; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    public int SelectionStart => Math.Min(Anchor, Caret.Index);

    public int SelectionEnd => Math.Max(Anchor, Caret.Index);

    public bool HasSelection => Anchor != Caret.Index;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    private int Capacity =>
        Math.Min(CharacterLimit > 0 ? CharacterLimit : int.MaxValue, Multiline ? StyledText.MaxLength : TextLayout.MaxParagraph);

    /// <summary>Replaces everything. The limit holds, but the content type only filters what a player enters.</summary>
    public void SetText(string text)
    {
        text = Cut(WithLineBreaks(text), Capacity);
        if (text == Text)
            return;
        Text = text;
        history.Clear();
        undone.Clear();
        MoveTo(new(text.Length, Trailing: true));
    }

    public void MoveTo(Caret caret, bool extend = false)
    {
        Caret = caret with { Index = Math.Clamp(caret.Index, 0, Text.Length) };
        if (!extend)
            Anchor = Caret.Index;
    }

    public void Select(int start, int end)
    {
        MoveTo(new(start));
        MoveTo(new(end, Trailing: true), extend: true);
    }

    public void SelectWord(int index)
    {
        var (start, end) = (index, index);
        while (start > 0 && InWord(start - 1))
            start--;
        while (end < Text.Length && InWord(end))
            end++;
        Select(start, end > start || end == Text.Length ? end : Graphemes.Next(Text, end));
    }

    /// <summary>The far end of the next or previous word.</summary>
    public int WordBoundary(bool forward)
    {
        var (index, step, ahead, stop) = forward ? (Caret.Index, 1, 0, Text.Length) : (Caret.Index, -1, -1, 0);
        while (index != stop && !InWord(index + ahead))
            index += step;
        while (index != stop && InWord(index + ahead))
            index += step;
        return index;
    }

    /// <summary>Puts in place of the selection as much of what was entered as is allowed and fits.</summary>
    public void Insert(string entered)
    {
        var accepted = Cut(Filter(WithLineBreaks(entered)), Capacity - Text.Length + SelectionEnd - SelectionStart);
        if (accepted.Length > 0)
            Replace(SelectionStart, SelectionEnd, accepted);
    }

    /// <summary>Removes the selection or, without one, the grapheme or word beside the caret.</summary>
    public void Erase(bool forward, bool word = false)
    {
        var other = HasSelection ? Anchor
            : word ? WordBoundary(forward)
            : forward ? Graphemes.Next(Text, Caret.Index)

            // A half-space belongs to the grapheme before it, but is typed, and so taken back, on its own.
            : Caret.Index > 0 && Text[Caret.Index - 1] == HalfSpace ? Caret.Index - 1
            : Graphemes.Previous(Text, Caret.Index);
        Replace(Math.Min(other, Caret.Index), Math.Max(other, Caret.Index), "");
    }

    public void Undo() => Restore(from: history, to: undone);

    public void Redo() => Restore(from: undone, to: history);

    /// <summary>A text as this input shows it, index for index.</summary>
    public string Display(string text) => Content switch
    {
        InputContent.Digits => Persian.Digits(text),

        // One dot to a grapheme: the rest of its units become a mark that has no width.
        InputContent.Password => string.Concat(Graphemes.Starts(text).Select(start => start ? '•' : HalfSpace)),
        _ => text,
    };

    private static string Cut(string text, int length) => text[..Graphemes.Floor(text, length)];

    private string WithLineBreaks(string text) => text.ReplaceLineEndings(Multiline ? "\n" : " ");

    private string Filter(string entered)
    {
        var accepted = new StringBuilder();
        foreach (var rune in entered.EnumerateRunes())
        {
            if (Content is InputContent.Digits or InputContent.Email && Rune.IsDigit(rune))
                accepted.Append((char)('0' + (int)Rune.GetNumericValue(rune)));
            else if (Accepts(rune))
                accepted.Append(rune.Value == '\t' ? " " : rune.ToString());
        }

        return accepted.ToString();
    }

    private bool Accepts(Rune rune) => Content switch
    {
        InputContent.Digits => false,
        InputContent.Email => rune.Value is > ' ' and <= '~' && !"\"(),:;<>[\\]".Contains((char)rune.Value),
        _ => rune.Value is '\n' or '\t' || !Rune.IsControl(rune),
    };

    // A password is one word, so that stepping through it gives nothing away.
    private bool InWord(int index) =>
        Content == InputContent.Password || !(char.IsWhiteSpace(Text[index]) || char.IsPunctuation(Text[index]));

    private void Restore(List<(string Text, Caret Caret)> from, List<(string Text, Caret Caret)> to)
    {
        if (from is not [.., var (text, caret)])
            return;
        from.RemoveAt(from.Count - 1);
        to.Add((Text, Caret));
        Text = Cut(text, Capacity);
        MoveTo(caret);
    }

    private void Replace(int start, int end, string replacement)
    {
        if (start == end && replacement.Length == 0)
            return;
        if (history.Count == MostUndoSteps)
            history.RemoveAt(0);
        history.Add((Text, Caret));
        undone.Clear();
        Text = string.Concat(Text.AsSpan(0, start), replacement, Text.AsSpan(end));
        MoveTo(new(start + replacement.Length, Trailing: true));
    }
}
