/*
 * Owns the item views of the overlay from their making to their release, in a dictionary keyed by
 * instance id. CreateAsync takes a bare view from the factory, waits for its picture, fills in
 * amount and attributes, and only then registers it. Views go back to the same factory, either one
 * by one, all together, or at once when the filling fails.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Makes each entry's item view complete (picture, amount, attributes) before it registers it; a failure leaves nothing.</summary>
public sealed class RewardItemViewManagerImplementation : RewardItemViewManager
{
    private readonly RewardItemViewFactory factory;
    private readonly RewardVisualAssetProvider visualAssetProvider;
    private readonly RewardAttributeViewPresenterRegistry attributePresenters;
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
        // Checked before the factory is called, so a duplicate leaves no new view behind to
        // release.
        if (views.ContainsKey(entry.InstanceId))
            throw new DuplicateRewardInstanceException(entry.InstanceId);
        cancellationToken.ThrowIfCancellationRequested();
        // Outside the try block, because without a view there is nothing to hand back to the
        // factory.
        var view = factory.Create(entry.InstanceId, entry.Reward, host) ?? throw new InvalidOperationException(
            "The reward item view factory returned no view for reward '" + entry.Reward.Identifier + "'.");
        try
        {
            var visual = await visualAssetProvider.GetVisualAsync(entry.Reward, cancellationToken)
                ?? throw new RewardVisualNotFoundException(entry.Reward.Identifier);
            view.ApplyVisual(visual);
            if (entry.Reward is CurrencyRewardItem currency)
                view.ShowAmount(currency.Amount);
            attributePresenters.PresentAll(entry.Reward, view);
        }
        catch
        {
            views.Remove(entry.InstanceId);
            // The caller never receives this view, so it must be released here; cancellation
            // during the wait for the picture takes this path too.
            factory.Release(view);
            throw;
        }

        // Registered last, so that Get cannot return a view that still lacks its picture or
        // attributes.
        views[entry.InstanceId] = view;
        return view;
    }

    public RewardItemView Get(RewardInstanceId instanceId) =>
        views.TryGetValue(instanceId, out var view) ? view : throw new UnknownRewardInstanceException(instanceId);

    public void Release(RewardInstanceId instanceId)
    {
        // An id that is not registered is ignored, so a second release of the same instance does
        // nothing.
        if (views.Remove(instanceId, out var view))
            factory.Release(view);
    }

    public void ReleaseAll()
    {
        if (views.Count == 0)
            return;
        // The views are copied and the dictionary emptied before the first release, so a factory
        // that calls back or throws finds no released view still registered.
        var all = views.Values.ToList();
        views.Clear();
        foreach (var view in all)
            factory.Release(view);
    }
}
