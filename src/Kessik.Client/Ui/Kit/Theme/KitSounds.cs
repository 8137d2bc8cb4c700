namespace Kessik.Client.Ui.Kit;

/// <summary>Where the kit's controls ask for their sound. They are silent until the audio manager listens.</summary>
public static class KitSounds
{
    /// <summary>Called when a button, a tab or a toggle is clicked, before its listeners are.</summary>
    public static Action? Clicked { get; set; }
}
