/*
 * Drives the event page's banner carousel through automatic turns, swipes and direct page calls,
 * and checks which banner each slot holds. Each test builds its view with Carousel, which puts it
 * on the stage and then adds sprites, and reads it back through Shown as positions in the shared
 * Banners array. Moves take game time, so a test advances the client's clock before it looks at
 * the index where the carousel came to rest.
 */
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Layouts;

namespace Kessik.Client.Tests.Economy.LiveOps;

/// <summary>The event page's banners: three slots, swipes that wrap round, and the turn by itself.</summary>
public class LiveOpsBannerCarouselTests
{
    /// <summary>
    /// A sprite's position here is its identity in the expectations, so reordering the array
    /// changes what Shown returns.
    /// </summary>
    private static readonly Sprite[] Banners =
        [KitArt.Of(Emblem.Star), KitArt.Of(Emblem.Ticket), KitArt.Of(Emblem.Tea), KitArt.Of(Emblem.Cup)];

    private static LiveOpsBannerCarouselView Carousel(TestClient client, int banners)
    {
        var carousel = new LiveOpsBannerCarouselView
        {
            contentPanel = new Node(),
            dotContainer = new Row(),
            dotTemplate = new(() => new Box(Color.White, 10) { Size = new(20) }),
        };
        Stage.Root.Add(new Node { carousel.Node.Sized(720, 300) }.Fill());
        client.Game.Advance(0.1);
        foreach (var banner in Banners.Take(banners))
            carousel.AddViewAsset(new SpriteViewAsset(banner));
        return carousel;
    }

    /// <summary>
    /// The middle number is the centred banner and its neighbours stand on either side; a sprite
    /// that is not in Banners would read as -1.
    /// </summary>
    private static int[] Shown(LiveOpsBannerCarouselView carousel) =>
        [.. carousel.SlotImages.Select(image => Array.IndexOf(Banners, image.Sprite))];

    [Fact]
    public void One_banner_has_one_still_slot_and_two_have_three_that_wrap_round_and_turn_every_five_seconds()
    {
        using var client = new TestClient();
        var one = Carousel(client, 1);
        Assert.Equal([0], Shown(one));
        Assert.False(one.IsAutoScrolling);
        Assert.False(one.BeginDrag(0));

        var two = Carousel(client, 2);
        Assert.Equal([1, 0, 1], Shown(two));
        Assert.Equal(2, two.dots.Count);
        // A turn falls due every five seconds, so 5.5 holds one and the next 5 hold the second,
        // which wraps from 1 back to 0.
        client.Game.Advance(5.5);
        Assert.Equal(1, two.centerDataIndex);
        Assert.Equal([0, 1, 0], Shown(two));
        Assert.Equal([two.inactiveDotColor, two.activeDotColor], two.dots.Select(dot => dot.Color));
        client.Game.Advance(5);
        Assert.Equal(0, two.centerDataIndex);
    }

    [Fact]
    public void A_swipe_beyond_the_threshold_moves_one_banner_and_a_shorter_one_snaps_back()
    {
        using var client = new TestClient();
        var carousel = Carousel(client, 4);
        Assert.Equal(4, carousel.dots.Count);

        carousel.BeginDrag(0);
        // The threshold is exclusive: 50 units of travel snap back and 51 move on. Negative travel
        // goes to the next banner, positive to the one before.
        carousel.EndDrag(-50);
        client.Game.Advance(0.5);
        Assert.Equal(0, carousel.centerDataIndex);

        carousel.BeginDrag(0);
        carousel.EndDrag(-51);
        client.Game.Advance(0.5);
        Assert.Equal(1, carousel.centerDataIndex);

        // From the first banner a step back wraps to the last.
        carousel.GoToPage(0);
        carousel.BeginDrag(0);
        carousel.EndDrag(51);
        client.Game.Advance(0.5);
        Assert.Equal(3, carousel.centerDataIndex);
        carousel.GoToPage(-1);
        Assert.Equal(3, carousel.centerDataIndex);
        Assert.Equal([2, 3, 0], Shown(carousel));
    }

    [Fact]
    public void A_drag_that_starts_during_a_move_cancels_it_and_other_assets_add_nothing()
    {
        using var client = new TestClient();
        var carousel = Carousel(client, 3);
        carousel.NextPage();
        client.Game.Advance(0.1);
        Assert.True(carousel.isTweening);
        // At 0.1 seconds the move is still under way. Taking hold of it must leave the index at 0
        // even after the half second in which a move would have finished.
        carousel.BeginDrag(0);
        client.Game.Advance(0.5);
        Assert.Equal((0, false), (carousel.centerDataIndex, carousel.isTweening));
        carousel.EndDrag(0);

        carousel.AddViewAsset(null);
        carousel.AddViewAsset(new OtherAsset());
        Assert.Equal(3, carousel.carouselImages.Count);
    }

    /// <summary>
    /// Stands for an asset that carries no sprite, which the carousel has to pass over just as it
    /// does null.
    /// </summary>
    private sealed class OtherAsset : ViewAsset;
}
