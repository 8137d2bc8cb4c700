/*
 * Builds the shop's answers as JSON trees from ShopCatalogue and ShopRules. Package makes the
 * common form of a package, which Grouped, Rotational and InGame send nearly as it is and
 * OfferPackage rewrites for the limited offers. Pictures go through Art, which publishes a drawing
 * and remembers its address, except while AsVersioned has set its flag; then it returns a text
 * that follows the drawing's digest. The four catalogues in Versioned read neither clock nor
 * player, and must stay so, or their versions would follow those too. Trees are built anew on each
 * call, because a JsonNode can have only one parent.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Inventory;

namespace Kessik.Backend.Meta.Shop;

/// <summary>The catalogue as the client reads it: sections, packages, offers, the configuration and the older forms.</summary>
public sealed partial class Shop
{
    /// <summary>
    /// The key under which texts and pictures are nested for the client. Configuration also uses it
    /// to reach inside the result of BackgroundTheme, so writer and reader must share it.
    /// </summary>
    private const string Persian = "fa";

    // While a version is worked out, a picture is named by what its address follows, so that none is drawn for it.
    private static readonly AsyncLocal<bool> Versioning = new();

    private readonly ConcurrentDictionary<string, string> published = new();

    /// <summary>
    /// What the feature versions follow: each catalogue that the client keeps by its version, as it is served, with each
    /// picture's address standing for itself.
    /// </summary>
    public IReadOnlyList<(string Slug, string Name, Func<JsonNode> Content)> Versioned =>
    [
        ("ShopConfiguration", "Shop configuration", () => AsVersioned(Configuration)),
        ("ShopCurrencyPackages", "Coin and gem packages", () => AsVersioned(Grouped)),
        ("ShopSections", "Shop sections", () => AsVersioned(Sections)),
        ("InGameShop", "In-game shop", () => AsVersioned(InGame)),
    ];

    /// <summary>The address of one of the shop's pictures, published the first time it is named.</summary>
    public string Art(string name) => Versioning.Value
        ? $"{images.Address}|{name}|{ShopArt.DigestOf(name)}"
        : published.GetOrAdd(name, key => images.PublishSvg(ShopArt.All[key]));

    /// <summary>
    /// Runs the builder with Art in its versioning mode. The flag is async-local, so requests
    /// served at the same time on other flows still get real addresses.
    /// </summary>
    private static JsonNode AsVersioned(Func<JsonNode> content)
    {
        Versioning.Value = true;
        try
        {
            // The tree must be complete when this returns. A sequence left unenumerated would call
            // Art after the flag is down and publish pictures; the collection expressions in the
            // builders enumerate theirs at once.
            return content();
        }
        finally
        {
            // Cleared even when the builder throws, or later work on this flow would send
            // versioning texts as addresses. It is set to false rather than to its former value,
            // so these calls must not be nested.
            Versioning.Value = false;
        }
    }

    /// <summary>
    /// The same for every player and at any time; only the catalogue, the rules and the drawings
    /// change it.
    /// </summary>
    public JsonObject Sections()
    {
        // The icon serves as the theme and as part of two picture names: "daily" needs the
        // drawings icon_daily_on and icon_daily_off. Without adverts, "ad_rewards" is an empty
        // array and "ad_config" an empty object, so both keys are there in every section.
        JsonObject Section(string slug, int priority, string title, string icon, string state, int count, JsonArray? adverts = null) => new()
        {
            ["name"] = title,
            ["slug"] = slug,
            ["config"] = new JsonObject
            {
                [Persian] = new JsonObject
                {
                    ["images"] = new JsonObject
                    {
                        ["selected_icon_url"] = Art($"icon_{icon}_on"),
                        ["deselected_icon_url"] = Art($"icon_{icon}_off"),
                        ["selected_background_image"] = Art("tab_on"),
                        ["deselected_background_image"] = Art("tab_off"),
                    },
                    ["texts"] = new JsonObject { ["section_title"] = title },
                },
            },
            ["priority"] = priority,
            ["theme"] = icon,
            ["package_count"] = count,
            ["state"] = state,
            ["ad_rewards"] = adverts ?? [],
            ["ad_config"] = adverts is null ? new JsonObject() : AdvertConfig(),
        };

        // The daily count is the number shown in a day, not the size of the pool they rotate from.
        // Only the currency section carries adverts. The season section is announced with no
        // packages, yet still needs its two icons.
        JsonArray results =
        [
            Section("limited-section", 1, "پیشنهاد ویژه", "limited", "enabled", ShopCatalogue.Limited.Count),
            Section("daily-section", 2, "بسته‌های روز", "daily", "enabled", ShopRules.DailyShown),
            Section("currency-section", 3, "سکه و الماس", "currency", "enabled", ShopCatalogue.Currency.Count, AdvertRewards()),
            Section("season-pass-section", 4, "فصل", "season", "coming_soon", 0),
        ];
        // "count" is the number of sections, here 4, not of packages. The null neighbours tell
        // that the list is a single page.
        return new() { ["count"] = results.Count, ["next"] = null, ["previous"] = null, ["results"] = results };
    }

    /// <summary>
    /// The second value of each tuple is both the currency name and the end of the picture name, as
    /// in advert_coin. The ids must match the keys that AdvertConfig writes.
    /// </summary>
    private JsonArray AdvertRewards() =>
    [
        .. new[] { (ShopRules.CoinAdvertPackage, "coin", ShopRules.CoinAdvertAmount), (ShopRules.GemAdvertPackage, "gem", ShopRules.GemAdvertAmount) }
            .Select(advert => new JsonObject
            {
                ["id"] = advert.Item1,
                ["items"] = new JsonArray(new JsonObject
                {
                    ["currency"] = new JsonObject { ["name"] = advert.Item2, ["monetary_type"] = "in_app", ["type"] = 0 },
                    ["amount"] = advert.Item3,
                    ["name"] = advert.Item2,
                    ["image_url"] = Art($"advert_{advert.Item2}"),
                }),
            }),
    ];

    /// <summary>
    /// Holds one background for each advert package, keyed by its id.
    /// </summary>
    private JsonObject AdvertConfig()
    {
        var config = new JsonObject();
        // Property names in JSON are text, hence the conversion of the id. The theme is built
        // inside the loop, since one object could not be attached under two keys.
        foreach (var id in new[] { ShopRules.CoinAdvertPackage, ShopRules.GemAdvertPackage })
            config[id.ToString(CultureInfo.InvariantCulture)] = BackgroundTheme("card_advert");
        return config;
    }

    /// <summary>
    /// Returns the background wrapped in the language key. Callers that already stand inside a
    /// language take the inner object out, as Configuration does.
    /// </summary>
    private JsonObject BackgroundTheme(string card) => new()
    {
        [Persian] = new JsonObject { ["images"] = new JsonObject { ["package_background_image_url"] = Art(card) } },
    };

    /// <summary>
    /// The two section themes are cloned because the object under the language key already belongs
    /// to the wrapper that BackgroundTheme made, and attaching it again would throw. The limited
    /// theme comes without a wrapper and without a parent, so it goes in as it is.
    /// </summary>
    public JsonObject Configuration() => new()
    {
        ["id"] = 1,
        ["starter_pack_duration"] = Meta.Offers.OfferCatalogue.StarterPackDuration,
        ["config"] = new JsonObject
        {
            ["languages"] = new JsonObject { [Persian] = new JsonObject { ["texts"] = Texts() } },
            ["starter_pack_icon_name"] = Meta.Offers.OfferCatalogue.StarterPackIconName,
        },
        ["theme"] = new JsonObject
        {
            ["name"] = "tea_house",
            ["theme_type"] = "default",
            ["visual_context"] = new JsonObject
            {
                [Persian] = new JsonObject
                {
                    ["page_background_url"] = Art("page"),
                    ["gifting_page_background_url"] = Art("page_gift"),
                    ["rotational_section_theme"] = BackgroundTheme("card_daily")[Persian]!.DeepClone(),
                    ["gem_and_coin_section_theme"] = BackgroundTheme("card_currency")[Persian]!.DeepClone(),
                    ["limited_offer_section_theme"] = LimitedTheme(),
                },
            },
        },
    };

    /// <summary>
    /// Gives colours and pictures without the language key, as its place in the configuration is
    /// already inside one. Each name passed to Art must be a key of ShopArt.All.
    /// </summary>
    private JsonObject LimitedTheme() => new()
    {
        ["fonts"] = new JsonObject
        {
            ["package_title_text_color"] = "#fff6e3",
            ["package_amount_text_outline_color"] = "#0b1026",
            ["timer_section_text_color"] = "#f4b73f",
            ["preview_timer_section_text_color"] = "#1fb5ad",
            ["iteration_section_text_color"] = "#fff6e3",
        },
        ["images"] = new JsonObject
        {
            ["info_icon_url"] = Art("info"),
            ["package_sold_out_banner_url"] = Art("sold_out"),
            ["rotation_icon_url"] = Art("rotation"),
            ["item_background_image_url"] = Art("item_frame"),
            ["timer_background_image_url"] = Art("timer"),
            ["preview_timer_background_image_url"] = Art("timer_preview"),
            ["package_background_image_url"] = Art("card_limited"),
            ["preview_package_background_image_url"] = Art("card_preview"),
            ["item_amount_background_image_url"] = Art("item_amount"),
            ["iteration_count_background_image_url"] = Art("turn"),
            ["preview_iteration_count_background_image_url"] = Art("turn_preview"),
        },
    };

    /// <summary>
    /// The keys are read by the client, so their uneven casing is part of the format and must be
    /// kept.
    /// </summary>
    private static JsonObject Texts()
    {
        var texts = new JsonObject
        {
            ["Gem_Item_Amount_Text"] = "الماس",
            ["Coin_Item_Amount_Text"] = "سکه",
            ["Coupon_Item_Amount_Text"] = "عدد",
            ["free_currency_text"] = "رایگان",
            ["Watch_Ads_currency_text"] = "رایگان: ",
            ["tooman_currency_type_text"] = "تومان",
            ["remaining_count_text"] = "عدد مانده!",
            ["limited_remaining_count_text"] = "به تعداد محدود",
            ["offer_turn_is_finished_text"] = "این نوبت تمام شد؛ به فروشگاه سر بزن!",
            ["bought_package_text"] = "خریده‌ای",
            ["owned_package_text"] = "در کوله‌پشتی",
            ["avatar_section_title"] = "آواتارها",
            ["sticker_section_title"] = "استیکرها",
            ["coupon_section_title"] = "کوپن‌ها",
            ["decorative_section_title"] = "تزئینات",
            ["table_item_section_title"] = "وسایل میز",
            ["server_connection_failure_title"] = "فروشگاه باز نشد",
            ["server_connection_failure_description"] = "به سرور وصل نشدیم. کمی بعد دوباره فروشگاه را باز کن.",
            ["server_connection_failure_confirm"] = "باشه",
            ["in_game_shop_popup_title_text"] = "فروشگاه",
            ["in_game_shop_popup_description_text"] = "همین حالا بسته‌ای که می‌خواهی را بخر!",
            ["failed_in_game_shop_package_purchase"] = "خرید بسته انجام نشد؛ چیزی از موجودی‌ات کم نشد.",
        };
        // Each row becomes three entries: "out_of_stock" gives out_of_stock_title,
        // out_of_stock_description and out_of_stock_confirm. A new failure message needs only a
        // row here.
        foreach (var (prefix, title, description, confirm) in new[]
        {
            ("insufficient_coin", "سکه کم است", "برای این خرید سکهٔ کافی نداری.", "خرید سکه"),
            ("insufficient_gem", "الماس کم است", "برای این خرید الماس کافی نداری.", "خرید الماس"),
            ("out_of_stock", "تمام شد", "موجودی این بسته تمام شده است.", "باشه"),
            ("package_expired", "وقتش گذشت", "زمان خرید این بسته تمام شده است.", "باشه"),
            ("package_coming_soon", "به‌زودی", "این بسته به‌زودی به فروشگاه می‌آید.", "باشه"),
            ("usage_limit", "خریده‌ای", "سهم تو از این بسته تمام شده است.", "باشه"),
            ("unknown_failure", "خرید نشد", "خرید انجام نشد؛ دوباره امتحان کن.", "باشه"),
            ("gifted_player_already_have_item", "هدیه نرفت", "دوستت این را دارد، یا برایش فرستاده شده است.", "باشه"),
        })
        {
            texts[$"{prefix}_title"] = title;
            texts[$"{prefix}_description"] = description;
            texts[$"{prefix}_confirm"] = confirm;
        }

        // Written apart from the rows above because its first key ends in "header" and not in
        // "title".
        texts["purchase_was_successful_header"] = "مبارک باشد!";
        texts["purchase_was_successful_description"] = "خریدت انجام شد.";
        texts["purchase_was_successful_confirm"] = "عالی";
        // Gifting asks a question with two buttons, so it has accept and decline where the rows
        // above have a single confirm.
        texts["gifting_confirm_title"] = "هدیه به دوست";
        // The {0} is sent as it stands, a place for a name to be filled in later. The text must
        // not become an interpolated string, which would turn it into the digit 0.
        texts["gifting_confirm_description"] = "این بسته را برای «{0}» می‌خری؟ بهایش از کیف تو برداشته می‌شود.";
        texts["gifting_confirm_accept"] = "بفرست";
        texts["gifting_confirm_decline"] = "نه";
        texts["not_giftable_purchase_button_text"] = "هدیه نمی‌شود";
        return texts;
    }

    /// <summary>
    /// Catalogue order is display order: the first package gets priority 1.
    /// </summary>
    public JsonArray Grouped() => [.. ShopCatalogue.Currency.Select((package, i) => Package(package, i + 1, "currency-section"))];

    /// <summary>
    /// Holds the packages of the current shop day and the instant at which they change.
    /// </summary>
    public JsonObject Rotational()
    {
        // Worked out once, so that the packages and "next_rotation" belong to the same day even
        // when the answer is built at the change: day 40 shows its own packages and names the
        // start of day 41.
        var day = ShopRules.DayOf(time.GetUtcNow());
        return new()
        {
            ["packages"] = new JsonArray([.. ShopCatalogue.DailyOn(day).Select((package, i) => Package(package, i + 1, "daily-section"))]),
            ["info"] = new JsonObject
            {
                ["next_rotation"] = ShopRules.StartOfDay(day + 1).UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
            },
        };
    }

    /// <summary>
    /// Takes the common form of each package and adds a theme of its own.
    /// </summary>
    public JsonObject InGame() => new()
    {
        ["status"] = "ENABLED",
        ["packages"] = new JsonArray([.. ShopCatalogue.InGame.Select((package, i) =>
        {
            var node = Package(package, i + 1, "in-game");
            // The background goes in with its language key and needs no clone, because
            // BackgroundTheme has just made it and nothing owns it yet.
            node["theme_override"] = new JsonObject
            {
                ["name"] = "in_game",
                ["visual_context"] = BackgroundTheme("card_currency"),
                ["theme_type"] = "in_game",
            };
            return node;
        })]),
    };

    /// <summary>A package as a received gift shows it: as its own section shows it, an offer with its look and without its turn.</summary>
    public JsonObject GiftView(ShopPackage package) => package.Shelf switch
    {
        Shelf.Daily => Package(package, 1, "daily-section"),
        Shelf.Limited => OfferPackage(package, 1),
        _ => Package(package, 1, "currency-section"),
    };

    /// <summary>A package of the grouped, rotational or in-game catalogue.</summary>
    private JsonObject Package(ShopPackage package, int priority, string section)
    {
        // For a package shown at 200 and charged at 150, "price" is 150, "display_price" 200 and
        // "discount" 50, an amount and not a percentage. Support goods are left out of the items,
        // since they are told by "support_type" and Item could not describe them as currency.
        var node = new JsonObject
        {
            ["id"] = package.Id,
            ["price"] = package.Price.Charged,
            ["discount"] = package.Price.Shown - package.Price.Charged,
            ["display_price"] = package.Price.Shown,
            ["type_display_value"] = section,
            ["section"] = section,
            ["price_unit"] = PriceUnitOf(package.Price.Unit, onButton: true),
            ["items"] = new JsonArray([.. package.Goods.Where(good => good.Kind != GoodKind.Support).Select(good => Item(package, good))]),
            ["name"] = package.Name,
            ["priority"] = priority,
            ["image_url"] = PictureOf(package),
            ["image"] = new JsonObject { ["id"] = $"package_{package.Id}" },
            ["sku"] = package.Sku ?? "",
            ["giftable"] = package.IsGiftable,
            ["type"] = package.Type,
        };
        // Without a badge the key is missing altogether, where the older forms send an empty name.
        // The same holds for "support_type" below.
        if (package.Badge is { } badge)
            node["badge"] = BadgeOf(badge);
        if (package.SupportType is { } support)
            node["support_type"] = support;
        return node;
    }

    /// <summary>
    /// The badge's name picks its picture, so a new badge needs a drawing called badge_ and that
    /// name.
    /// </summary>
    private JsonObject BadgeOf(Badge badge) => new()
    {
        ["id"] = badge.Id,
        ["name"] = badge.Name,
        ["image"] = new JsonObject { ["badge_text"] = badge.Text },
        ["image_url"] = Art($"badge_{badge.Name}"),
    };

    /// <param name="onButton">
    /// The grouped and rotational answers' price picture is the face of the purchase button; the offers' is the currency's icon.
    /// </param>
    private JsonObject PriceUnitOf(PriceUnit unit, bool onButton = false)
    {
        // The lower-case name is both what the client reads and the name of the unit's drawing, so
        // renaming a member of the enum changes the answers.
        var name = unit.ToString().ToLowerInvariant();
        // A coin price on a button gets the picture "button" and elsewhere "coin"; a toman price
        // gets "toman" in both places, because the button face is only for the game's own
        // currencies.
        return new()
        {
            ["monetary_type"] = unit == PriceUnit.Toman ? "real" : "in_app",
            ["type"] = 0,
            ["name"] = name,
            ["priority"] = 0,
            ["image"] = new JsonObject { ["id"] = name },
            ["image_url"] = Art(onButton && unit != PriceUnit.Toman ? "button" : name),
        };
    }

    /// <summary>The picture of a coin or gem package: a pile that grows with it.</summary>
    private string PictureOf(ShopPackage package)
    {
        // The first good alone decides, so the order of a package's goods matters: coins followed
        // by gems shows a pile of coins. A package must hold at least one good, or this throws.
        var first = package.Goods[0];
        // Goods without a pile get a general picture, chosen by the shelf the package stands on.
        if (first.Kind is not (GoodKind.Coin or GoodKind.Gem))
            return Art(package.Shelf == Shelf.Limited ? "card_limited" : "item_frame");
        // The bounds belong to the next size up: 1999 coins are size 1 and 2000 size 2, while 99
        // gems are size 1 and 100 size 2. From 10,000 coins or 1000 gems the size stays 4.
        var size = first.Kind == GoodKind.Coin
            ? first.Amount switch { < 2000 => 1, < 6000 => 2, < 10_000 => 3, _ => 4 }
            : first.Amount switch { < 100 => 1, < 300 => 2, < 1000 => 3, _ => 4 };
        // Gives names from coins_1 to coins_4 and gems_1 to gems_4; a further size needs a drawing
        // for both currencies.
        return Art($"{(first.Kind == GoodKind.Coin ? "coins" : "gems")}_{size}");
    }

    /// <summary>
    /// Describes one good in one of two forms: coins and gems by fixed names with pictures,
    /// anything else from its catalogue item.
    /// </summary>
    private JsonObject Item(ShopPackage package, ShopGood good)
    {
        if (good.Kind is GoodKind.Coin or GoodKind.Gem)
        {
            var name = good.Kind == GoodKind.Coin ? "coin" : "gem";
            // The picture is chosen from a copy of the package that holds only this good, so it
            // follows the good's own amount. In a package of 5000 coins and 200 gems, the gems get
            // gems_2 although the package itself shows coins_2. The copy leaves the catalogue's
            // package untouched.
            return new()
            {
                ["currency"] = new JsonObject
                {
                    ["monetary_type"] = "in_app",
                    ["type"] = 0,
                    ["name"] = name,
                    ["priority"] = 0,
                    ["image"] = new JsonObject { ["id"] = name },
                    ["image_url"] = Art(name),
                },
                ["name"] = name,
                ["amount"] = good.Amount,
                ["display_amount"] = good.Shown ?? good.Amount,
                ["image_url"] = PictureOf(package with { Goods = [good] }),
                ["priority"] = 0,
            };
        }

        // Must be present for any good that reaches this line; Package has already filtered out
        // the support goods.
        var item = good.CatalogueItem!;
        // A token is pictured by its currency name and other items by their slug. No picture
        // address is sent here, only the id, and "display_amount" is the real amount, without the
        // shown one that coins and gems may have.
        var node = new JsonObject
        {
            ["currency"] = new JsonObject
            {
                ["monetary_type"] = "in_app",
                ["type"] = (int)item.Kind,
                ["name"] = item.CurrencyName,
                ["priority"] = 0,
                ["image"] = new JsonObject { ["id"] = item.Kind == ItemKind.Token ? item.CurrencyName : item.Slug },
            },
            ["name"] = item.Slug,
            ["amount"] = good.Amount,
            ["display_amount"] = good.Amount,
            ["priority"] = 0,
        };
        // Sent only for goods that are lent; a good to keep has no such key. Seven days read "7
        // 00:00:00" and twelve hours "12:00:00".
        if (good.Loan is { } loan)
            node["possession_duration"] = DurationText(loan);
        return node;
    }

    /// <summary>A loan's length as the client reads it: days, a space and hh:mm:ss, or hh:mm:ss alone.</summary>
    public static string DurationText(TimeSpan loan) => loan.Days > 0
        ? loan.ToString(@"d\ hh\:mm\:ss", CultureInfo.InvariantCulture)
        : loan.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>The limited offers as one player sees them: the current turn, what is left of it, and their own purchases.</summary>
    public JsonArray AdvancedOffers(int playerId)
    {
        // One instant for all offers, so that none is judged by a later clock than another.
        var now = time.GetUtcNow();
        return [.. ShopCatalogue.Limited.Select((package, i) =>
        {
            var turns = package.Turns!;
            var turn = turns.At(now);
            var node = OfferPackage(package, i + 1);
            // "total_use_limit" is what is left for everybody, never below 0, while "buy_count" is
            // this player's purchases in the turn. It is the plain number, to be held against
            // "per_player_use_limit", where the older forms send only whether the share is used
            // up.
            return new JsonObject
            {
                ["start_offer_at"] = Seconds(turn.Start),
                ["end_offer_at"] = Seconds(turn.End),
                ["total_use_limit"] = Math.Max(0, turns.Stock - SoldIn(package.Id, turn.Index)),
                ["per_player_use_limit"] = turns.PerPlayer,
                ["advanced_offer_shop_package"] = node,
                ["next_offer_time"] = Seconds(turn.Next),
                ["offer_turn"] = new JsonObject { ["total_offers"] = turns.Turns, ["turn"] = turn.Shown },
                ["preserve_visible"] = true,
                ["position_visible"] = true,
                ["buy_count"] = BoughtBy(playerId, package, turn.Index),
            };
        })];
    }

    /// <summary>An offer's package as the offers' section shows it: the currency's own icon on its price, and its look.</summary>
    private JsonObject OfferPackage(ShopPackage package, int priority)
    {
        // Starts from the common form, so a key added to Package appears in offers and in gifts of
        // offers as well. The steps below replace what offers show differently.
        var node = Package(package, priority, "limited-section");
        node.Remove("image_url");
        // Replaces the button face that Package wrote with the icon of the currency.
        node["price_unit"] = PriceUnitOf(package.Price.Unit);
        // Overwrites the plain picture id with the look under its language key; the "image" of an
        // offer thus has another shape than that of other packages.
        node["image"] = new JsonObject { [Persian] = OfferLook(package) };
        foreach (var item in node["items"]!.AsArray())
            item!["priority"] = 0;
        return node;
    }

    /// <summary>
    /// Seconds as text, which the themed cards and the offers' section use; the older plain list
    /// sends the same values as numbers.
    /// </summary>
    private static string Seconds(DateTimeOffset instant) => instant.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Several texts repeat entries of Texts under the same keys, so a change of wording belongs in
    /// both places. Describe needs turns, which limits this to packages that have them.
    /// </summary>
    private static JsonObject OfferLook(ShopPackage package) => new()
    {
        ["texts"] = new JsonObject
        {
            ["preview_text"] = "تا شروع",
            ["package_title"] = package.Name,
            ["info_popup_title"] = package.Name,
            ["info_popup_description"] = Describe(package),
            ["visible_until_text"] = "تا پایان",
            ["bought_package_text"] = "خریده‌ای",
            ["owned_package_text"] = "در کوله‌پشتی",
            ["remaining_count_text"] = "عدد مانده!",
            ["offer_turn_is_finished_text"] = "این نوبت تمام شد؛ به فروشگاه سر بزن!",
            ["offer_turn_is_finished_timer_text"] = "تا نوبت بعد",
            ["limited_remaining_count_text"] = "به تعداد محدود",
            ["offer_turn_is_started_text"] = "نوبت تازه شروع شد!",
        },
        ["visual_status"] = new JsonObject
        {
            ["should_supporter_badge_visible"] = package.SupportType is not null,
            ["should_hide_remaining_offer_count"] = false,
        },
    };

    /// <summary>What an offer holds and how it is sold, in a sentence for its info popup.</summary>
    private static string Describe(ShopPackage package)
    {
        var turns = package.Turns!;
        // An offer sold once for good gets a fixed sentence without a number; any other names the
        // player's share of a turn, so a share of 2 is written with the digit ۲.
        var each = turns.Ever ? "هر بازیکن فقط یک بار می‌تواند این بسته را بخرد." : $"هر بازیکن در هر نوبت تا {Digits(turns.PerPlayer)} بار می‌تواند بخرد.";
        // The stock of a turn comes first and the player's share after it. Both numbers go through
        // Digits, as the invariant formatting would leave Latin digits in the Persian text.
        return $"در هر نوبت فقط {Digits(turns.Stock)} بسته فروخته می‌شود. {each}";
    }

    /// <summary>A number in Persian digits.</summary>
    public static string Digits(long number) =>
        string.Concat(number.ToString(CultureInfo.InvariantCulture).Select(digit => char.IsAsciiDigit(digit) ? (char)('۰' + (digit - '0')) : digit));

    /// <summary>The older page's catalogue: the coin and gem packages, and no rotating avatars or stickers.</summary>
    public JsonObject Older()
    {
        // Called once for avatars and once for stickers, because the same object could not stand
        // under both keys.
        static JsonObject Rotation() => new() { ["selected"] = new JsonArray(), ["purchased"] = new JsonArray() };
        // Only coins and gems are listed as items; other goods are passed over, as this form has
        // no name for them. A toman price is called "Toman" here, where UnitName calls it
        // "HardCurrency", so the two are not interchangeable.
        return new()
        {
            ["shop"] = new JsonArray([.. ShopCatalogue.Currency.Select((package, i) => new JsonObject
            {
                ["id"] = package.Id,
                ["name"] = package.Name,
                ["sku"] = package.Sku ?? "",
                ["price"] = package.Price.Charged,
                ["priority"] = (i + 1).ToString(CultureInfo.InvariantCulture),
                ["type_display_value"] = "currency",
                ["adjust_event_id"] = "",
                ["support_type"] = package.SupportType ?? "",
                ["badge"] = new JsonObject { ["name"] = package.Badge?.Name ?? "" },
                ["image"] = new JsonObject { ["id"] = $"package_{package.Id}" },
                ["market"] = new JsonArray([.. ShopRules.MarketServerIds.Select(id => (JsonNode)id)]),
                ["items"] = new JsonArray([.. package.Goods.Where(good => good.Kind is GoodKind.Coin or GoodKind.Gem).Select(good => new JsonObject
                {
                    ["currency"] = new JsonObject
                    {
                        ["name"] = good.Kind == GoodKind.Coin ? "coin" : "gem",
                        ["image"] = new JsonObject { ["id"] = good.Kind == GoodKind.Coin ? "coin" : "gem" },
                    },
                    ["amount"] = good.Amount,
                    ["display_amount"] = good.Shown ?? good.Amount,
                    ["unit"] = new JsonObject { ["name"] = package.Price.Unit switch { PriceUnit.Coin => "Coin", PriceUnit.Gem => "Gem", _ => "Toman" } },
                })]),
            })]),
            ["rotation"] = new JsonObject { ["avatar"] = Rotation(), ["sticker"] = Rotation() },
        };
    }

    /// <summary>What is new in the shop: the day's packages and the offers in their window, each new again with a new day or turn.</summary>
    public JsonObject NewInShop()
    {
        // The day and the turns are both taken from this instant.
        var now = time.GetUtcNow();
        var day = ShopRules.DayOf(now);
        // The version is what makes a package new again: it changes with the day or the turn while
        // the id stays.
        JsonObject Badge(int id, DateTimeOffset since, long version) => new()
        {
            ["object_id"] = id,
            ["scheduled_at"] = since.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
            ["version"] = version,
        };
        // Daily packages use the day's number as version. Offers use the turn's index plus 1, so
        // index 0 is sent as 1 and index 4 as 5; an offer that is not on sale at this instant is
        // left out.
        return new()
        {
            ["shop_package"] = new JsonArray([.. ShopCatalogue.DailyOn(day).Select(package => Badge(package.Id, ShopRules.StartOfDay(day), day))]),
            ["advance_offer_shop_package"] = new JsonArray([..
                from package in ShopCatalogue.Limited
                let turn = package.Turns!.At(now)
                where turn.State == OfferState.OnSale
                select Badge(package.Id, turn.Start, turn.Index + 1)]),
        };
    }
}
