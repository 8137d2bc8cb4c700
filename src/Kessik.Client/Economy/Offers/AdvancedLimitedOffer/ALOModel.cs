/*
 * Describes one offer card as a tree: ALOModel holds a section for each concern, and the sections
 * hold small element classes that carry picture addresses. The tree is read by OfferJson as part
 * of AdvancedOfferShopPackage. Members marked JsonIgnore are neither read nor written, so they
 * hold their defaults until other code sets them. ALOModelJsonCreator turns a model into text and
 * back through the same OfferJson, and loses those members on the way.
 */
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Engine.Drawing;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

// An offer card's model: the authored parts come in the package's "image"; the fields without a key are the client's,
// completed from the offer by AdvancedOfferResponseAdapter.

public sealed class ALOModel
{
    /// <summary>
    /// A section is null when its key is missing or null, since none has an initial value, so
    /// readers must check the section before its fields.
    /// </summary>
    [JsonProperty("theme_info")] public ALOThemeInfo? ThemeInfo { get; set; }
    [JsonProperty("title_info")] public ALOTitleInfo? Title { get; set; }
    [JsonProperty("reward_info")] public ALORewardInfo? Reward { get; set; }
    [JsonProperty("period_info")] public ALOPeriodInfo? Period { get; set; }
    [JsonProperty("payment_info")] public ALOPaymentInfo? Payment { get; set; }
    [JsonProperty("time_limit_info")] public ALOTimeLimitInfo? TimeLimit { get; set; }
    [JsonProperty("quantity_limit_info")] public ALOQuantityLimitInfo? QuantityLimit { get; set; }
    [JsonProperty("ribbon_info")] public ALORibbonInfo? RibbonInfo { get; set; }
    [JsonProperty("help_info")] public ALOHelpInfo? HelpInfo { get; set; }
    [JsonProperty("supporter_info")] public ALOSupporterInfo? SupporterInfo { get; set; }

    /// <summary>The card template to make: 0 when the theme does not say.</summary>
    [JsonIgnore] public int DefaultThemeId => ThemeInfo?.DefaultThemeId ?? 0;
}

public sealed class ALOThemeInfo
{
    /// <summary>
    /// ALOModel.DefaultThemeId does not look at this flag: false beside a default_theme_id of 2
    /// still gives 2.
    /// </summary>
    [JsonProperty("use_default_theme")] public bool UseDefaultTheme { get; set; }
    [JsonProperty("default_theme_id")] public int DefaultThemeId { get; set; }
    [JsonProperty("background")] public BackgroundElement? Background { get; set; }
    [JsonProperty("portrait")] public ImageElement? Portrait { get; set; }
}

/// <summary>
/// Matches the nesting of the JSON, where the text lies at title_info.title.
/// </summary>
public sealed class ALOTitleInfo
{
    [JsonProperty("title")] public string? TitleText { get; set; }
}

public sealed class ALORewardInfo
{
    [JsonProperty("set_from_client")] public bool SetFromClient { get; set; }
    [JsonProperty("has_amount")] public bool HasAmount { get; set; }
    [JsonProperty("amount_text")] public string? AmountText { get; set; }
    /// <summary>
    /// A loaded picture has no JSON form here; leaving it out also keeps the serializer from
    /// walking the Sprite when a model is written.
    /// </summary>
    [JsonIgnore] public Sprite? RewardSpriteInternal { get; set; }

    /// <summary>"avatar", "sticker", "coupon", "gem", "coin" or "package".</summary>
    [JsonIgnore] public string? AssetType { get; set; }

    [JsonIgnore] public string? AssetId { get; set; }
    [JsonProperty("reward_image")] public ImageElement? RewardImage { get; set; }
}

/// <summary>
/// The flag and both numbers cannot come from the JSON, so a card that has not been completed reads
/// as not periodic, with period 0 of 0.
/// </summary>
public sealed class ALOPeriodInfo
{
    [JsonIgnore] public bool IsPeriodic { get; set; }
    [JsonIgnore] public int CurrentPeriod { get; set; }
    [JsonIgnore] public int PeriodsCount { get; set; }
    [JsonProperty("next_period_title")] public string? NextPeriodTitle { get; set; }
    [JsonProperty("next_period_not_declared_text")] public string? NextPeriodNotDeclaredText { get; set; }
    [JsonProperty("period_badge_style")] public BadgeElement? PeriodBadgeStyle { get; set; }
}

/// <summary>
/// Nothing is calculated here, so code that changes one price field must keep the others in step. A
/// discount_percentage of 20 with a price_before_discount of 1000 leaves HasDiscount false and
/// PriceAfterDiscount 0 until both are set.
/// </summary>
public sealed class ALOPaymentInfo
{
    [JsonIgnore] public bool HasBought { get; set; }
    [JsonIgnore] public string? Sku { get; set; }
    [JsonIgnore] public CurrencyType CurrencyType { get; set; }
    /// <summary>
    /// A whole number, while the package's own Price is a float, so a fraction cannot be kept.
    /// </summary>
    [JsonIgnore] public long NormalPrice { get; set; }
    [JsonIgnore] public bool HasDiscount { get; set; }
    [JsonIgnore] public bool ShowDiscountBadgeOnButton { get; set; }
    [JsonProperty("discount_percentage")] public int DiscountPercentage { get; set; }
    [JsonProperty("price_button_style")] public PriceButtonElement? PriceButton { get; set; }
    [JsonProperty("discount_badge_style")] public DiscountElement? Discount { get; set; }
    [JsonProperty("price_before_discount")] public long PriceBeforeDiscount { get; set; }
    [JsonIgnore] public long PriceAfterDiscount { get; set; }
}

