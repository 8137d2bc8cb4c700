/*
 * Builds the JSON of the limited offers for older clients, plus the record of what a player bought
 * in them. OlderLimitedOffers and OlderAdvancedOffers both walk ShopCatalogue.Limited, find the
 * current turn of each package from one reading of the clock, and hand that turn to LeftIn and
 * HasUsedUp, so window, stock and purchases describe the same turn. ScheduleId ties the two themed
 * answers together: a card's id and its entry in OfferRecords must come from the same formula.
 * Nodes are built anew on each call, because a JsonNode can have only one parent.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Inventory;

namespace Kessik.Backend.Meta.Shop;

/// <summary>
/// The limited offers in the older page's two forms: the plain list and the themed cards, both over the one table of offers
/// and its one stock, and the player's own purchases of them. What is left, the window and whether the player may still buy are
/// the server's; the card's look is written here.
/// </summary>
public sealed partial class Shop
{
    /// <summary>A turn of an offer has an id of its own: the package's id, then the turn's number since the turns began.</summary>
    public const int TurnsPerPackage = 100_000;

    /// <summary>
    /// Package 12 in turn 345 gives 1200345. The remainder is taken on the long before the cast, so
    /// a large turn number cannot overflow it, but ids repeat after 100,000 turns. The sum is an
    /// int: package ids up to 21,473 fit whatever the remainder. OfferRecords builds its ids here
    /// too, so a changed formula changes both answers.
    /// </summary>
    public static int ScheduleId(ShopPackage package, long turnIndex) => (package.Id * TurnsPerPackage) + (int)(turnIndex % TurnsPerPackage);

    /// <summary>What a payment unit is called in the older forms.</summary>
    private static string UnitName(PriceUnit unit) => unit switch
    {
        PriceUnit.Coin => "Coin",
        PriceUnit.Gem => "Gem",
        _ => "HardCurrency",
    };

    /// <summary>Whether the player has used up their share of an offer's current turn, or of the offer for good.</summary>
    public bool HasUsedUp(int playerId, ShopPackage package, OfferTurn turn) => BoughtBy(playerId, package, turn.Index) >= package.Turns!.PerPlayer;

    /// <summary>
    /// Stock belongs to one turn, so only sales under this turn's index are taken off. With a stock
    /// of 50 and 48 sold it gives 2; were the stock then lowered to 40, it would give 0 and not -8.
    /// The package must have turns.
    /// </summary>
    private int LeftIn(ShopPackage package, OfferTurn turn) => Math.Max(0, package.Turns!.Stock - SoldIn(package.Id, turn.Index));

    /// <summary>
    /// Makes a new array for each offer, since adding one shared array to a second parent would
    /// throw. The cast turns each id into a JsonNode, which is what the array holds.
    /// </summary>
    private static JsonArray Markets() => [.. ShopRules.MarketServerIds.Select(id => (JsonNode)id)];

    /// <summary>The limited offers as the older page's plain list reads them: times in Unix seconds, priority as text.</summary>
    public JsonArray OlderLimitedOffers(int playerId)
    {
        // Read once, so that an answer built while a turn changes does not show some offers before
        // the change and others after it.
        var now = time.GetUtcNow();
        // The place in the catalogue sets the priority, counted from 1: the first offer gets "1".
        return [.. ShopCatalogue.Limited.Select((package, i) =>
        {
            // Window, stock and the player's share below are all taken from this one turn; asking
            // for the turn again with another instant could mix two of them.
            var turn = package.Turns!.At(now);
            // Here the id is the package's own, the same in every turn, unlike the schedule id of
            // the themed cards. "count" is the stock left for all players together, while
            // "has_bought" is about this player alone. A support package is left out of the items
            // and told by "support_type", which is empty text when there is none.
            return new JsonObject
            {
                ["id"] = package.Id,
                ["name"] = package.Name,
                ["price"] = package.Price.Charged,
                ["priority"] = (i + 1).ToString(CultureInfo.InvariantCulture),
                ["sku"] = package.Sku ?? "",
                ["type_display_value"] = "limited",
                ["adjust_event_id"] = "",
                ["support_type"] = package.SupportType ?? "",
                ["badge"] = new JsonObject { ["name"] = package.Badge?.Name ?? "" },
                ["image"] = new JsonObject { ["id"] = $"package_{package.Id}" },
                ["count"] = LeftIn(package, turn),
                ["start_time"] = turn.Start.ToUnixTimeSeconds(),
                ["expired_at"] = turn.End.ToUnixTimeSeconds(),
                ["has_bought"] = HasUsedUp(playerId, package, turn),
                ["market"] = Markets(),
                ["items"] = new JsonArray([.. package.Goods.Where(good => good.Kind != GoodKind.Support).Select(good => OlderItem(package, good))]),
            };
        })];
    }

    /// <summary>
    /// Expects goods without the support kind, which the caller filters out; a good that is neither
    /// coin nor gem must have a catalogue item, or this throws.
    /// </summary>
    private static JsonObject OlderItem(ShopPackage package, ShopGood good)
    {
        // Coins and gems go by fixed names. For other goods the name is the currency name, and the
        // picture is the currency name for a token but the slug for the rest, since several items
        // may share one currency name.
        var (name, image) = good.Kind switch
        {
            GoodKind.Coin => ("coin", "coin"),
            GoodKind.Gem => ("gem", "gem"),
            _ => (good.CatalogueItem!.CurrencyName, good.CatalogueItem!.Kind == ItemKind.Token ? good.CatalogueItem.CurrencyName : good.CatalogueItem.Slug),
        };
        // "display_amount" falls back to the real amount when the good has no shown one: 500 with
        // none shows 500. "unit" is what the whole package is paid in, repeated on each item, not
        // the good's own currency.
        return new()
        {
            ["currency"] = new JsonObject { ["name"] = name, ["image"] = new JsonObject { ["id"] = image } },
            ["amount"] = good.Amount,
            ["display_amount"] = good.Shown ?? good.Amount,
            ["unit"] = new JsonObject { ["name"] = UnitName(package.Price.Unit) },
        };
    }

    /// <summary>
    /// The limited offers as the older page's themed cards: the current turn of each, what is left of it, whether this player may
    /// still buy it, and the card's look in the package's "image".
    /// </summary>
    public JsonArray OlderAdvancedOffers(int playerId)
    {
        // One instant for all cards, as in the plain list.
        var now = time.GetUtcNow();
        return [.. ShopCatalogue.Limited.Select((package, i) =>
        {
            var turns = package.Turns!;
            var turn = turns.At(now);
            // Kept in a variable because it is sent twice, as "total_use_limit" and as "count";
            // counting twice could give two numbers if a sale came in between.
            var left = LeftIn(package, turn);
            // The outer id names this turn of the offer and changes with it; the id inside names
            // the package and stays. For a package shown at 200 and charged at 150, "price" and
            // "display_price" are both 150 and "discount" is 50, an amount and not a percentage;
            // the 200 itself travels in the card's "price_before_discount".
            return new JsonObject
            {
                ["id"] = ScheduleId(package, turn.Index),
                ["start_offer_at"] = Seconds(turn.Start),
                ["end_offer_at"] = Seconds(turn.End),
                ["total_use_limit"] = left,
                ["per_player_use_limit"] = turns.PerPlayer,
                ["has_bought"] = HasUsedUp(playerId, package, turn),
                ["next_offer_time"] = Seconds(turn.Next),
                ["offer_turn"] = new JsonObject { ["total_offers"] = turns.Turns, ["turn"] = turn.Shown },
                ["advanced_offer_shop_package"] = new JsonObject
                {
                    ["id"] = package.Id,
                    ["badge"] = package.Badge?.Name ?? "",
                    ["price"] = package.Price.Charged,
                    ["discount"] = package.Price.Shown - package.Price.Charged,
                    ["display_price"] = package.Price.Charged,
                    ["start_time"] = Iso(turn.Start),
                    ["expired_at"] = Iso(turn.End),
                    ["type_display_value"] = "advanced-offer",
                    ["support_type"] = package.SupportType ?? "",
                    ["items"] = new JsonArray([.. package.Goods.Where(good => good.Kind != GoodKind.Support).Select(good => OfferItem(package, good))]),
                    ["uuid"] = $"offer-{package.Id}",
                    ["name"] = package.Name,
                    ["priority"] = i + 1,
                    ["one_off"] = package.IsOneTime,
                    ["image"] = CardLook(package, i),
                    ["adjust_event_id"] = "",
                    ["type"] = package.Type,
                    ["sku"] = package.Sku ?? "",
                    ["count"] = left,
                    ["cohort"] = 0,
                    ["market"] = Markets(),
                },
            };
        })];
    }

    /// <summary>The turns of offers that the player has bought in, with how often, oldest first.</summary>
    public JsonArray OfferRecords(int playerId)
    {
        // The purchases table holds other packages too, so rows are narrowed to the current
        // limited offers. This also lets the lookup by id below count on finding its package.
        var limited = ShopCatalogue.Limited.Select(package => package.Id).ToHashSet();
        // Purchases made as gifts are left out, so only what the player bought for themselves
        // counts. Three purchases in one turn make one row with a count of 3, placed by the
        // earliest of them; the package id settles ties.
        var rows = store.Query(
            $"SELECT package_id, turn, count(*) AS bought FROM shop_purchases WHERE player_id = {playerId} AND gift_to IS NULL GROUP BY package_id, turn ORDER BY min(at), package_id",
            row => (Package: row.GetInt32(0), Turn: row.GetInt64(1), Count: row.GetInt32(2)));
        // Two purchases of package 12 in turn 345 become the id 1200345 with a count of 2, which
        // matches the id of that turn's card.
        return [.. rows.Where(row => limited.Contains(row.Package)).Select(row => new JsonObject
        {
            ["advanced_offer_schedule_id"] = ScheduleId(ShopCatalogue.Find(row.Package)!, row.Turn),
            ["count"] = row.Count,
        })];
    }

    /// <summary>
    /// The Z is plain text in the pattern, so the instant is turned to UTC first: 03:30 at +03:30
    /// is written as 00:00:00Z. The invariant culture keeps the Gregorian calendar whatever the
    /// server's own culture is.
    /// </summary>
    private static string Iso(DateTimeOffset instant) => instant.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

    /// <summary>
    /// Follows the naming of OlderItem with the fuller form of the themed cards; a change to how
    /// goods are named belongs in both.
    /// </summary>
    private JsonObject OfferItem(ShopPackage package, ShopGood good)
    {
        // The third value is the item kind's number, and 0 for coins and gems, which have no
        // catalogue item to take it from.
        var (name, image, kind) = good.Kind switch
        {
            GoodKind.Coin => ("coin", "coin", 0),
            GoodKind.Gem => ("gem", "gem", 0),
            _ => (good.CatalogueItem!.CurrencyName, good.CatalogueItem!.Kind == ItemKind.Token ? good.CatalogueItem.CurrencyName : good.CatalogueItem.Slug,
                (int)good.CatalogueItem.Kind),
        };
        // The currency's id is the picture name, so two items with one currency name still differ
        // by slug. The price fields are 0 because the package is priced as a whole. The unit's
        // lower-case name also names its picture, so each price unit in use needs a drawing of
        // that name.
        return new()
        {
            ["currency"] = new JsonObject
            {
                ["id"] = image,
                ["type"] = kind,
                ["name"] = name,
                ["priority"] = 0,
                ["image"] = new JsonObject { ["id"] = image },
            },
            ["name"] = name,
            ["amount"] = good.Amount,
            ["price"] = 0,
            ["display_amount"] = good.Shown ?? good.Amount,
            ["display_price"] = 0,
            ["display_discount"] = 0,
            ["unit"] = new JsonObject
            {
                ["id"] = (int)package.Price.Unit,
                ["uuid"] = $"unit-{package.Price.Unit.ToString().ToLowerInvariant()}",
                ["is_active"] = true,
                ["updated_time"] = "2026-01-01T00:00:00Z",
                ["created_time"] = "2026-01-01T00:00:00Z",
                ["type"] = 0,
                ["name"] = UnitName(package.Price.Unit),
                ["priority"] = 0,
                ["image"] = Art(package.Price.Unit.ToString().ToLowerInvariant()),
            },
        };
    }

    /// <summary>The themed card of an offer: its art, title, reward picture, discount, timer, counter, ribbon and help.</summary>
    private JsonObject CardLook(ShopPackage package, int index)
    {
        // The price before the discount; the charged price is compared with it.
        var shown = package.Price.Shown;
        // Zero is handled first because the division would otherwise have no usable result. Halves
        // round up: shown 200 and charged 175 is 12.5, sent as 13, where the default rounding
        // would give 12.
        var percent = shown == 0 ? 0 : (int)Math.Round(100.0 * (shown - package.Price.Charged) / shown, MidpointRounding.AwayFromZero);
        // A new object for each use, for the same reason of one parent per node.
        JsonObject Picture(string name) => new() { ["image_url"] = Art(name) };
        // "default_theme_id" alternates 0 and 1 by place. The ribbon depends on the badge and the
        // supporter mark on the support type; the help text comes from Describe, which needs the
        // package to have turns.
        return new()
        {
            ["theme_info"] = new JsonObject
            {
                ["use_default_theme"] = false,
                ["default_theme_id"] = index % 2,
                ["background"] = new JsonObject { ["image_url"] = Art("card_limited"), ["fade_image_url"] = Art("card_preview") },
                ["portrait"] = new JsonObject { ["image_url"] = "" },
            },
            ["title_info"] = new JsonObject { ["title"] = package.Name },
            ["reward_info"] = new JsonObject
            {
                ["set_from_client"] = false,
                ["has_amount"] = true,
                ["amount_text"] = Contents(package),
                ["reward_image"] = new JsonObject { ["image_url"] = OfferPicture(package) },
            },
            ["period_info"] = new JsonObject
            {
                ["next_period_title"] = "نوبت بعد:",
                ["next_period_not_declared_text"] = "زمان نوبت بعد به‌زودی اعلام می‌شود.",
                ["period_badge_style"] = new JsonObject { ["badge_image_url"] = Art("turn") },
            },
            ["payment_info"] = new JsonObject
            {
                ["discount_percentage"] = percent,
                ["price_button_style"] = Picture("button"),
                ["discount_badge_style"] = new JsonObject { ["badge_image_url"] = Art("badge_discount") },
                ["price_before_discount"] = shown,
            },
            ["time_limit_info"] = new JsonObject
            {
                ["check_out_store_text"] = "این نوبت تمام شد؛ به فروشگاه سر بزن!",
                ["wait_for_next_special_offer_text"] = "منتظر پیشنهاد ویژهٔ بعدی باش!",
                ["timer_style"] = new JsonObject { ["title"] = Picture("timer_preview"), ["background"] = Picture("timer") },
            },
            ["quantity_limit_info"] = new JsonObject { ["counter_style"] = Picture("item_amount") },
            ["ribbon_info"] = new JsonObject { ["show_offer_ribbon"] = package.Badge is not null, ["offer_ribbon_text"] = package.Badge?.Text ?? "" },
            ["help_info"] = new JsonObject
            {
                ["show_help_button"] = true,
                ["overwrite_help_texts"] = true,
                ["info_title_text"] = package.Name,
                ["info_description_text"] = Describe(package),
                ["info_style"] = Picture("info"),
            },
            ["supporter_info"] = new JsonObject { ["supporter_image_url"] = "", ["show_supporter_badge"] = package.SupportType is not null },
        };
    }

    /// <summary>The picture of an offer's card: the pile of its coins or gems when it holds only those, a chest otherwise.</summary>
    private string OfferPicture(ShopPackage package) =>
        package.Goods is [{ Kind: GoodKind.Coin or GoodKind.Gem }] ? PictureOf(package) : Art("offer_chest");

    /// <summary>What an offer holds, in a line of Persian.</summary>
    private static string Contents(ShopPackage package) => string.Join(" + ", package.Goods.Select(good => good.Kind switch
    {
        GoodKind.Coin => $"{Digits(good.Amount)} سکه",
        GoodKind.Gem => $"{Digits(good.Amount)} الماس",
        _ when good.CatalogueItem is { Kind: ItemKind.Token } item => $"{Digits(good.Amount)} {item.Name}",
        _ => good.CatalogueItem?.Name ?? good.Slug ?? "",
    }));
}
