/*
 * Holds the item view side of the reward overlay: the view itself, the factory and picture
 * provider behind it, and the manager that joins them. CreateAsync checks the id, has the factory
 * make a view, waits for the provider's picture, and lets the attribute presenters add the rest.
 * The finished view is then kept by instance id, where Get finds it until Release or ReleaseAll
 * gives it back to the factory. Failures to find a view, a picture or a free id each have their
 * own exception.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>One reward on the overlay.</summary>
public interface RewardItemView
{
    void ApplyVisual(RewardVisualData visual);

    void ShowAmount(long amount);

    void ShowLoanText(string text);

    void ShowSupporterTier(string tierLabel);
}

/// <summary>
/// Makes views and takes them back: the manager returns each view it drops through Release,
/// including one whose filling failed.
/// </summary>
public interface RewardItemViewFactory
{
    /// <summary>The item view that fits the reward, made under the host; none when it cannot make one.</summary>
    RewardItemView? Create(RewardInstanceId instanceId, RewardItem reward, RewardViewHost host);

    void Release(RewardItemView view);
}

/// <summary>
/// Finds the picture for a reward, asynchronously. A null result means there is none, which the
/// manager turns into a RewardVisualNotFoundException.
/// </summary>
public interface RewardVisualAssetProvider
{
    Task<RewardVisualData?> GetVisualAsync(RewardItem reward, CancellationToken cancellationToken);
}

/// <summary>Where item views are made.</summary>
public interface RewardViewHost;

/// <summary>Something an item view can show: a picture or an animated rig.</summary>
public interface RewardVisualAsset;

/// <summary>
/// A picture and its name, fixed once built. The asset is required, while the name may be missing.
/// </summary>
public sealed record RewardVisualData
{
    public RewardVisualData(RewardVisualAsset asset, string? displayName)
    {
        Asset = asset ?? throw new ArgumentNullException(nameof(asset));
        // A null name becomes empty text, so readers of DisplayName need no null check.
        DisplayName = displayName ?? "";
    }

    public RewardVisualAsset Asset { get; }

    public string DisplayName { get; }
}

/// <summary>
/// Thrown by Get when the id was never registered or its view has already been released.
/// </summary>
public sealed class UnknownRewardInstanceException(RewardInstanceId instanceId) : InvalidOperationException(
    string.Format(System.Globalization.CultureInfo.InvariantCulture, "No reward item view is registered for instance '{0}'.", instanceId))
{
    public RewardInstanceId InstanceId { get; } = instanceId;
}

/// <summary>
/// Thrown by CreateAsync before a view is made, so the view already registered under the id stays
/// as it is.
/// </summary>
public sealed class DuplicateRewardInstanceException(RewardInstanceId instanceId) : InvalidOperationException(
    string.Format(System.Globalization.CultureInfo.InvariantCulture, "A reward item view is already registered for instance '{0}'.", instanceId))
{
    public RewardInstanceId InstanceId { get; } = instanceId;
}

/// <summary>
/// Thrown when the provider answers null; by then a view exists, and CreateAsync releases it before
/// the error reaches the caller.
/// </summary>
public sealed class RewardVisualNotFoundException(string identifier)
    : InvalidOperationException("No visual could be resolved for reward '" + identifier + "'.")
{
    public string Identifier { get; } = identifier;
}

/// <summary>
/// The caller names views by instance id, and must release an id before creating a view for it
/// again.
/// </summary>
public interface RewardItemViewManager
{
    Task<RewardItemView> CreateAsync(RewardPresentationEntry entry, RewardViewHost host, CancellationToken cancellationToken);

    RewardItemView Get(RewardInstanceId instanceId);

    void Release(RewardInstanceId instanceId);

    void ReleaseAll();
}

/// <summary>Makes each entry's item view complete (picture, amount, attributes) before it registers it; a failure leaves nothing.</summary>
public sealed class RewardItemViewManagerImplementation : RewardItemViewManager
{
    private readonly RewardItemViewFactory factory;
    private readonly RewardVisualAssetProvider visualAssetProvider;
    private readonly RewardAttributeViewPresenterRegistry attributePresenters;
    /// <summary>
    /// Holds finished views only; one still waiting for its picture is not in here, so Get and
    /// ReleaseAll do not see it.
    /// </summary>
    private readonly Dictionary<RewardInstanceId, RewardItemView> views = [];

    public RewardItemViewManagerImplementation(
        RewardItemViewFactory factory, RewardVisualAssetProvider visualAssetProvider,
        RewardAttributeViewPresenterRegistry attributePresenters)
    {
        this.factory = factory ?? throw new ArgumentNullException(nameof(factory));
        this.visualAssetProvider = visualAssetProvider ?? throw new ArgumentNullException(nameof(visualAssetProvider));
        this.attributePresenters = attributePresenters ?? throw new ArgumentNullException(nameof(attributePresenters));
    }

    public async Task<RewardItemView> CreateAsync(RewardPresentationEntry entry, RewardViewHost host, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(host);
        if (views.ContainsKey(entry.InstanceId))
            throw new DuplicateRewardInstanceException(entry.InstanceId);
        // A cancelled token stops the work here, before the factory has made anything that would
        // need releasing.
        cancellationToken.ThrowIfCancellationRequested();
        var view = factory.Create(entry.InstanceId, entry.Reward, host) ?? throw new InvalidOperationException(
            "The reward item view factory returned no view for reward '" + entry.Reward.Identifier + "'.");
        // From here on a view exists, so each failure, cancellation included, must pass through
        // the catch block that releases it.
        try
        {
            var visual = await visualAssetProvider.GetVisualAsync(entry.Reward, cancellationToken)
                ?? throw new RewardVisualNotFoundException(entry.Reward.Identifier);
            view.ApplyVisual(visual);
            // Only currency shows its amount here; for example, a currency reward with Amount 250
            // leads to ShowAmount(250), while an asset reward skips the call.
            if (entry.Reward is CurrencyRewardItem currency)
                view.ShowAmount(currency.Amount);
            // An attribute that needs a presenter and has none throws here, which discards the
            // whole view, picture and amount included.
            attributePresenters.PresentAll(entry.Reward, view);
        }
        catch
        {
            views.Remove(entry.InstanceId);
            factory.Release(view);
            // Rethrown unchanged, so the caller can still tell a cancellation from a missing
            // picture or presenter.
            throw;
        }

        views[entry.InstanceId] = view;
        return view;
    }

    /// <summary>
    /// Throws rather than returning null, so callers may use the result without a check.
    /// </summary>
    public RewardItemView Get(RewardInstanceId instanceId) =>
        views.TryGetValue(instanceId, out var view) ? view : throw new UnknownRewardInstanceException(instanceId);

    public void Release(RewardInstanceId instanceId)
    {
        // Remove hands out the view while dropping its entry, so the factory gets each registered
        // view back once.
        if (views.Remove(instanceId, out var view))
            factory.Release(view);
    }

    public void ReleaseAll()
    {
        if (views.Count == 0)
            return;
        // Clearing the dictionary during the loop over its values would break the enumeration, so
        // the loop runs over a copy, with the dictionary already empty.
        var all = views.Values.ToList();
        views.Clear();
        foreach (var view in all)
            factory.Release(view);
    }
}
