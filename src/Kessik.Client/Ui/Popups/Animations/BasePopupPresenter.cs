namespace Kessik.Client.Ui.Popups.Animations;

/// <summary>Fades the frame of a popup in or out while its content stays.</summary>
public sealed class BasePopupPresenter(Node background, Node header, Node close, Node headerText) : Component
{
    public bool state { get; private set; }
    public float duration { get; private set; }

    public void FadePopup(bool state, float duration)
    {
        (this.state, this.duration) = (state, duration);
        foreach (var piece in (ReadOnlySpan<Node>)[background, header, close, headerText])
            piece.FadeTo(state ? 1 : 0, duration);
    }
}
