/*
 * Reads a JSON resource that holds, for each locale, entries for pages, menu items and popups, and
 * answers lookups against it. Load goes through the generated serializer context and gives null
 * when the resource is absent, while malformed JSON throws. Each question finds the locale's
 * record through For, then an entry in one of its lists.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Player.Activation;

/// <summary>What each language switches off. Whatever is not listed is on.</summary>
public sealed record FeatureActivationConfig(IReadOnlyList<LocalePageActivations> localePageActivations)
{
    public const string ResourcePath = "Localization/Configs/FeatureActivationConfig";

    /// <summary>The configuration that ships with the game, if there is one.</summary>
    public static FeatureActivationConfig? Load() => Resources.Find<string>($"{ResourcePath}.json") is { } json
        ? JsonSerializer.Deserialize(json, FeatureActivationJson.Default.FeatureActivationConfig)
        : null;

    /// <summary>
    /// Takes the first matching entry, so a later duplicate has no effect. If "fa" lists the page
    /// with isActive false, "fa" gives false; "en" without a record makes the chain null, and ??
    /// turns that into true.
    /// </summary>
    public bool IsPageActive(string locale, GamePages page) =>
        For(locale)?.pages.FirstOrDefault(entry => entry.page == page)?.isActive ?? true;

    public bool IsHamburgerMenuItemActive(string locale, HamburgerMenuItems item) =>
        For(locale)?.hamburgerMenuItems.FirstOrDefault(entry => entry.item == item)?.isActive ?? true;

    public bool IsPopupActive(string locale, MetaPopups popup) =>
        For(locale)?.popups.FirstOrDefault(entry => entry.popup == popup)?.isActive ?? true;

    /// <summary>
    /// The comparison is case-sensitive: "FA" does not find a record for "fa".
    /// </summary>
    private LocalePageActivations? For(string locale) => localePageActivations.FirstOrDefault(entry => entry.locale == locale);
}

public sealed record LocalePageActivations(string locale)
{
    public IReadOnlyList<PageActivation> pages { get; init; } = [];
    public IReadOnlyList<HamburgerMenuItemActivation> hamburgerMenuItems { get; init; } = [];
    public IReadOnlyList<PopupActivation> popups { get; init; } = [];
}

/// <summary>
/// An entry has to say false to switch its page off; merely listing the page leaves it on.
/// </summary>
public sealed record PageActivation(GamePages page, bool isActive = true);

public sealed record HamburgerMenuItemActivation(HamburgerMenuItems item, bool isActive = true);

public sealed record PopupActivation(MetaPopups popup, bool isActive = true);

// Generated: records whose members are values and enums are read without code made at run time.
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(FeatureActivationConfig))]
internal sealed partial class FeatureActivationJson : JsonSerializerContext;
