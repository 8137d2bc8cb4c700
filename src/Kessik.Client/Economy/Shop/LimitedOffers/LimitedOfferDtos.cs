/*
 * Holds the limited offers' answer as plain data that Newtonsoft.Json fills, from the list of
 * offers down to each offer's package, its items, theme and texts. The key in JsonProperty is the
 * contract with the server: a property may be renamed, its key may not. Nothing is parsed, checked
 * or derived here, so times, durations, colours and addresses stay text and readers must convert
 * them. A nullable property stays null when its key is missing, while a plain number becomes 0 and
 * a plain bool false, which cannot be told from a sent 0 or false.
 */
using Kessik.Client.Player.Data.Shop;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

// The limited offers as the server describes them. A key that is missing leaves its property empty; only "fa" of a language
// map is read.

public sealed class LimitedOfferShopPackagesDto
{
    /// <summary>
    /// The only property here without a key of its own, so the reader's naming rules decide what
    /// fills it. It starts as an empty list, and a missing key therefore leaves nothing to loop
    /// over instead of null.
    /// </summary>
    public List<LimitedOfferShopPackageDto> ShopPackages { get; set; } = [];
}

/// <summary>One offer: its window (Unix seconds as decimal text), its stock, the player's share and its turn.</summary>
public sealed class LimitedOfferShopPackageDto
{
    /// <summary>
    /// Kept as text and null when not sent, so a reader must parse it and decide what an open start
    /// means.
    /// </summary>
    [JsonProperty("start_offer_at")] public string? StartOfferAt { get; set; }
    [JsonProperty("end_offer_at")] public string? EndOfferAt { get; set; }
    /// <summary>
    /// Nullable, so that a limit that was not sent can be told from a limit of 0; the same holds
    /// for the player's share and BuyCount.
    /// </summary>
    [JsonProperty("total_use_limit")] public int? TotalUseLimit { get; set; }
    [JsonProperty("per_player_use_limit")] public int? PerPlayerUseLimit { get; set; }
    /// <summary>
    /// What is sold sits one level down, and an offer can arrive without it, so check for null
    /// before reading a price or items.
    /// </summary>
    [JsonProperty("advanced_offer_shop_package")] public AdvancedOfferShopPackageDto? AdvancedOfferShopPackageDto { get; set; }
    /// <summary>
    /// Text like the window's two ends, with no check of its form here.
    /// </summary>
    [JsonProperty("next_offer_time")] public string? NextOfferTime { get; set; }
    [JsonProperty("offer_turn")] public OfferTurn? OfferTurn { get; set; }
    /// <summary>
    /// The key and the property differ in name: "preserve_visible" fills this one and
    /// "position_visible" the next, so search by key when tracing an answer. Either is false when
    /// not sent.
    /// </summary>
    [JsonProperty("preserve_visible")] public bool IsTimerVisible { get; set; }
    [JsonProperty("position_visible")] public bool IsIterationVisible { get; set; }
    [JsonProperty("buy_count")] public int? BuyCount { get; set; }
}

/// <summary>
/// The offer's place in a series: "total_offers" 5 with "turn" 2 gives TotalTurn 5 and Turn 2.
/// Nothing here makes sure that Turn lies within TotalTurn, or that both were sent.
/// </summary>
public sealed class OfferTurn
{
    [JsonProperty("total_offers")] public int? TotalTurn { get; set; }
    [JsonProperty("turn")] public int? Turn { get; set; }
}

public sealed class AdvancedOfferShopPackageDto
{
    [JsonProperty("id")] public int? Id { get; set; }
    [JsonProperty("badge")] public BadgeDto? BadgeDto { get; set; }
    /// <summary>
    /// The three prices are taken as sent and never worked out from one another: a price of 80 and
    /// a display price of 100 without "discount" leave Discount at 0, not 20. Under Newtonsoft's
    /// default settings an explicit null for one of them fails the read, where a missing key does
    /// not.
    /// </summary>
    [JsonProperty("price")] public double Price { get; set; }
    [JsonProperty("discount")] public double Discount { get; set; }
    [JsonProperty("display_price")] public double DisplayPrice { get; set; }
    [JsonProperty("type_display_value")] public string? TypeDisplayValue { get; set; }
    [JsonProperty("type")] public int? Type { get; set; }
    [JsonProperty("theme_override")] public ThemeOverrideDto? ThemeOverrideDto { get; set; }
    [JsonProperty("section")] public string? Section { get; set; }
    [JsonProperty("price_unit")] public PriceUnitDto? PriceUnitDto { get; set; }
    /// <summary>
    /// Has no starting value, unlike the list of offers, so a missing key leaves null and a loop
    /// needs a check first.
    /// </summary>
    [JsonProperty("items")] public List<LimitedOfferShopPackageItemDto>? Items { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("count")] public int? Count { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    /// <summary>
    /// Despite its key, "image" holds no picture but the offer's texts and visual status by
    /// language. A reader needs two checks, since a language can be absent from the map or present
    /// with a null value.
    /// </summary>
    [JsonProperty("image")] public Dictionary<string, PackageVisualConfigDto?>? LocalizedLimitedOfferPackageConfig { get; set; }
    [JsonProperty("sku")] public string? Sku { get; set; }
    [JsonProperty("giftable")] public bool IsGiftable { get; set; }
    [JsonProperty("support_type")] public string? SupportType { get; set; }
}

/// <summary>
/// The badge's text comes under "image" and its picture's address under "image_url", so the two are
/// easily swapped.
/// </summary>
public sealed class BadgeDto
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("image")] public BadgeVisualConfigDto? BadgeVisualConfigDto { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class BadgeVisualConfigDto
{
    [JsonProperty("badge_text")] public string? BadgeText { get; set; }
}

/// <summary>What an offer is paid in: <c>MonetaryType</c> "real" is money, "in_app" the game's coins and gems.</summary>
public sealed class PriceUnitDto
{
    /// <summary>
    /// Kept in the case the server sent, so a comparison must choose whether case matters.
    /// </summary>
    [JsonProperty("monetary_type")] public string? MonetaryType { get; set; }
    [JsonProperty("type")] public int? Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

/// <summary>
/// The match's shop reads its themes into CurrencyAndRotationalVisualConfigDto, not into
/// VisualConfigDto, so a field added to the look below does not reach that shop.
/// </summary>
public sealed class ThemeOverrideDto
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("visual_context")] public Dictionary<string, VisualConfigDto?>? LocalizedVisualConfig { get; set; }
    [JsonProperty("theme_type")] public string? ThemeType { get; set; }
}

