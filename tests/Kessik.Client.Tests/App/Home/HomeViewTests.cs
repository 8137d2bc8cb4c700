/*
 * Lays out the home page at three window heights with a fixed width and checks by rectangle that
 * nothing on it collides. The single test fills the side columns, the banner place and the game
 * modes place, lets a second pass, rebuilds the layout and then compares world rectangles. Those
 * rectangles have their origin at the middle of the stage with Y growing upwards, so the bottom
 * edge is -height / 2 and the top edge height / 2.
 */
using Kessik.Client.App.Home;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;

namespace Kessik.Client.Tests.App.Home;

/// <summary>Home's picture from the tallest window to the widest: what stands on it keeps clear of the rest.</summary>
public sealed class HomeViewTests
{
    // The lantern's brass ends this far down its picture; below it is only its glow.
    private const float LanternFoot = 430f / 520;

    [Theory]
    [InlineData(1080, 2400)]
    [InlineData(1080, 1920)]
    [InlineData(1080, 1440)]
    public void With_every_side_icon_and_a_banner_nothing_meets_and_the_arch_shows_above_the_banner(int width, int height)
    {
        using var client = new TestClient();
        Stage.Resize(width, height);
        var view = new HomeView(() => { }, () => { }, () => { });
        Stage.Root.Add(view.Fill());
        var icons = new List<TileButton>();
        for (var i = 0; i < 3; i++)
            icons.Add(view.AddAtRight(new TileButton(Glyph.Gift, Tone.Danger, "جایزه")));
        for (var i = 0; i < 4; i++)
            icons.Add(view.AddAtLeft(new TileButton(Glyph.Cards, Tone.Secondary, "جشنوارهٔ چای‌خانه")));
        var banner = new Node().Sized(752, 345);
        view.SupportBannerPlace.Add(banner);
        view.GameModesPlace.Active = true;
        var modes = new GameButton(Tone.Secondary, "حالت‌های بازی", null, ButtonSize.Large);
        view.GameModesPlace.Add(modes.At(Anchor.Center));
        // The icons, the banner and the modes button join a view that already stands on the stage,
        // so the layout is rebuilt before a rectangle is read; earlier readings could be of places
        // that have since moved.
        client.Game.Advance(1);
        view.RebuildLayout();

        var buttons = new Node[] { view.FindMatchButton, view.FriendlyMatchButton, modes, banner };
        foreach (var icon in icons)
        {
            var rect = icon.WorldRect;
            // At a height of 1440 this keeps an icon between -440 and 552: 280 clear at the bottom
            // and 168 at the top.
            Assert.True(rect.Min.Y > -height / 2f + 192 + 88 && rect.Max.Y < height / 2f - 168, $"An icon at {rect} leaves the page.");
            foreach (var lantern in view.Children.OfType<Lantern>())
            {
                var body = lantern.WorldRect;
                // Measured down from the top of the picture, as Y grows upwards: about 0.83 of its
                // height is brass, and an icon may overlap the glow below that.
                var foot = body.Max.Y - body.Height * LanternFoot;
                Assert.False(rect.Overlaps(body) && rect.Max.Y > foot, $"An icon at {rect} meets the lantern above {foot}.");
            }

            Assert.All(buttons, button => Assert.False(rect.Overlaps(button.WorldRect), $"An icon at {rect} meets {button.WorldRect}."));
            Assert.All(icons.Where(other => other != icon), other => Assert.False(rect.Overlaps(other.WorldRect)));
        }

        Assert.False(view.FriendlyMatchButton.WorldRect.Overlaps(modes.WorldRect));
        Assert.False(view.FindMatchButton.WorldRect.Overlaps(view.FriendlyMatchButton.WorldRect));
        Assert.True(modes.WorldRect.Min.X >= -Stage.Width / 2 && view.FriendlyMatchButton.WorldRect.Max.X <= Stage.Width / 2);

        // The arch's pointed top and its moon, a third of it, show above the banner.
        var arch = view.Find<ArchScene>()!.Children[0].WorldRect;
        Assert.True(arch.Max.Y - banner.WorldRect.Max.Y > arch.Height / 3, $"The banner at {banner.WorldRect} hides the arch at {arch}.");
    }
}
