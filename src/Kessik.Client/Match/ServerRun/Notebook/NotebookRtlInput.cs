using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Notebook;

/// <summary>
/// The note's shown text: whatever it is given, shaped into Persian presentation forms when it holds a right-to-left letter,
/// each letter in the form its neighbours ask for; a form the typeface lacks stays the plain letter. A text without such a
/// letter is kept as it is and runs left to right.
/// </summary>
public sealed class NotebookRTLInputTextMeshPro(Func<char, bool>? canRender = null)
{
    private string shaped = "";

    public bool IsRightToLeftText { get; private set; }

    /// <summary>Setting shapes; reading gives the text as it is stored, shaped.</summary>
    public string text
    {
        get => shaped;
        set
        {
            var given = value ?? "";
            IsRightToLeftText = NotebookPersianInputShaper.ContainsRtl(given);
            shaped = IsRightToLeftText ? NotebookPersianInputShaper.Shape(given, canRender) : given;
        }
    }
}

/// <summary>
/// The note's input: it holds the text as it was typed and draws it shaped by its text component, one character for one,
/// so that the caret and the selection stand on the very letters shown. The engine's input already moves the caret with the
/// arrow keys and the pointer by what is on screen, in a right-to-left line too.
/// </summary>
public sealed class NotebookRTLInputField : TextInput
{
    public NotebookRTLInputField(string placeholder = "") : base(placeholder) => textComponent = new(CanDraw);

    public NotebookRTLInputTextMeshPro textComponent { get; }

    /// <summary>The text as it is drawn.</summary>
    public string ShownText => textComponent.text;

    protected override bool ShowsShapedText => textComponent.IsRightToLeftText;

    /// <summary>Whether the text is laid out right to left, shaped by the notebook itself.</summary>
    public bool UsesRtlRenderer() => textComponent.IsRightToLeftText;

    protected override string Shown(string text)
    {
        textComponent.text = text;
        return textComponent.text;
    }
}
