/*
 * Holds the reward receiver's set-up, checks it and turns its binding lists into lookup maps. The
 * lower-case properties take the values at construction, and the upper-case ones read them, giving
 * an empty list where a list is null. Validate reports faults by exception and changes nothing.
 * The Build methods do not depend on it: they skip incomplete bindings, so calling Validate first
 * is what makes such a binding an error rather than a silent gap.
 */
using System.Diagnostics.CodeAnalysis;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// All that the reward receiver needs that is not code: the overlay and item views, the pictures, every timing, the sounds and
/// where each destination is on the HUD. The app ships one at <c>RewardReceiver/RewardReceiverServiceConfig</c>.
/// </summary>
public sealed class RewardReceiverServiceConfig
{
    /// <summary>
    /// Appears in the messages of Validate, to tell which configuration is at fault.
    /// </summary>
    public string name { get; init; } = nameof(RewardReceiverServiceConfig);

    public Template? presentationRootPrefab { get; init; }

    /// <summary>
    /// The list and its entries may both be null, so that Validate can report a gap in the data
    /// instead of the reader failing on it.
    /// </summary>
    public IReadOnlyList<CurrencyPrefabBinding?>? currencyRewardPrefabs { get; init; } = [];

    public IReadOnlyList<AssetPrefabBinding?>? assetRewardPrefabs { get; init; } = [];

    public Template? supporterRewardPrefab { get; init; }

    public CurrenciesImageConfig? currenciesImageConfig { get; init; }

    public SupporterBadges? supporterAssetProvider { get; init; }

    public Sprite? fallbackSprite { get; init; }

    public RewardAnimationTimings? timings { get; init; } = new();

    public RewardSoundSettings sound { get; init; } = new();

    public IReadOnlyList<RewardDestinationBinding?>? destinationBindings { get; init; } = [];

    public Template? PresentationRootPrefab => presentationRootPrefab;

    public IReadOnlyList<CurrencyPrefabBinding?> CurrencyRewardPrefabs => currencyRewardPrefabs ?? [];

    public IReadOnlyList<AssetPrefabBinding?> AssetRewardPrefabs => assetRewardPrefabs ?? [];

    public Template? SupporterRewardPrefab => supporterRewardPrefab;

    public CurrenciesImageConfig? CurrenciesImageConfig => currenciesImageConfig;

    public SupporterBadges? SupporterAssetProvider => supporterAssetProvider;

    public Sprite? FallbackSprite => fallbackSprite;

    public RewardAnimationTimings? Timings => timings;

    public RewardSoundSettings Sound => sound;

    public IReadOnlyList<RewardDestinationBinding?> DestinationBindings => destinationBindings ?? [];

    /// <summary>Stops at the first fault, missing fields first, then the bindings in their order.</summary>
    [MemberNotNull(nameof(presentationRootPrefab), nameof(currenciesImageConfig), nameof(timings))]
    public void Validate()
    {
        // Gathers the names of all missing fields, so that one exception lists them together. The
        // supporter template, the badges, the fallback sprite and the destination list are not
        // required.
        List<string> missing = [];
        if (presentationRootPrefab is null)
            missing.Add("presentationRootPrefab");
        // The pattern fails for null and for an empty list alike.
        if (currencyRewardPrefabs is not { Count: > 0 })
            missing.Add("currencyRewardPrefabs");
        if (assetRewardPrefabs is not { Count: > 0 })
            missing.Add("assetRewardPrefabs");
        if (currenciesImageConfig is null)
            missing.Add("currenciesImageConfig");
        if (timings is null)
            missing.Add("timings");
        // A null field has already put its name in the list; the repeated null checks let the
        // compiler prove what MemberNotNull promises.
        if (missing.Count > 0 || presentationRootPrefab is null || currenciesImageConfig is null || timings is null)
            throw new RewardReceiverConfigurationException($"'{name}' is missing required configuration: {string.Join(", ", missing)}.");

        for (var i = 0; i < CurrencyRewardPrefabs.Count; i++)
        {
            // The identifier is read only when the entry and its prefab exist. The index counts
            // from 0, so a fault in the second entry is reported at index 1.
            if (CurrencyRewardPrefabs[i] is not { Prefab: not null } binding || string.IsNullOrWhiteSpace(binding.Identifier))
                throw Incomplete("currency prefab binding", i);
        }

        for (var i = 0; i < AssetRewardPrefabs.Count; i++)
        {
            // Only the entry and its prefab are checked; the asset type is taken as it stands.
            if (AssetRewardPrefabs[i] is not { Prefab: not null })
                throw Incomplete("asset prefab binding", i);
        }

        // An empty destination list passes, but an entry that is present needs both of its names.
        for (var i = 0; i < DestinationBindings.Count; i++)
        {
            if (DestinationBindings[i] is not { } binding || string.IsNullOrWhiteSpace(binding.DestinationId)
                || string.IsNullOrWhiteSpace(binding.HudItemName))
                throw Incomplete("destination binding", i);
        }
    }

    /// <summary>
    /// Ids match without regard to case, and a later duplicate replaces the value: "Coins" to "A"
    /// and then "coins" to "B" leaves one entry, giving "B".
    /// </summary>
    public IReadOnlyDictionary<string, string> BuildDestinationMap()
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var binding in DestinationBindings)
        {
            if (binding is { DestinationId: { } id, HudItemName: { } item } && !string.IsNullOrWhiteSpace(id) && !string.IsNullOrWhiteSpace(item))
                map[id] = item;
        }

        return map;
    }

    /// <summary>
    /// Keyed by currency identifier, ignoring case, with the last duplicate winning. The values are
    /// plain templates, while ScreenRewardItemViewFactory takes them wrapped in ViewTemplate.
    /// </summary>
    public IReadOnlyDictionary<string, Template> BuildCurrencyPrefabMap()
    {
        var map = new Dictionary<string, Template>(StringComparer.OrdinalIgnoreCase);
        foreach (var binding in CurrencyRewardPrefabs)
        {
            if (binding is { Identifier: { } id, Prefab: { } prefab } && !string.IsNullOrWhiteSpace(id))
                map[id] = prefab;
        }

        return map;
    }

    /// <summary>
    /// For an asset type bound twice, the later prefab is kept.
    /// </summary>
    public IReadOnlyDictionary<AssetType, Template> BuildAssetPrefabMap()
    {
        var map = new Dictionary<AssetType, Template>();
        foreach (var binding in AssetRewardPrefabs)
        {
            if (binding is { Prefab: { } prefab })
                map[binding.AssetType] = prefab;
        }

        return map;
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so the throw stays visible in Validate.
    /// </summary>
    private RewardReceiverConfigurationException Incomplete(string what, int index) =>
        new(string.Format(System.Globalization.CultureInfo.InvariantCulture, "'{0}' has an incomplete {1} at index {2}.", name, what, index));
}
