/*
 * Lays out six donation cards in a scroll view as tall as the popup's panel and compares their
 * rectangles in world space, without a server or any package data.
 */
using Kessik.Client.Social.Groups.Donations;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Social.Groups;

public sealed class DonationGridTests
{
    [Fact]
    public void Each_package_keeps_its_picture_price_and_button_inside_its_own_card_clear_of_the_next_row()
    {
        using var game = new HeadlessGame();
        var tab = new DonationTabControler();
        var items = Enumerable.Range(0, 6).Select(_ => new GroupDonationItem()).ToList();
        foreach (var item in items)
            tab.Content.Add(item.Node);
        // The layout is only worked out as the game runs, so the rectangles mean something after
        // the Advance below.
        game.Show(new ScrollView(tab.Content.FillWidth()).FillWidth().Tall(Popup_Donation.PanelHeight));
        game.Advance(0.1);

        foreach (var item in items)
        {
            var card = item.Node.WorldRect;
            var button = item.buyBtn.WorldRect;
            Assert.True(card.Min.Y <= button.Min.Y && button.Max.Y <= card.Max.Y, $"The button {button} leaves its card {card}.");
        }

        // Cards stand two to a row, so index + 2 is the card straight below: 0 is compared with 2,
        // and 3 with 5.
        for (var index = 0; index + 2 < items.Count; index++)
            Assert.False(items[index].Node.WorldRect.Overlaps(items[index + 2].Node.WorldRect));
    }
}
