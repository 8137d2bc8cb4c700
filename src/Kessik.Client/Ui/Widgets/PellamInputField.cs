using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Widgets;

/// <summary>Repeats in a label what is typed into an input; a password, as one asterisk for each character.</summary>
public class PellamInputField(TextInput inputField, Label inputText) : Component
{
    private bool isPassword;

    protected Label Mirror => inputText;

    protected override void Awake()
    {
        isPassword = inputField.Content == InputContent.Password;
        inputText.RichText = false;
        inputField.Changed += OnChanged;
    }

    protected override void OnDestroy() => inputField.Changed -= OnChanged;

    protected virtual void OnChanged(string text) => inputText.Text = isPassword ? new('*', text.Length) : text;
}

/// <summary>Also keeps its node as tall as the label's text, if its parent fits itself to its content.</summary>
public sealed class InputFieldController(TextInput inputField, Label inputText) : PellamInputField(inputField, inputText)
{
    private const float LeastHeight = 20;

    private DirtiableContentSizeFitter? contentSizeFitter;

    protected override void Awake()
    {
        base.Awake();
        contentSizeFitter = Node.Parent?.Get<DirtiableContentSizeFitter>();
    }

    // The new text is measured, or the last line typed would be cut off until the next key.
    protected override void OnChanged(string text)
    {
        base.OnChanged(text);
        if (contentSizeFitter is null || Mirror.PreferredSize(Node.Width).Y is not (>= LeastHeight and var height))
            return;
        Node.Height = height;
        contentSizeFitter.UpdateDirty();
    }
}
