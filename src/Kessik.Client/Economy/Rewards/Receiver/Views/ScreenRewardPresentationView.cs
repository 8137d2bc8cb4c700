/*
 * Plays one batch of rewards on the overlay. ShowIntroAsync fetches the root, records the entries
 * and makes a view for each. A reward then goes through MoveToCenterAsync, which also starts the
 * lift of its HUD section, then FlyToDestinationAsync or HideAsync, which releases its view, and
 * last SettleAsync, which lowers the section. The dictionaries tie these calls together by
 * instance id, and settleArrived passes the result of the flight to the settling. CleanupAsync
 * ends the batch and clears this state even when the outro fails.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.Presenters;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// Carries out on the overlay each step the presenter asks for. While a reward travels, the HUD section it goes to is lifted
/// above the overlay; a section that several rewards share in a row stays lifted until the last of them has settled.
/// </summary>
public sealed class ScreenRewardPresentationView : RewardPresentationView
{
    private readonly PopupCanvasRewardRootProvider rootProvider;
    private readonly RewardItemViewManager viewManager;
    private readonly RewardItemAnimator animator;
    private readonly ScreenRewardDestinations destinations;
    private readonly MetaHudRewardSectionProvider sectionProvider;
    private readonly HudSectionOverlayLifter sectionLifter;

    private readonly List<ScreenRewardItemView> liveViews = [];
    private readonly Dictionary<RewardInstanceId, RewardPresentationEntry> entriesByInstanceId = [];
    private readonly Dictionary<RewardInstanceId, HudSectionOverlayLifter.LiftHandle> liftedSectionsByInstanceId = [];
    /// <summary>
    /// How many unsettled rewards hold each lifted section, by the handle's Rect. The last one
    /// removes the entry, so a stored count is at least 1.
    /// </summary>
    private readonly Dictionary<Node, int> sectionRefCounts = [];
    /// <summary>
    /// Null until the first intro. It can also die with its scene while this object still refers to
    /// it, so it is tested for life before later use.
    /// </summary>
    private ScreenRewardPresentationRootView? root;
    private bool isActive;
    /// <summary>
    /// One flag for the whole batch, not one per reward: SettleAsync must follow its own reward's
    /// flight or hiding before another reward's overwrites the flag.
    /// </summary>
    private bool settleArrived;

    public ScreenRewardPresentationView(
        PopupCanvasRewardRootProvider rootProvider, RewardItemViewManager viewManager, RewardItemAnimator animator,
        ScreenRewardDestinations destinations, MetaHudRewardSectionProvider sectionProvider, HudSectionOverlayLifter sectionLifter)
    {
        this.rootProvider = rootProvider ?? throw new ArgumentNullException(nameof(rootProvider));
        this.viewManager = viewManager ?? throw new ArgumentNullException(nameof(viewManager));
        this.animator = animator ?? throw new ArgumentNullException(nameof(animator));
        this.destinations = destinations ?? throw new ArgumentNullException(nameof(destinations));
        this.sectionProvider = sectionProvider ?? throw new ArgumentNullException(nameof(sectionProvider));
        this.sectionLifter = sectionLifter ?? throw new ArgumentNullException(nameof(sectionLifter));
    }

    public async Task ShowIntroAsync(IReadOnlyList<RewardPresentationEntry> entries, AnimationPlayback playback, CancellationToken cancellationToken)
    {
        root = rootProvider.Require();
        // Set before the views are made, so that CleanupAsync still does its work when the intro
        // is cancelled or fails halfway.
        isActive = true;
        root.Activate();
        // Above whatever popup opened since the overlay was made, such as a purchase's own.
        root.Node.BringToFront();
        foreach (var entry in entries)
        {
            cancellationToken.ThrowIfCancellationRequested();
            entriesByInstanceId[entry.InstanceId] = entry;
            // A view of another type is left out of liveViews, and Item throws for its instance
            // later.
            if (await viewManager.CreateAsync(entry, root.Host, cancellationToken) is ScreenRewardItemView view)
                liveViews.Add(view);
        }

        root.Node.RebuildLayout();
        animator.ArrangeAroundCenter(liveViews, root.CenterAnchor);
        await animator.PlayIntroAsync(root, liveViews, playback, cancellationToken);
    }

    public async Task MoveToCenterAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken)
    {
        var view = Item(instanceId);
        await animator.MoveToCenterAsync(view, root?.CenterAnchor, playback, cancellationToken);
        // Not awaited, so the reveal runs alongside the next step. The handle and the count are
        // still recorded before this method ends, because LiftSectionAsync runs synchronously up
        // to its reveal. It catches its own exceptions, so none is lost with the discarded task.
        _ = LiftSectionAsync(instanceId, playback, cancellationToken);
    }

    public Task EmphasizeAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken) =>
        animator.EmphasizeAsync(Item(instanceId), playback, cancellationToken);

    public async Task FlyToDestinationAsync(
        RewardInstanceId instanceId, RewardDestination destination, AnimationPlayback playback, CancellationToken cancellationToken)
    {
        var view = Item(instanceId);
        // A destination with no known position is no error: the reward fades out where it is, and
        // SettleAsync then skips the hold.
        var arrived = destinations.TryGetWorldPosition(destination.Id, out var position);
        if (arrived)
            await animator.FlyToAsync(view, position, playback, cancellationToken);
        else
            await animator.HideAsync(view, playback, cancellationToken);
        // The view goes, but the entry stays in entriesByInstanceId, since SettleAsync still reads
        // from it whether the reward is a currency. If the animation throws, this is not reached
        // and the view waits for CleanupAsync.
        ReleaseItem(instanceId, view);
        settleArrived = arrived;
    }

    public async Task HideAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken)
    {
        var view = Item(instanceId);
        await animator.HideAsync(view, playback, cancellationToken);
        ReleaseItem(instanceId, view);
        // The section gets no hold, but SettleAsync must still be called to lower it.
        settleArrived = false;
    }

    public async Task SettleAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken)
    {
        if (settleArrived)
        {
            var isCurrency = entriesByInstanceId.TryGetValue(instanceId, out var entry) && entry.Reward is CurrencyRewardItem;
            await animator.HoldSectionAsync(isCurrency, playback, cancellationToken);
        }

        // Only a handle that lifted its section is kept.
        if (!liftedSectionsByInstanceId.Remove(instanceId, out var handle) || !handle.IsValid)
            return;
        if (sectionRefCounts.TryGetValue(handle.Rect, out var count))
        {
            // With two rewards on one section the count is 2: the first to settle stores 1 and
            // leaves the section up, the second finds 1, removes the entry and goes on to hide it.
            if (count > 1)
            {
                sectionRefCounts[handle.Rect] = count - 1;
                return;
            }

            sectionRefCounts.Remove(handle.Rect);
        }

        try
        {
            await animator.HideSectionAsync(handle.Rect, handle.CanvasGroup, handle.BaseScale, playback, cancellationToken);
        }
        finally
        {
            // In a finally block, so a cancelled or failed hide still gives the section back to
            // the HUD. Its animation is killed before the section is restored.
            animator.KillSection(handle.Rect);
            sectionLifter.Restore(handle.Rect);
        }
    }

    public async Task CleanupAsync(CancellationToken cancellationToken)
    {
        if (!isActive)
            return;
        // Cleared before the first await, so a second call, even during the outro, returns at
        // once.
        isActive = false;
        try
        {
            if (root.IsAliveComponent())
            {
                root.LetPointerThrough();
                await animator.PlayOutroAsync(root, null, cancellationToken);
            }
        }
        finally
        {
            // The root is tested again because it may have died during the outro. An exception
            // from the outro still reaches the caller once this block is done.
            animator.KillAll(root.IsAliveComponent() ? root : null, liveViews);
            liveViews.Clear();
            entriesByInstanceId.Clear();
            viewManager.ReleaseAll();
            // The handles are the source of the sections to kill, so this loop comes before the
            // dictionary is cleared, and the sections are restored after it.
            foreach (var handle in liftedSectionsByInstanceId.Values)
                animator.KillSection(handle.Rect);
            liftedSectionsByInstanceId.Clear();
            sectionRefCounts.Clear();
            sectionLifter.RestoreAll();
            if (root.IsAliveComponent())
                root.Deactivate();
        }
    }

    private async Task LiftSectionAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken)
    {
        try
        {
            if (!entriesByInstanceId.TryGetValue(instanceId, out var entry) || root is null)
                return;
            var handle = sectionLifter.Lift(sectionProvider.GetSection(entry), root.OverlayLiftHost);
            if (!handle.IsValid)
                return;
            // Recorded before the reveal is awaited, so SettleAsync or CleanupAsync can undo a
            // lift whose reveal is still running or has failed.
            liftedSectionsByInstanceId[instanceId] = handle;
            var count = sectionRefCounts.GetValueOrDefault(handle.Rect);
            sectionRefCounts[handle.Rect] = count + 1;
            // The first reward finds 0, stores 1 and plays the reveal; the next finds 1, stores 2
            // and stops here, as the section is already up.
            if (count > 0)
                return;
            await animator.RevealSectionAsync(handle.Rect, handle.CanvasGroup, handle.BaseScale, playback, cancellationToken);
        }
        catch
        {
            // A section that cannot be shown only means the player sees the reward land under the cover.
        }
    }

    /// <summary>
    /// Looks up the live view, and tells two failures apart: cancellation when the overlay itself
    /// is gone, and an invalid operation when the overlay lives but the instance has no usable
    /// view, for example after its release.
    /// </summary>
    private ScreenRewardItemView Item(RewardInstanceId instanceId)
    {
        if (viewManager.Get(instanceId) is ScreenRewardItemView view && view.Node.IsAlive())
            return view;
        // The overlay goes with its scene, say when a match starts while rewards are on show: what was on its way stops, as a
        // cancelled presentation does, and the wallet that the HUD of the next scene shows has them already.
        if (!root.IsAliveComponent())
            throw new OperationCanceledException("The reward overlay has gone with its scene.");
        throw new InvalidOperationException($"The view of reward instance '{instanceId}' is not a live reward view.");
    }

    /// <summary>
    /// Stops the view's animations and takes it out of liveViews before the manager gets it back,
    /// so CleanupAsync no longer touches it.
    /// </summary>
    private void ReleaseItem(RewardInstanceId instanceId, ScreenRewardItemView view)
    {
        animator.KillAll(null, [view]);
        liveViews.Remove(view);
        viewManager.Release(instanceId);
    }
}