/// <summary>A limited offer's look: the colours of its texts and its pictures.</summary>
public sealed class VisualConfigDto
{
    [JsonProperty("fonts")] public FontsDto? FontsDto { get; set; }
    [JsonProperty("images")] public VisualImagesDto? ImagesDto { get; set; }
}

/// <summary>
/// Colours stay text until a reader parses them, and one that was not sent is null, not a default
/// colour.
/// </summary>
public sealed class FontsDto
{
    [JsonProperty("package_title_text_color")] public string? PackageTitleTextColor { get; set; }
    [JsonProperty("package_amount_text_outline_color")] public string? PackageAmountTextOutlineColor { get; set; }
    [JsonProperty("timer_section_text_color")] public string? TimerSectionTextColor { get; set; }
    [JsonProperty("preview_timer_section_text_color")] public string? PreviewTimerSectionTextColor { get; set; }
    [JsonProperty("iteration_section_text_color")] public string? IterationSectionTextColor { get; set; }
}

/// <summary>
/// The preview has pictures of its own, and nothing here falls back from one to the other: an
/// answer with only "timer_background_image_url" leaves PreviewTimerBackgroundImageUrl null.
/// </summary>
public sealed class VisualImagesDto
{
    [JsonProperty("info_icon_url")] public string? InfoIconUrl { get; set; }
    [JsonProperty("package_sold_out_banner_url")] public string? SoldOutPackageBannerImageUrl { get; set; }
    [JsonProperty("rotation_icon_url")] public string? RotationIconUrl { get; set; }
    [JsonProperty("item_background_image_url")] public string? ItemBackgroundImageUrl { get; set; }
    [JsonProperty("timer_background_image_url")] public string? TimerBackgroundImageUrl { get; set; }
    [JsonProperty("preview_timer_background_image_url")] public string? PreviewTimerBackgroundImageUrl { get; set; }
    [JsonProperty("package_background_image_url")] public string? PackageBackgroundImageUrl { get; set; }
    [JsonProperty("preview_package_background_image_url")] public string? PreviewPackageBackgroundImageUrl { get; set; }
    [JsonProperty("item_amount_background_image_url")] public string? ItemAmountBackgroundImageUrl { get; set; }
    [JsonProperty("iteration_count_background_image_url")] public string? IterationCountBackgroundImageUrl { get; set; }
    [JsonProperty("preview_iteration_count_background_image_url")] public string? PreviewIterationCountBackgroundImageUrl { get; set; }
}

/// <summary>An offer's texts and what of it shows, in one language.</summary>
public sealed class PackageVisualConfigDto
{
    [JsonProperty("texts")] public PackageVisualConfigTexts? PackageVisualConfigTexts { get; set; }
    [JsonProperty("visual_status")] public PackageVisualStatusConfig? PackageVisualStatusConfig { get; set; }
}

public sealed class PackageVisualStatusConfig
{
    /// <summary>
    /// Has three states: null means that the server said nothing, which a reader must settle, while
    /// the flag below is simply false then.
    /// </summary>
    [JsonProperty("should_supporter_badge_visible")] public bool? IsSupporterBadgeVisible { get; set; }
    [JsonProperty("should_hide_remaining_offer_count")] public bool ShouldHideRemainingOfferCount { get; set; }
    /// <summary>
    /// Independent of the flag above: the count can be hidden with no text sent to replace it.
    /// </summary>
    [JsonProperty("remaining_offer_count_replacement_text")] public string? RemainingOfferCountReplacementText { get; set; }
}

