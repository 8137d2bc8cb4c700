using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A button that clicks audibly and can wear a badge. By itself it makes anything tappable: it dips when pressed.</summary>
public class KitButton(Action? clicked = null) : Button(clicked)
{
    private const float PressedScale = 0.96f;

    /// <summary>For a button whose listener plays a sound of its own.</summary>
    public bool IsSilent { get; set; }

    /// <summary>The count at the top left corner; it is hidden while that is 0.</summary>
    public Badge Badge => field ??= new Badge().At(Anchor.TopLeft, Anchor.Center, 12, -8).Floating().With(Add);

    protected override void OnClick()
    {
        if (!IsSilent)
            KitSounds.Clicked?.Invoke();
        base.OnClick();
    }

    protected override void OnStateChanged(ControlState state) =>
        (Scale, Opacity) = (new(state == ControlState.Pressed ? PressedScale : 1), state == ControlState.Disabled ? Palette.DisabledOpacity : 1);
}
