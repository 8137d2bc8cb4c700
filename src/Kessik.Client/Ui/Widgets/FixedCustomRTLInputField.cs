using Kessik.Engine.Input;

namespace Kessik.Client.Ui.Widgets;

/// <summary>The text field of the sign-up and clan forms, which tells its owner of every change and can show an error.</summary>
public sealed class FixedCustomRTLInputField : TextField, IClickHandler
{
    private const float ErrorFadeSeconds = 0.5f;

    private readonly Color initialDisplayTextColor;
    private string placeholder;

    /// <inheritdoc cref="TextField(string, Symbol?, int)"/>
    public FixedCustomRTLInputField(string placeholder = "", Symbol? symbol = null, int lines = 1)
        : base(placeholder, symbol, lines)
    {
        (this.placeholder, initialDisplayTextColor) = (placeholder, Input.Color);
        Input.Changed += OnChanged;
        Input.EditEnded += text => OnSubmit?.Invoke(text);
    }

    /// <summary>Without it, <see cref="InvokeError"/> does nothing.</summary>
    public bool canHandleError { get; init; }

    /// <summary>0 is no limit.</summary>
    public int characterLimit { get => Input.CharacterLimit; init => SetCharacterLimit(value); }

    public Action<string>? OnValueChanged { get; set; }

    /// <summary>Called when the editing ends, whether by Enter or by a press elsewhere.</summary>
    public Action<string>? OnSubmit { get; set; }

    public void Clear() => Text = "";

    public void Activate() => Input.Focus();

    public void Deactivate() => Input.Blur();

    /// <summary>A hidden placeholder comes back with the next change of the text.</summary>
    public void SetPlaceholderActive(bool active) => Input.Placeholder = active ? placeholder : "";

    public void SetPlaceholderText(string placeholderText) => Input.Placeholder = placeholder = placeholderText;

    public void SetCharacterLimit(int characterLimit) => Input.CharacterLimit = characterLimit;

    public void InvokeError(string message)
    {
        if (!canHandleError)
            return;
        (Error, Input.Color) = (message, Shades.Of(Tone.Danger).Accent);
        ErrorLine.KillTweens();
        ErrorLine.Opacity = 0;
        ErrorLine.FadeTo(1, ErrorFadeSeconds).Eased(Ease.InBounce);
    }

    public void OnPointerClick(PointerEvent pointer) => Activate();

    private void OnChanged(string text)
    {
        SetPlaceholderActive(true);
        OnValueChanged?.Invoke(text);
        (Error, Input.Color) = (null, initialDisplayTextColor);
    }
}
