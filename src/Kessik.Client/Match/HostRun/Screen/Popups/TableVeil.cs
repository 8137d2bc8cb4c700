using Kessik.Client.Ui.Popups.Animations;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// The veil of what the moderator tells or shows the whole table (a message, the night's news, the Roriva's letter, the
/// lot, the inquiry's result): light, and over the table alone, so that the header's line and its countdown stay readable
/// while it shows.
/// </summary>
public static class TableVeil
{
    /// <summary>How far down the screen the veil begins: below the header, whose line and countdown it leaves alone.</summary>
    public const float Top = 264;

    /// <summary>Enough to set the message off, little enough to leave the seats in view.</summary>
    public const float Opacity = 0.35f;

    public static void SpareTheHeader(this BasePopupAnimation animation)
    {
        animation.backgroundAlphaValue = Opacity;
        animation.dark.Fill(new Insets(Top, 0, 0, 0));
    }
}
