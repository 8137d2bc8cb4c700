using System.Diagnostics.CodeAnalysis;
using Kessik.Engine.Drawing;
using Kessik.Engine.Input;
using Kessik.Engine.Text;

namespace Kessik.Engine.Widgets;

/// <summary>
/// A bare field to type in. Unless it is given a size it takes all the width it may, and is as tall as its lines.
/// This file holds the text and the focus; keys, pointer and drawing are in the files beside it.
/// </summary>
public partial class TextInput : Graphic
{
    private readonly TextEditor editor = new();

    /// <summary>What an input method is still putting together. It shows at the caret, but is not part of the text yet.</summary>
    private (string Text, int Caret) composition = ("", 0);

    public TextInput(string placeholder = "") => (Placeholder, Fit) = (placeholder, Fit.Both);

    /// <summary>Raised when the text has changed, by the player's hand or through <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter; where that breaks the line, by Control and Enter.</summary>
    public event Action<string>? Submitted;

    public event Action? Focused;

    /// <summary>Raised when the focus leaves, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>In logical order, as it was typed. Null counts as empty.</summary>
    [AllowNull]
    public string Text { get => editor.Text; set => Edit(() => SetTextWithoutNotify(value)); }

    /// <summary>In 16-bit units, as <see cref="string.Length"/> counts; 0 is no limit. A longer text is cut to it.</summary>
    public int CharacterLimit
    {
        get => editor.CharacterLimit;
        set => Reconfigure(value != CharacterLimit, () => editor.CharacterLimit = value);
    }

    /// <summary>Set it before the text: a single line turns line breaks into spaces.</summary>
    public bool Multiline { get => editor.Multiline; set => Reconfigure(value != Multiline, () => editor.Multiline = value); }

    public InputContent Content { get => editor.Content; set => Reconfigure(value != Content, () => editor.Content = value); }

    /// <summary>The text can be selected and copied, but not changed. To disable the input, clear Interactable.</summary>
    public bool ReadOnly
    {
        get;
        set
        {
            field = value;
            ShowCaret();
        }
    }

    /// <summary>As in a chat: Enter submits and keeps the focus, and only Shift and Enter breaks a line.</summary>
    public bool SendsOnEnter { get; set; }

    /// <summary>Asked whenever the input would get the focus; true turns it away.</summary>
    public Func<bool>? RefusesFocus { get; set; }

    public bool HasFocus { get; private set; }

    /// <summary>The caret's index in <see cref="Text"/>. Setting it ends the selection.</summary>
    public int CaretPosition { get => editor.Caret.Index; set => Edit(() => editor.MoveTo(new(Graphemes.Floor(Text, value)))); }

    public string SelectedText => editor.SelectedText;

    public void SetTextWithoutNotify(string? text)
    {
        editor.SetText(text ?? "");
        composition = ("", 0);
        Reshape();
    }

    public void SelectAll() => Edit(() => editor.Select(0, Text.Length));

    public void Focus()
    {
        if (ActiveInTree && InteractableInTree)
            Keyboard.Focus = this;
    }

    public void Blur()
    {
        if (Keyboard.Focus == this)
            Keyboard.Focus = null;
    }

    void IKeyboardHandler.OnFocusChanged(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        if (hasFocus && RefusesFocus?.Invoke() == true)
        {
            Blur();
            return;
        }

        (HasFocus, composition) = (hasFocus, ("", 0));
        Reshape();
        if (hasFocus)
        {
            Log.Guard(Focused);
            return;
        }

        editor.MoveTo(editor.Caret);
        Device.Host.TextInputArea = null;
        Log.Guard(EditEnded, Text);
    }

    protected override void OnDisable() => Blur();

    protected override void OnInteractableChanged()
    {
        if (!InteractableInTree)
            Blur();
    }

    private void Reconfigure(bool differs, Action change)
    {
        if (!differs)
            return;
        change();
        Text = Text;
    }

    /// <summary>Every change of the text or the caret goes through here, to be shown and reported.</summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        goalX = null;
        if (Text == before)
        {
            ShowCaret();
            return;
        }

        Reshape();
        Log.Guard(Changed, Text);
    }
}