public sealed class ALOTimeLimitInfo
{
    [JsonProperty("check_out_store_text")] public string? checkOutStoreText { get; set; }
    [JsonIgnore] public long OfferStartTime { get; set; }
    [JsonIgnore] public long OfferEndTime { get; set; }
    [JsonIgnore] public long NextOfferStartTime { get; set; }
    /// <summary>
    /// Needed because NextOfferStartTime is a plain number, whose 0 cannot tell an undeclared start
    /// from a time.
    /// </summary>
    [JsonIgnore] public bool IsNextOfferStartTimeDeclared { get; set; }
    [JsonProperty("wait_for_next_special_offer_text")] public string? WaitForNextSpecialOfferText { get; set; }
    [JsonProperty("timer_style")] public DisplayBar? Timer { get; set; }
}

public sealed class ALOQuantityLimitInfo
{
    /// <summary>
    /// Check this before RemainingQuantity, which is 0 both when nothing is left and when it was
    /// never set.
    /// </summary>
    [JsonIgnore] public bool IsLimitedQuantitiesOffer { get; set; }
    [JsonIgnore] public int RemainingQuantity { get; set; }
    [JsonProperty("counter_style")] public TitledElement? Counter { get; set; }
}

public sealed class ALORibbonInfo
{
    /// <summary>
    /// Independent of the text: this can be true while OfferRibbonText is null.
    /// </summary>
    [JsonProperty("show_offer_ribbon")] public bool ShowOfferRibbon { get; set; }
    [JsonProperty("offer_ribbon_text")] public string? OfferRibbonText { get; set; }
}

public sealed class ALOHelpInfo
{
    [JsonProperty("show_help_button")] public bool ShowHelpButton { get; set; }
    /// <summary>
    /// True does not promise new texts, as the title and the description can each still be null.
    /// </summary>
    [JsonProperty("overwrite_help_texts")] public bool OverwriteHelpTexts { get; set; }
    [JsonProperty("info_title_text")] public string? InfoTitleText { get; set; }
    [JsonProperty("info_description_text")] public string? InfoDescriptionText { get; set; }
    [JsonProperty("info_style")] public ImageElement? InfoImage { get; set; }
}

/// <summary>
/// The active flag and the type are set in code, the address and the badge flag come from the JSON,
/// so ShouldShowBadge can be true beside an inactive supporter.
/// </summary>
public sealed class ALOSupporterInfo
{
    [JsonIgnore] public bool IsSupporterActive { get; set; }
    [JsonIgnore] public string? SupporterType { get; set; }
    [JsonProperty("supporter_image_url")] public string? SupporterImageUrl { get; set; }
    [JsonProperty("show_supporter_badge")] public bool ShouldShowBadge { get; set; }
}

/// <summary>
/// An object around one address, as the JSON nests it. A bare address in its place raises a
/// JsonException, on which GetAllAdvancedLimitedOffersResponse empties its whole list of offers.
/// </summary>
public sealed class ImageElement
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class BackgroundElement
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("fade_image_url")] public string? FadeImageUrl { get; set; }
}

/// <summary>
/// The key here and in DiscountElement is badge_image_url; an image_url would be ignored and leave
/// the address null.
/// </summary>
public sealed class BadgeElement
{
    [JsonProperty("badge_image_url")] public string? BadgeImageUrl { get; set; }
}

public sealed class DiscountElement
{
    [JsonProperty("badge_image_url")] public string? BadgeImageUrl { get; set; }
}

public sealed class PriceButtonElement
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

/// <summary>
/// Serves the quantity counter and both parts of the timer's bar, and carries a picture only, no
/// text.
/// </summary>
public sealed class TitledElement
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class DisplayBar
{
    [JsonProperty("title")] public TitledElement? Title { get; set; }
    [JsonProperty("background")] public TitledElement? Background { get; set; }
}

/// <summary>
/// A developer's tool for writing an offer's "image": <see cref="GenerateJson"/> writes <see cref="aloModel"/> into
/// <see cref="output"/>, and <see cref="ImportJson"/> reads <see cref="input"/> into it. The game never uses it.
/// </summary>
public sealed class ALOModelJsonCreator
{
    public const string MenuName = "AdvancedLimitedOffer/ALOModelJsonCreator", FileName = "ALOModelJsonCreator";

    public string input { get; set; } = "";

    /// <summary>
    /// Starts with every section null, so GenerateJson gives "{}" until one is set.
    /// </summary>
    public ALOModel? aloModel { get; set; } = new();

    public string output { get; set; } = "";

    /// <summary>
    /// Only nulls are skipped, not zeros or false: an empty ThemeInfo gives
    /// {"theme_info":{"use_default_theme":false,"default_theme_id":0}}.
    /// </summary>
    public void GenerateJson() => output = OfferJson.Write(aloModel);

    /// <summary>
    /// Replaces the model rather than merging into it. Malformed text throws before the assignment
    /// and so keeps the old model, while the text "null" sets it to null.
    /// </summary>
    public void ImportJson() => aloModel = OfferJson.Read<ALOModel>(input);
}
