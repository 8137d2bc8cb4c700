using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Shop;

namespace Kessik.Backend.Meta.Offers;

/// <summary>
/// The starter pack, which a player is offered for a week after signing up, and the occasional offer, one edition at a time.
/// Both are paid in cash through the payment step; the server says what is on sale, to whom, and at what price, and checks it
/// again when the order opens and when its receipt is verified.
/// </summary>
public sealed partial class OfferShop(Shop.Shop shop, PlayerStore players, TimeProvider time)
{
    /// <summary>Off, nothing is on offer: the lists are empty and every purchase of an offer is refused as over.</summary>
    public bool IsOn { get; init; } = true;

    internal void Map(Routes routes)
    {
        shop.OwnWindow = TurnOf;
        var signedIn = routes.SignedIn;
        signedIn.Get("/api/shop/package/starter", call =>
        {
            if (!MarketForm().IsMatch(call.Query("market", "website")))
                throw ShopRefusal.InvalidMarket();
            return StarterPack(call.Player.Id);
        });
        signedIn.Get("/v1/api/shop/package/starter_pack/", call => OlderStarterPack(call.Player.Id));
        signedIn.Get("/v1/api/shop/package/occasional/", call => OccasionalOffer(call.Player.Id));
    }

    /// <summary>Refuses a starter package past the player's own end, or an occasional one out of its edition.</summary>
    private long TurnOf(int playerId, ShopPackage package, DateTimeOffset now)
    {
        if (!IsOn)
            throw ShopRefusal.Expired();
        if (OfferCatalogue.StarterOf(package.Id) is { } starter)
            return now < EndOf(playerId, starter) ? 0 : throw ShopRefusal.Expired();
        var edition = OfferCatalogue.EditionAt(now);
        return edition.OnSale && edition.Offer.Package == package ? edition.Index : throw ShopRefusal.Expired();
    }

    private DateTimeOffset EndOf(int playerId, StarterPackage starter) => players.Get(playerId).Created + TimeSpan.FromDays(starter.Days);

    private bool HasBought(int playerId, ShopPackage package, long turn) => shop.BoughtBy(playerId, package, turn) >= 1;

    /// <summary>Every starter package, each with the time left to the player and whether they bought it.</summary>
    public JsonArray StarterPack(int playerId)
    {
        if (!IsOn)
            return [];
        var now = time.GetUtcNow();
        return [.. OfferCatalogue.Starter.Select((starter, i) =>
        {
            var package = starter.Package;
            return new JsonObject
            {
                ["id"] = package.Id,
                ["uuid"] = $"starter-{package.Id}",
                ["name"] = package.Name,
                ["badge"] = new JsonObject
                {
                    ["name"] = "starter",
                    ["priority"] = i + 1,
                    ["image"] = new JsonObject { ["bannerText"] = starter.Banner },
                },
                ["remaining_time"] = (long)Math.Floor((EndOf(playerId, starter) - now).TotalSeconds),
                ["price"] = package.Price.Shown,
                ["discount"] = DiscountOf(package),
                ["final_price"] = package.Price.Charged,
                ["start_time"] = players.Get(playerId).Created.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
                ["type_display_value"] = "starter_pack",
                ["has_supporter"] = false,
                ["items"] = new JsonArray([.. package.Goods.Select(StarterItem)]),
                ["has_bought"] = HasBought(playerId, package, 0),
                ["priority"] = i + 1,
                ["one_off"] = true,
                ["image"] = null,
                ["image_url"] = null,
                ["adjust_event_id"] = "",
                ["support_type"] = "",
                ["type"] = package.Type,
                ["sku"] = package.Sku,
                ["inter_app_banner"] = starter.InterAppBanner is { } banner ? shop.Art(banner) : null,
                ["bannerText"] = starter.Banner,
                ["count"] = null,
                ["cohort"] = 0,
                ["market"] = new JsonArray([.. ShopRules.MarketServerIds.Select(id => JsonValue.Create(id))]),
                ["season_pass_plans"] = new JsonArray(),
                ["config"] = new JsonObject { ["colorTheme"] = starter.Theme, ["Banner_URL_Redirection_Link"] = "" },
            };
        })];
    }

