/*
 * Follows one SpecialOfferManager through a series of answers to the occasional offer request:
 * failure, offer, the same offer, failure, and an empty list. The local Fetch sets the next
 * answer, runs the request and reports how it ended and whether the offer counted as new. The
 * steps share the manager and the buffer, so their order matters.
 */
using System.Text.Json.Nodes;
using Kessik.Client.Economy.Offers;
using Kessik.Client.Player;
using Kessik.Client.Ports;
using Kessik.Client.Tests.Net;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Economy.Offers;

public sealed class SpecialOfferTests
{
    private const string Offer = """
        [{ "id": 7, "price": 9.5, "expired_at": 1800000000, "image": { "offer_id": "yalda", "icon_title": "یلدا" }, "items": [
          { "amount": 100, "currency": { "type": 0, "name": "Coin" } },
          { "amount": 250, "currency": { "type": 0, "name": "coin", "image": null } },
          { "amount": 5, "currency": { "type": 0, "name": "Gem" } },
          { "currency": { "type": 1, "image": { "id": "12" } } },
          { "currency": { "type": 1 } },
          { "image_url": "", "currency": { "type": 4 } },
          { "image_url": "vase.png", "currency": { "type": 5 } }
        ] }]
        """;

    [Fact]
    public void An_offer_is_new_once_kept_through_a_failure_and_withdrawn_by_an_empty_list()
    {
        string? answer = null;
        using var net = new ConnectedGame(
            routes => routes.Get("/v1/api/shop/package/occasional/", _ => answer is null ? null : JsonNode.Parse(answer)));
        var (buffer, offers) = (new FeatureInitBufferServiceImplementation(), new SpecialOfferManager());
        ServiceLocator.Register(buffer);

        Assert.Equal((false, false), Fetch(null));
        Assert.False(buffer.IsReady(FeatureKeys.SpecialOffer));
        Assert.Equal((true, true), Fetch(Offer));
        Assert.True(buffer.IsReady(FeatureKeys.SpecialOffer));
        Assert.Equal((true, false), Fetch(Offer));
        // The fetch fails, yet the asserts below still read the earlier offer from the manager.
        Assert.Equal((false, false), Fetch(null));

        var offer = offers.specialOfferData!;
        Assert.Equal((7, 9.5f, 1800000000L, "یلدا"), (offer.packageId, offer.discountedValue, offer.expireAt, offer.iconTitle));
        // The second coin entry replaces the first, giving 250 and not 350. The answer has no
        // is_avatar_active, which reads as true.
        Assert.Equal((250, 5, true), (offer.coinAmount, offer.gemAmount, offer.isAvatarActive));
        // An avatar without an image keeps its place as an empty id, while an item with an empty
        // image_url is left out of the lists below.
        Assert.Equal(["12", ""], offer.avatarIds);
        Assert.Equal(["vase.png"], offer.decorativeImageUrls.Concat(offer.tableItemImageUrls));

        // An empty list is a success, unlike the failure before it, and that is what withdraws the
        // offer.
        Assert.Equal((true, false), Fetch("[]"));
        Assert.False(offers.IsSpecialOfferAvailable());

        (bool? Succeeded, bool IsNew) Fetch(string? body)
        {
            // Starts as null, so a fetch that ran neither callback differs from success and
            // failure. The first-time flag is cleared for each fetch, so a true afterwards was set
            // by this one.
            bool? succeeded = null;
            (answer, FlagsHolder.IsFirstTimeGettingOccasionalOffer) = (body, false);
            offers.GetSpecialOfferItemsRequest(() => succeeded = true, () => succeeded = false, mustShowLoadOverlay: false);
            net.Settle();
            return (succeeded, FlagsHolder.IsFirstTimeGettingOccasionalOffer);
        }
    }
}