public sealed class PackageVisualConfigTexts
{
    [JsonProperty("preview_text")] public string? PreviewText { get; set; }
    [JsonProperty("package_title")] public string? PackageTitle { get; set; }
    [JsonProperty("info_popup_title")] public string? InfoPopupTitle { get; set; }
    [JsonProperty("visible_until_text")] public string? VisibleUntilText { get; set; }
    [JsonProperty("bought_package_text")] public string? BoughtPackageText { get; set; }
    /// <summary>
    /// A separate text from LimitedRemainingCountText below; neither stands in for the other when
    /// one is missing.
    /// </summary>
    [JsonProperty("remaining_count_text")] public string? RemainingCountText { get; set; }
    [JsonProperty("info_popup_description")] public string? InfoPopupDescription { get; set; }
    [JsonProperty("offer_turn_is_finished_text")] public string? OfferTurnIsFinishedText { get; set; }
    [JsonProperty("offer_turn_is_finished_timer_text")] public string? OfferTurnIsFinishedTimerText { get; set; }
    [JsonProperty("limited_remaining_count_text")] public string? LimitedRemainingCountText { get; set; }
    [JsonProperty("offer_turn_is_started_text")] public string? OfferTurnIsStartedText { get; set; }
}

/// <summary>One thing that an offer grants; a loan has a <c>PossessionDuration</c> such as "3 12:00:00" or "06:00:00".</summary>
public sealed class LimitedOfferShopPackageItemDto
{
    [JsonProperty("currency")] public ReceiveItemCurrencyDto? ReceiveItemCurrencyDto { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    /// <summary>
    /// Not tied to DisplayAmount: an answer with only "amount" 500 gives Amount 500 and
    /// DisplayAmount 0.
    /// </summary>
    [JsonProperty("amount")] public int? Amount { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("client_content_config")] public LocalizedItemConfigDto? ClientContentConfig { get; set; }
    /// <summary>
    /// "3 12:00:00" is 3 days and 12 hours, 84 hours in all. TimeSpan.Parse expects a dot between
    /// days and hours, so the form with a space needs its own handling; "06:00:00" parses as it is.
    /// </summary>
    [JsonProperty("possession_duration")] public string? PossessionDuration { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    [JsonProperty("price")] public double Price { get; set; }
    [JsonProperty("display_amount")] public double DisplayAmount { get; set; }
    [JsonProperty("display_price")] public double DisplayPrice { get; set; }
    [JsonProperty("display_discount")] public double DisplayDiscount { get; set; }
    [JsonProperty("unit")] public ItemCurrencyUnitDto? ItemCurrencyUnitDto { get; set; }
}

/// <summary>
/// Read from the item's "unit", beside "currency", which says what is granted; it carries no kind,
/// so the kind must come from ReceiveItemCurrencyDto.
/// </summary>
public sealed class ItemCurrencyUnitDto
{
    [JsonProperty("monetary_type")] public string? MonetaryType { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

/// <summary>What an item grants; its <c>Type</c> is the kind: 0 currency, 1 avatar, 2 sticker, 3 coupon, 4 chair, 5 table item.</summary>
public sealed class ReceiveItemCurrencyDto
{
    [JsonProperty("monetary_type")] public string? MonetaryType { get; set; }
    /// <summary>
    /// Nullable because 0 is a real kind, currency: a kind that was not sent stays null and is not
    /// mistaken for coins.
    /// </summary>
    [JsonProperty("type")] public int? Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    /// <summary>
    /// Carries only an id, while the address of a picture comes in ImageUrl; either can be missing.
    /// </summary>
    [JsonProperty("image")] public ReceiveItemCurrencyImage? Image { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class ReceiveItemCurrencyImage
{
    [JsonProperty("id")] public string? Id { get; set; }
}

// Style records of the offer format that no answer fills yet.

public sealed class Background
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("fade_image_url")] public string? FadeImageUrl { get; set; }
}

public sealed class PeriodBadgeStyle
{
    /// <summary>
    /// The key is "badge_image_url" here and in DiscountBadgeStyle, but plain "image_url" in the
    /// other picture records.
    /// </summary>
    [JsonProperty("badge_image_url")] public string? BadgeImageUrl { get; set; }
}

public sealed class RewardImage
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class PriceButtonStyle
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class DiscountBadgeStyle
{
    [JsonProperty("badge_image_url")] public string? BadgeImageUrl { get; set; }
}

/// <summary>
/// Both parts are objects of their own and may be null, so check each before reading its address.
/// </summary>
public sealed class TimerStyle
{
    [JsonProperty("title")] public Title? Title { get; set; }
    [JsonProperty("background")] public Background? Background { get; set; }
}

public sealed class Title
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class CounterStyle
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class PackageVisualConfigsDto
{
    /// <summary>
    /// Names one language as a fixed property, so other languages in the answer are dropped under
    /// Newtonsoft's default settings, whereas the map in LocalizedLimitedOfferPackageConfig keeps
    /// each one sent.
    /// </summary>
    [JsonProperty("fa")] public PackageVisualConfigDto? Fa { get; set; }
}
