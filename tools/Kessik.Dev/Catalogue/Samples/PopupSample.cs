/*
 * Shows an invite dialog over a dimmed backdrop, with a prefilled search field above a list of
 * friends. Layout places the two fields' widgets and Start fills the list and focuses the search.
 * The rows are fixed and do not depend on the search text.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Dev.Catalogue.Samples;

/// <summary>A dialog with a search field and a list, over the wall.</summary>
internal sealed class PopupSample : Component
{
    private readonly TextField search = new("نام دوستت را بنویس", Glyph.Search) { Text = "نا" };
    /// <summary>
    /// A field because Layout places it and Start fills it later.
    /// </summary>
    private readonly ListView friends = new();

    /// <summary>
    /// Exactly one control ends the row: a chip when the invitation is sent, otherwise an invite
    /// button, whether or not the friend is online.
    /// </summary>
    public static ListRow Friend(Face face, string name, bool isOnline, bool isInvited = false) =>
        new(new Portrait(face), name, isOnline ? new StatusLine("آنلاین", Tone.Confirm) : new StatusLine("آفلاین"))
        {
            isInvited
                ? new Chip("ارسال شد", Tone.Confirm, Glyph.Check)
                : new GameButton(Tone.Secondary, "دعوت", size: ButtonSize.Small),
        };

    protected override Node Layout() => new Node
    {
        new Backdrop(),
        new Box(Palette.Dimmer).Fill().Solid(),
        new DialogFrame("دعوت دوستان", close: () => { }, Tone.Danger)
        {
            search,
            friends.Tall(640),
            new GameButton(Tone.Primary, "باشه", size: ButtonSize.Large),
        },
    }.Fill();

    protected override void Start()
    {
        // The four rows cover online, online and already invited, and offline.
        friends.Show(
        [
            Friend(Faces.Nazanin, "نازنین", isOnline: true),
            Friend(Faces.Bahram, "بهرام", isOnline: true, isInvited: true),
            Friend(Faces.Laleh, "لاله", isOnline: true),
            Friend(Faces.Nima, "نیما", isOnline: false),
        ]);
        // Focus comes last, so the field is pictured in its active state with text in it.
        search.Input.Focus();
    }
}
