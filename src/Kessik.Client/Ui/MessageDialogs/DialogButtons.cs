using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.MessageDialogs;

/// <summary>Tells a dialog's button, from outside, whether it can be pressed now.</summary>
public sealed class InteractableStateSignal
{
    public event Action<bool>? Raised;

    public void Raise(bool isIntractable) => Raised?.Invoke(isIntractable);
}

/// <summary>One button that a dialog's builder is to make.</summary>
public sealed record ButtonData(string Text, Sprite? Sprite, Action? OnClick, InteractableStateSignal? ChangeInteractableState);

/// <summary>
/// A dialog's button: a label on a face. Without a face of its own it is the kit's button of its tone; greyed out it cannot
/// be pressed.
/// </summary>
public class DialogButtonView(Tone tone = Tone.Primary) : NewGameplay.BaseAbstractions.Unity.UnityView
{
    // Two side by side fit a gameplay dialog, which stands between the table's side seats.
    private const float Width = 220, Height = 112;

    private readonly GameButton plain = new(tone, "", size: ButtonSize.Medium) { FitsWordsIn = Width };
    private readonly KitButton faced = new KitButton().Hidden();
    private Action? clicked;

    public Image backgroundImage { get; } = new Image { Slices = 36 }.Fill();

    public Label text { get; } = new()
    {
        FontSize = 44,
        FontWeight = FontWeight.ExtraBold,
        MaxLines = 1,
        MinFontSize = TypeScale.Least,
        Color = Color.White,
    };

    public string Text => plain.Text;

    public bool IsInteractable => plain.Interactable;

    public void SetText(string label) => (plain.Text, text.Text) = (label, label);

    /// <summary>A face of its own in place of the kit's; none keeps the kit's.</summary>
    public void SetBackground(Sprite? sprite)
    {
        if (sprite is null)
            return;
        backgroundImage.Sprite = sprite;
        (faced.Active, plain.Active) = (true, false);
    }

    /// <summary>Replaces what a press does.</summary>
    public void SetOnClick(Action? action) => clicked = action;

    public void SetIntractableState(bool isIntractable)
    {
        (plain.Interactable, faced.Interactable) = (isIntractable, isIntractable);
        backgroundImage.Greyscale = !isIntractable;
        faced.Opacity = isIntractable ? 1 : 0.6f;
    }

    /// <summary>A press, as the player's finger would make it.</summary>
    public void Press()
    {
        if (plain.Interactable)
            clicked?.Invoke();
    }

    protected override Node Layout()
    {
        plain.Clicked += Press;
        faced.Clicked += Press;
        faced.Add(backgroundImage);
        faced.Add(text.Fill(new(Gap.Small, 0)));
        return new Stack { plain.Fill(), faced.Fill() }.Sized(Width, Height);
    }
}
