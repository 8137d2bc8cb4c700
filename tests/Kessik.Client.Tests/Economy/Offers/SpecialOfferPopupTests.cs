/*
 * Opens the special offer popup on an answer composed by the test and checks its slots, countdown,
 * price and expiry. Offer and Unix build a function from the current time to the answer, and
 * OfferWorld runs it when the request arrives, so an end time such as "one minute ago" is measured
 * from the moment of answering. Open then shows the popup and pumps the network and the game until
 * it can be read. The starter pack case uses the same popup, with its own route and with the
 * joining date and duration stored beforehand.
 */
using Kessik.Client.Economy.Offers;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports;
using Kessik.Client.Tests.Net;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;

namespace Kessik.Client.Tests.Economy.Offers;

public sealed class SpecialOfferPopupTests
{
    /// <summary>
    /// Slots count kinds, not items: the two stickers of the first row share a slot, so five items
    /// give four. An amount of zero gives no slot, which leaves one in the last row. The scale
    /// stays 1 for one or two slots, and is 0.8 for four and 0.65 for six.
    /// </summary>
    [Theory]
    [InlineData(new[] { "coin:1500", "gem:500", "sticker:star", "sticker:tea", "avatar:3" }, 4, 0.8f)]
    [InlineData(new[] { "coin:1", "gem:1", "avatar:1", "sticker:star", "decorative:a", "table:b" }, 6, 0.65f)]
    [InlineData(new[] { "gem:500", "avatar:1", "avatar:2" }, 2, 1f)]
    [InlineData(new[] { "coin:0", "gem:500" }, 1, 1f)]
    public void Each_kind_of_content_gets_one_slot_in_order_the_row_shrinking_from_four(string[] items, int slots, float scale)
    {
        // Inside the lambda, world is the time handed to the answer, not the OfferWorld being
        // declared.
        using var world = new OfferWorld(Offer(Unix(world => world.AddDays(1)), items));
        var popup = world.Open();
        Assert.Equal(slots, popup.items.Count);
        // Dividers stand between slots, so there is one fewer of them.
        Assert.Equal(slots - 1, popup.itemsDivider.Children.Count);
        Assert.All(popup.items, slot => Assert.Equal(scale, slot.Scale.X));
        if (items.SequenceEqual(["gem:500", "avatar:1", "avatar:2"]))
            Assert.Equal([SpecialOfferItemType.Gem, SpecialOfferItemType.Avatar], popup.items.Select(slot => slot.singleItemData!.itemType));

        // The pictures of the decorative and table items are nowhere to be had: their cells stay empty.
        world.Net.Game.Advance(1);
        // Failed requests are the only errors allowed. Assert.All also passes on an empty list, so
        // rows without such pictures need no case of their own.
        Assert.All(world.Net.Game.TakeErrors(), error => Assert.StartsWith("Request failed", error.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void The_countdown_shows_days_hours_and_minutes_on_the_servers_clock_and_the_price_is_cut_to_whole_toman()
    {
        // The four odd seconds are slack: Open lets some time go by, and without them the minutes
        // could already have dropped from 3 to 2. The price of 99000.9 tells cutting from
        // rounding, which would give 99001.
        using var world = new OfferWorld(Offer(Unix(now => now + new TimeSpan(1, 2, 3, 4)), ["coin:10"], price: 99000.9));
        var popup = world.Open();
        Assert.Equal((Persian.Digits(1), Persian.Digits(2), Persian.Digits(3)), (popup.days.Text, popup.hours.Text, popup.minutes.Text));
        Assert.Equal(Persian.Number(99000) + Popup_SpecialOffer.Toman, popup.discountedValue.Text);
        Assert.True(popup.buyButton.Interactable);
    }

    [Fact]
    public void An_offer_past_its_end_shows_its_time_ended_over_a_filled_popup_and_cannot_be_bought()
    {
        using var world = new OfferWorld(Offer(Unix(now => now.AddMinutes(-1)), ["coin:10"]));
        var popup = world.Open();
        Assert.True(popup.IsExpired);
        Assert.False(popup.buyButton.Interactable);
        Assert.True(popup.contentsParent.Active);
        Assert.True(world.Net.Game.Shows(Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer.message_OccasionalTimeEnded));
        // The contents are active, but no slot is made for the coins in the answer once the offer
        // is over.
        Assert.Empty(popup.items);
    }

    [Fact]
    public void The_older_starter_pack_reckons_the_time_since_joining_on_the_servers_clock_and_stops_selling_at_zero()
    {
        // The device runs two days ahead of the server: by its clock the three-day pack, joined two days ago, would be over.
        var pack = $$$"""{"id":77,"price":49000,"display_price":80000,"sku":"s","remaining_time":2,"image":{"offer_id":"p1"},"items":[{"amount":10,"currency":{"type":0,"name":"coin"}}]}""";
        using var world = new OfferWorld(_ => pack, "/v1/api/shop/package/starter_pack/");
        var server = Clock.UtcNow.AddDays(-2);
        ServiceLocator.Find<MetaUtility_Service>().SetServerTime((long)(server - DateTime.UnixEpoch).TotalSeconds);
        // Joining lies two days before the server's now and four before the device's. With a
        // duration of three days, only the server's clock leaves the pack running. These values
        // and the server time are set before the popup opens.
        Kessik.Core.Data.DataStore.Set<Features.Core.DataManagement.JoinedDate>($"{(long)(server.AddDays(-2) - DateTime.UnixEpoch).TotalSeconds}");
        Kessik.Core.Data.DataStore.Set<Features.Core.DataManagement.StarterPackDuration>("3 00:00:00");
        var popup = world.Open(starterPack: true);
        Assert.Equal((false, true, 1), (popup.IsExpired, popup.buyButton.Interactable, popup.items.Count));

        // Outlasts the remaining_time of 2 in the answer.
        world.Net.Game.Advance(3);
        Assert.Equal((true, false), (popup.IsExpired, popup.buyButton.Interactable));
        // Calls the purchase directly, past the disabled button, to show that the popup itself
        // refuses to start one.
        popup.Purchase();
        Assert.Null(popup.Running);
    }

    /// <summary>
    /// Puts off the end time until the current time is known, then gives it in whole Unix seconds;
    /// the cast drops the fraction.
    /// </summary>
    private static Func<DateTime, long> Unix(Func<DateTime, DateTime> at) => now => (long)(at(now) - DateTime.UnixEpoch).TotalSeconds;

    private static Func<DateTime, string> Offer(Func<DateTime, long> expiredAt, string[] items, double price = 49000) => now =>
    {
        // The part before the colon picks the shape, and a prefix not named here, such as table,
        // falls to type 5. Avatar and sticker are concatenated because their JSON ends in three
        // closing braces, which a string with three dollar signs would take for the end of an
        // interpolation.
        var list = items.Select(item => item.Split(':') switch
        {
            ["coin", var amount] => $$$"""{"amount":{{{amount}}},"currency":{"type":0,"name":"coin"}}""",
            ["gem", var amount] => $$$"""{"amount":{{{amount}}},"currency":{"type":0,"name":"gem"}}""",
            ["avatar", var id] => "{\"currency\":{\"type\":1,\"image\":{\"id\":\"" + id + "\"}}}",
            ["sticker", var id] => "{\"currency\":{\"type\":2,\"image\":{\"id\":\"" + id + "\"}}}",
            ["decorative", var url] => $$$"""{"image_url":"https://example.invalid/{{{url}}}.png","currency":{"type":4}}""",
            [_, var url] => $$$"""{"image_url":"https://example.invalid/{{{url}}}.png","currency":{"type":5}}""",
            _ => "",
        });
        // The price is written in the invariant culture, since a decimal comma would break the
        // JSON.
        return $$$"""
            [{"id":521,"price":{{{price.ToString(System.Globalization.CultureInfo.InvariantCulture)}}},"display_price":80000,"sku":"s",
              "expired_at":{{{expiredAt(now)}}},"image":{"offer_id":"e1","icon_title":"هدیه","is_avatar_active":false},
              "items":[{{{string.Join(',', list)}}}]}]
            """;
    };

    /// <summary>A signed-in client whose occasional offer is the given answer, made at the server's now.</summary>
    private sealed class OfferWorld : IDisposable
    {
        public OfferWorld(Func<DateTime, string> answer, string route = "/v1/api/shop/package/occasional/")
        {
            // The answer is composed anew on each request, from the clock as it stands then.
            Net = new ConnectedGame(routes => routes.SignedIn.Get(route, _ =>
                System.Text.Json.Nodes.JsonNode.Parse(answer(Clock.UtcNow))));
            Net.SignUp();
            new MetaUtility_ServiceInstaller().Install();
            ServiceLocator.Register(new FeatureInitBufferServiceImplementation());
            new SpecialOffer_ServiceInstaller().Install();
            new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
            _ = Kessik.Client.Ui.PopupSandbox.Install();
        }

        public ConnectedGame Net { get; }

        /// <summary>
        /// Settling lets the offer's request finish, and the half second after it lets what runs on
        /// game time move on before the popup is read.
        /// </summary>
        public Popup_SpecialOffer Open(bool starterPack = false)
        {
            var popup = Kessik.Client.Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_SpecialOffer>().Setup(starterPack);
            Net.Settle();
            Net.Game.Advance(0.5);
            return popup;
        }

        public void Dispose() => Net.Dispose();
    }
}
