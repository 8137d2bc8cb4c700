namespace Kessik.Client.Ui.Popups.Animations;

/// <summary>The veil between a popup and the screen behind it. It starts clear; an animation sets its alpha.</summary>
public sealed class Dimmer : Pane
{
    public Dimmer() : base(Coat.Ink, 0) => this.Fill();
}
