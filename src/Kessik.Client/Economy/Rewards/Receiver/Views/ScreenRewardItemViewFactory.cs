/*
 * Makes and destroys the overlay's reward views. Create chooses a template by the reward's type,
 * instantiates it under the host's content, then names and resets the view, so the caller receives
 * it blank and fills it afterwards. Release undoes this for a view that is still alive. The
 * factory keeps no list of the views it made, so whoever calls Create must hand each one back.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>Picks the template of a reward by its kind, makes its view under the host and destroys it again.</summary>
public sealed class ScreenRewardItemViewFactory : RewardItemViewFactory
{
    /// <summary>
    /// Whether identifiers match regardless of case depends on the dictionary passed in.
    /// </summary>
    private readonly IReadOnlyDictionary<string, ViewTemplate<ScreenCurrencyRewardItemView>> currencyPrefabs;
    private readonly IReadOnlyDictionary<AssetType, ViewTemplate<ScreenAssetRewardItemView>> assetPrefabs;
    private readonly ViewTemplate<ScreenSupporterRewardItemView>? supporterPrefab;

    public ScreenRewardItemViewFactory(
        IReadOnlyDictionary<string, ViewTemplate<ScreenCurrencyRewardItemView>> currencyPrefabs,
        IReadOnlyDictionary<AssetType, ViewTemplate<ScreenAssetRewardItemView>> assetPrefabs,
        ViewTemplate<ScreenSupporterRewardItemView>? supporterPrefab)
    {
        // A missing map fails at construction, while a missing supporter template fails only when
        // a supporter reward arrives.
        this.currencyPrefabs = currencyPrefabs ?? throw new ArgumentNullException(nameof(currencyPrefabs));
        this.assetPrefabs = assetPrefabs ?? throw new ArgumentNullException(nameof(assetPrefabs));
        this.supporterPrefab = supporterPrefab;
    }

    public RewardItemView Create(RewardInstanceId instanceId, RewardItem reward, RewardViewHost host)
    {
        ArgumentNullException.ThrowIfNull(reward);
        // A null host ends here too, reported as 'null' in the message.
        if (host is not ScreenRewardViewHost screenHost)
            throw new ArgumentException(
                $"Expected a '{nameof(ScreenRewardViewHost)}' but received '{host?.GetType().Name ?? "null"}'.", nameof(host));
        // An unbound template throws MissingRewardPrefabException, and an unknown reward type
        // NotSupportedException; both come before any view is made.
        ScreenRewardItemView view = reward switch
        {
            CurrencyRewardItem => currencyPrefabs.TryGetValue(reward.Identifier, out var currency) ? currency.Instantiate(screenHost.Content)
                : throw new MissingRewardPrefabException("No currency reward prefab is bound for identifier '" + reward.Identifier + "'."),
            AssetRewardItem asset => assetPrefabs.TryGetValue(asset.AssetType, out var template) ? template.Instantiate(screenHost.Content)
                : throw new MissingRewardPrefabException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "No asset reward prefab is bound for asset type '{0}' (reward '{1}').", asset.AssetType, reward.Identifier)),
            SupporterRewardItem => supporterPrefab?.Instantiate(screenHost.Content)
                ?? throw new MissingRewardPrefabException("No supporter reward prefab is bound (reward '" + reward.Identifier + "')."),
            _ => throw new NotSupportedException("No reward item prefab is bound for reward type '" + reward.GetType().Name + "'."),
        };
        view.Node.Name = $"{reward.Identifier}_{instanceId}";
        // Must precede any ShowLoanText or ShowSupporterTier call, whose lines it would hide
        // again.
        view.ResetView();
        return view;
    }

    public void Release(RewardItemView view)
    {
        // Ignores null, other view types and nodes no longer alive.
        if (view is ScreenRewardItemView screen && screen.Node.IsAlive())
        {
            // Detaches the view's own glow copies while its images still exist.
            screen.SunburstGlow.Glow = null;
            screen.HighlightBurstGlow.Glow = null;
            screen.Node.Destroy();
        }
    }
}
