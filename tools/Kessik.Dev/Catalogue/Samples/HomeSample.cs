/*
 * Composes a complete home page from kit widgets with fixed values, so their look together can be
 * judged without a backend or player. It is layout alone: the currency pills get empty handlers
 * and the buttons are given none. The backdrop and lanterns come first, then the main column, then
 * the top bar and the navigation taken from NavigationScreens.
 */
using Kessik.Client.Ui.Navigation;

namespace Kessik.Dev.Catalogue.Samples;

/// <summary>A home page put together from the kit.</summary>
internal sealed class HomeSample : Component
{
    /// <summary>
    /// The main column fills the stage but is inset by the top bar's usual height plus a gap and by
    /// the navigation bar's height plus 88, so its content stays clear of both bars if their
    /// heights change.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Backdrop(),
        new Lantern(-430, drop: 280),
        new Lantern(430, drop: 280),
        new Column(Gap.Large)
        {
            new Node
            {
                // The arch comes first in its node, ahead of the two button columns anchored at
                // opposite edges on the same 0.36 height.
                new ArchScene().Fill(new Insets(120, 0)),
                new Column(Gap.Medium)
                {
                    new TileButton(Glyph.Gift, Tone.Danger, "جایزه") { Badge = { Text = "!" } },
                    new TileButton(Glyph.AddFriend, Tone.Secondary, "دعوت"),
                }.At(new(1, 0.36f), Anchor.Right, -Gap.Medium),
                new Column(Gap.Medium)
                {
                    new TileButton(Glyph.Watch, Tone.Secondary, "تماشا"),
                    new TileButton(Glyph.Bag, Tone.Special, "کوله"),
                }.At(new(0, 0.36f), Anchor.Left, Gap.Medium),
            }.FillWidth().Grow(),
            new Stack
            {
                new Glow(Stage.Width) { Height = 420, Alpha = 0.5f },
                new GameButton(Tone.Primary, "شروع بازی", size: ButtonSize.Hero) { Price = (Emblem.Coin, 50) },
            }.Padded(new Insets(Gap.Medium, 0, 0, 0)),
            new GameButton(Tone.Secondary, "بازی دوستانه", size: ButtonSize.Large) { Badge = { Count = 2 } },
        }.Fill(new(TopBar.UsualHeight + Gap.Medium, 0, NavigationController.BarHeight + 88, 0)),
        new TopBar
        {
            new Portrait(Faces.Shirin, 132) { Ring = Tone.Primary },
            new Column { new Subheading("شیرین"), new Quantity(Emblem.Cup, 1240, Tone.Primary) }.Aligned(Align.Start).Grow(),
            new CurrencyPill(Emblem.Coin, 2350, () => { }),
            new CurrencyPill(Emblem.Gem, 48, () => { }),
            new Row { new IconButton(Glyph.Mail), new IconButton(Glyph.Menu) },
        },
        NavigationScreens.EmptyPages().Navigation,
    }.Fill();
}