    /// <summary>
    /// The older form of the starter pack: the first package that the player has not bought, with the time left of their
    /// window. A player who bought them all has none.
    /// </summary>
    public JsonObject OlderStarterPack(int playerId)
    {
        var now = time.GetUtcNow();
        var starter = (IsOn ? OfferCatalogue.Starter : []).FirstOrDefault(starter => !HasBought(playerId, starter.Package, 0))
            ?? throw ApiException.NotFound("There is no starter pack for this player.");
        var left = players.Get(playerId).Created + OfferCatalogue.StarterPackWindow - now;
        var offer = OfferForm(starter.Package, $"starter-{starter.Package.Id}", starter.Banner);
        offer["remaining_time"] = (long)Math.Floor(left.TotalSeconds);
        return offer;
    }

    /// <summary>The occasional offer's edition that is on sale now, unless the player has bought it; none between editions.</summary>
    public JsonArray OccasionalOffer(int playerId)
    {
        var edition = OfferCatalogue.EditionAt(time.GetUtcNow());
        var package = edition.Offer.Package;
        if (!IsOn || !edition.OnSale || HasBought(playerId, package, edition.Index))
            return [];
        var offer = OfferForm(package, edition.OfferId, edition.Offer.Description);
        offer["expired_at"] = edition.End.ToUnixTimeSeconds();
        return [offer];
    }

    /// <summary>The discount as a fraction of the shown price, as the starter pack's wire has it.</summary>
    private static double DiscountOf(ShopPackage package) =>
        Math.Round(1 - ((double)package.Price.Charged / package.Price.Shown), 4);

    private JsonObject OfferForm(ShopPackage package, string offerId, string description) => new()
    {
        ["id"] = package.Id,
        ["price"] = package.Price.Charged,
        ["display_price"] = package.Price.Shown,
        ["discount"] = DiscountOf(package),
        ["sku"] = package.Sku,
        ["type_display_value"] = package.Shelf == Shelf.Starter ? "starter_pack" : "occasional",
        ["adjust_event_id"] = "",
        ["image"] = new JsonObject
        {
            ["id"] = $"package_{package.Id}",
            ["offer_id"] = offerId,
            ["background_url"] = shop.Art("offer_background"),
            ["presenter_url"] = shop.Art("offer_icon"),
            ["icon_title"] = package.Name,
            ["popup_title_url"] = shop.Art("offer_title"),
            ["popup_title_bg_url"] = shop.Art("offer_title_bg"),
            ["popup_avatar_banner_url"] = "",
            ["popup_description"] = description,
            ["is_avatar_active"] = false,
            ["freebadge_avatar"] = false,
            ["freebadge_sticker"] = false,
            ["freebadge_shop"] = false,
        },
        ["items"] = new JsonArray([.. package.Goods.Select(StarterItem)]),
    };

    /// <summary>One thing a package grants, with its currency's kind: 0 coins and gems, 2 a sticker, 3 a coupon.</summary>
    private JsonObject StarterItem(ShopGood good)
    {
        if (good.Kind is GoodKind.Coin or GoodKind.Gem)
        {
            var name = good.Kind == GoodKind.Coin ? "coin" : "gem";
            return new()
            {
                ["currency"] = new JsonObject
                {
                    ["id"] = 0,
                    ["type"] = 0,
                    ["name"] = name,
                    ["priority"] = 0,
                    ["image"] = new JsonObject { ["id"] = name },
                },
                ["name"] = name,
                ["amount"] = good.Amount,
                ["unit"] = new JsonObject { ["name"] = name == "coin" ? "Coin" : "Gem" },
                ["image_url"] = shop.Art(name),
            };
        }

        var item = good.CatalogueItem!;
        return new()
        {
            ["currency"] = new JsonObject
            {
                ["id"] = item.CurrencyId,
                ["type"] = (int)item.Kind,
                ["name"] = item.CurrencyName,
                ["priority"] = 0,
                ["image"] = new JsonObject { ["id"] = item.Slug },
            },
            ["name"] = item.Name,
            ["amount"] = good.Amount,
            ["unit"] = null,
            ["image_url"] = null,
        };
    }

    [GeneratedRegex("^[A-Za-z0-9._-]{1,40}$")]
    private static partial Regex MarketForm();
}
