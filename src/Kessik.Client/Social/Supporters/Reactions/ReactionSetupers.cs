/*
 * Keeps a banner's reaction chips and its reaction bubble in step with what the server accepted. A
 * tap in either setuper goes through ReactionRequests.React, whose event then reaches OnEvent in
 * both, as both register in their constructors. The section setuper updates the counts and the
 * selected slug in SupportReactionsAttribute; the adder setuper keeps its own copy of that slug
 * and marks view models by it. SetupElementView must have run before an event has anything to
 * update, and ReactionCounts writes the amounts as chip text.
 */
using System.Globalization;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Reactions;

// A player has at most one reaction on a banner. Nothing changes on screen before the server accepts: an accepted add or take
// back is propagated on the banner's own propagator, and both setupers follow it, writing the counts back into the model.

public static class ReactionCounts
{
    /// <summary>A count as a chip shows it: 999, 1.2k, 999.9k, 1.5M, always rounded down.</summary>
    public static string FormatAmount(int amount)
    {
        // Cutting to whole hundreds before dividing by 10 keeps one decimal without rounding up:
        // 1299 gives 12, then 1.2k, and 999,999 gives 9999, then 999.9k and not 1000k.
        if (amount is >= 1000 and < 1_000_000)
            return Short((float)Math.Truncate(amount / 100f) / 10, "k");
        // The same in steps of 100,000: 1,550,000 gives 15, then 1.5M.
        if (amount is >= 1_000_000 and < 1_000_000_000)
            return Short((float)Math.Truncate(amount / 100_000f) / 10, "M");
        // Amounts below 1000, negative ones included, and those from a billion up are written out
        // in full.
        return amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The format drops a zero decimal, so 1000 reads 1k and not 1.0k. The invariant culture keeps
    /// the point as decimal sign in every language setting.
    /// </summary>
    private static string Short(float value, string unit) => value.ToString("0.#", CultureInfo.InvariantCulture) + unit;
}

/// <summary>The banner's reaction chips, one per reaction it has, the player's own highlighted; a tap on one reacts with it.</summary>
public sealed class ReactionsSectionElementViewSetuper : SupportBannerElementViewSetuper, EventListener
{
    /// <summary>
    /// The wait in RemovePreviousReaction between changing the chips and rebuilding the card's
    /// layout.
    /// </summary>
    private const int RebuildDelayMs = 500;

    private readonly AssetProvider assetProvider;
    private readonly EventPropagator eventPropagator;
    private readonly ReactOnSupportBannerRequester reactRequester;

    // Chips are filed here as soon as they are made, so that a change reaching one whose icon is still coming updates it.
    private readonly Dictionary<string, SupportReactionView> reactionViewsBySlug = [];
    private SupportReactionsSectionAttributeView? reactionsSectionView;
    /// <summary>
    /// Null for a banner that carries no reaction data; OnEvent and TapChip then do nothing.
    /// </summary>
    private SupportReactionsAttribute? reactionsAttribute;
    private int bannerId;
    private SupportBannerView? bannerView;

    public ReactionsSectionElementViewSetuper(AssetProvider assetProvider, EventPropagator eventPropagator, ReactOnSupportBannerRequester reactRequester)
    {
        (this.assetProvider, this.eventPropagator, this.reactRequester) = (assetProvider, eventPropagator, reactRequester);
        eventPropagator.RegisterListener(this);
    }

    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        reactionsAttribute = model.GetAttribute<SupportReactionsAttribute>();
        bannerId = model.GetAttribute<SupportIdAttribute>()!.Id;
        reactionsSectionView = view.RetrieveAttributeView<SupportReactionsSectionAttributeView>()!;
        bannerView = view;
        reactionsSectionView.SetActivationState(true);
        if (reactionsAttribute is null)
            return;
        // Loops over a copy, because an event handled while an icon is awaited can add or remove
        // entries in ReactionsData.
        foreach (var reaction in reactionsAttribute.ReactionsData.ToList())
        {
            // The first chip without an icon ends the setup: it stays filed, and the reactions
            // after it get no chip. The selected slug is read anew on each pass, so a change made
            // during the waits counts.
            if (!await AddReactionView(reaction, reaction.ReactionSlug == reactionsAttribute.MySelectedReactionSlug))
                return;
        }
    }

    public void OnEvent(Event propagatedEvent)
    {
        // Listening starts in the constructor, so an event can arrive before SetupElementView has
        // filled these fields.
        if (reactionsSectionView is null || reactionsAttribute is null)
            return;
        switch (propagatedEvent)
        {
            case AddNewReactionEvent added:
                // The handler runs up to its first wait within this call, so the counts in the
                // model have changed by the time OnEvent returns.
                Unawaited.Forget(HandleReactionAdded(added.GetData()), "Supporters", "to show a reaction");
                break;
            case RemoveLastReactionEvent:
                Unawaited.Forget(RemovePreviousReaction(), "Supporters", "to take a reaction back");
                break;
        }
    }

    /// <returns>Whether the chip got its icon.</returns>
    private async Task<bool> AddReactionView(ReactionData reaction, bool isMine)
    {
        var slug = reaction.ReactionSlug;
        var chip = reactionsSectionView!.CreateReaction(ReactionCounts.FormatAmount(reaction.Amount), isMine, () => TapChip(slug), slug);
        reactionViewsBySlug[slug] = chip;
        // A missing container is treated like a missing icon: both give null.
        var icon = assetProvider.GetAssetContainer<ReactionIconAssetContainer>() is { } icons ? await icons.GetAsset(slug) : null;
        if (icon is null)
            return false;
        chip.SetReactionAsset(icon);
        return true;
    }

    private void TapChip(string slug)
    {
        if (reactionsAttribute is null)
            return;
        // The selected slug is read at the tap. With a selected, tapping a takes it back, while
        // tapping b only adds b; the count of a is lowered later, when the accepted add is
        // handled.
        Unawaited.Forget(ReactionRequests.React(reactRequester, eventPropagator, bannerId, slug, reactionsAttribute.MySelectedReactionSlug),
            "Supporters", "to react");
    }

    private async Task HandleReactionAdded(string slug)
    {
        // Started here but awaited only at the end. It runs at once as far as its delay, so the
        // old reaction is off the counts before the new one is looked up, and the new chip need
        // not wait for the delay. With a at 3 selected and b at 5, adding b gives 2 and 6.
        var settled = RemovePreviousReaction();
        var reaction = reactionsAttribute!.ReactionsData.FirstOrDefault(entry => entry.ReactionSlug == slug);
        if (reaction is not null)
        {
            // The model is counted up even when this reaction has no chip; only the text and the
            // highlight need one.
            reaction.Amount++;
            if (reactionViewsBySlug.TryGetValue(slug, out var shown))
            {
                shown.SetReactAmountText(ReactionCounts.FormatAmount(reaction.Amount));
                shown.SetReactionPanelSelected(true);
            }
        }
        else
        {
            reaction = new ReactionData { ReactionSlug = slug, Amount = 1 };
            // Added before the icon is awaited, so another event for this slug in the meantime
            // finds the entry and does not make a second one.
            reactionsAttribute.ReactionsData.Add(reaction);
            await AddReactionView(reaction, isMine: true);
        }

        // Serves both branches, the chip that was there and the one just made; a reaction without
        // a chip is counted but not animated.
        if (reactionViewsBySlug.TryGetValue(slug, out var chip))
        {
            chip.PlayPunchingAnimation();
            chip.PlayParticleAnimation();
        }

        // RemovePreviousReaction cleared this before its delay, and what remains of it only
        // rebuilds the layout, so the new slug is not wiped afterwards.
        reactionsAttribute.MySelectedReactionSlug = slug;
        bannerView?.RebuildLayout();
        // Ties the delayed rebuild to this task, so a failure in it reaches the Unawaited.Forget
        // in OnEvent.
        await settled;
    }

    /// <summary>Takes the player's own reaction off the counts; its chip goes when it was the last of its kind.</summary>
    private async Task RemovePreviousReaction()
    {
        // Without an own reaction there is nothing to take off, and the method ends without the
        // delay.
        var slug = reactionsAttribute!.MySelectedReactionSlug;
        if (slug is null)
            return;
        var reaction = reactionsAttribute.ReactionsData.FirstOrDefault(entry => entry.ReactionSlug == slug);
        if (reaction is not null)
        {
            // From 2 the amount goes to 1 and the chip stays, no longer highlighted. At 1 the
            // entry leaves the model together with its chip, so no chip shows 0.
            if (reaction.Amount >= 2)
            {
                reaction.Amount--;
                if (reactionViewsBySlug.TryGetValue(slug, out var chip))
                {
                    chip.SetReactAmountText(ReactionCounts.FormatAmount(reaction.Amount));
                    chip.SetReactionPanelSelected(false);
                }
            }
            else
            {
                reactionsAttribute.ReactionsData.Remove(reaction);
                // A chip that was never drawn, as after an icon that could not be had, has nothing to take away.
                if (reactionViewsBySlug.Remove(slug))
                    reactionsSectionView!.RemoveReaction(slug);
            }
        }

        // Has to happen before the delay: HandleReactionAdded stores the new slug while this
        // method waits, and clearing later would erase it.
        reactionsAttribute.MySelectedReactionSlug = null;
        await Clock.Delay(TimeSpan.FromMilliseconds(RebuildDelayMs));
        bannerView?.RebuildLayout();
    }
}

/// <summary>The plus button that opens the bubble of every reaction there is, the player's own marked.</summary>
public sealed class ReactionAdderElementViewSetuper : SupportBannerElementViewSetuper, EventListener
{
    private readonly AssetProvider assetProvider;
    private readonly SupportBaseDataContainer supportBaseDataContainer;
    private readonly SelectReactionsBubbleOpener bubbleOpener;
    private readonly ReactOnSupportBannerRequester reactRequester;
    private readonly EventPropagator eventPropagator;
    private readonly Dictionary<string, ReactionIconInBubbleViewModel> viewModelsBySlug = [];
    /// <summary>
    /// The adder's own copy of the choice, read from the model at setup and moved on by events
    /// afterwards.
    /// </summary>
    private string? selectedReactionSlug;

    public ReactionAdderElementViewSetuper(
        AssetProvider assetProvider, SupportBaseDataContainer supportBaseDataContainer, SelectReactionsBubbleOpener bubbleOpener,
        ReactOnSupportBannerRequester reactRequester, EventPropagator eventPropagator)
    {
        (this.assetProvider, this.supportBaseDataContainer, this.bubbleOpener) = (assetProvider, supportBaseDataContainer, bubbleOpener);
        (this.reactRequester, this.eventPropagator) = (reactRequester, eventPropagator);
        eventPropagator.RegisterListener(this);
    }

    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var adder = view.RetrieveAttributeView<SupportReactionAdderAttributeView>()!;
        var slugs = supportBaseDataContainer.GetReactionsSlug();
        // Leaves early with the button hidden, before any icon is loaded.
        if (slugs.Count == 0 || !supportBaseDataContainer.IsReactionsActive())
        {
            adder.SetActivationState(false);
            return;
        }

        adder.SetActivationState(true);
        selectedReactionSlug = model.GetAttribute<SupportReactionsAttribute>()?.MySelectedReactionSlug;
        // Drops the view models of an earlier setup, so events mark only those built below.
        viewModelsBySlug.Clear();
        var viewModels = new List<ReactionIconInBubbleViewModel>();
        foreach (var slug in slugs)
        {
            // Icons are awaited one after another, which keeps the bubble in the order of the
            // slugs.
            var icon = assetProvider.GetAssetContainer<ReactionIconAssetContainer>() is { } icons ? await icons.GetAsset(slug) : null;
            if (icon is null)
                return;
            // Compared after the wait, so a view model built after an event carries the new mark,
            // while those already built were updated by OnEvent.
            var viewModel = new ReactionIconInBubbleViewModel(icon, () => TapBubble(model, slug), slug == selectedReactionSlug);
            viewModelsBySlug[slug] = viewModel;
            viewModels.Add(viewModel);
        }

        // The list is fixed at setup but its view models change with events, so a later opening
        // gets the current marks. The placement is asked for at each tap.
        adder.SetPlusButonAction(() => bubbleOpener.OpenBubble(viewModels, adder.GetPlusButtonViewPlacement()));
    }

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case AddNewReactionEvent added:
                // Uses the old value of selectedReactionSlug, so it has to run before the field
                // takes the new slug.
                Deselect();
                if (viewModelsBySlug.TryGetValue(added.GetData(), out var chosen))
                    chosen.IsReactionSelected = true;
                selectedReactionSlug = added.GetData();
                break;
            case RemoveLastReactionEvent:
                Deselect();
                selectedReactionSlug = null;
                break;
        }
    }

    private void Deselect()
    {
        // A selected slug may have no view model, as when its icon is not loaded yet; then there
        // is no mark to take off.
        if (selectedReactionSlug is not null && viewModelsBySlug.TryGetValue(selectedReactionSlug, out var selected))
            selected.IsReactionSelected = false;
    }

    private void TapBubble(SupportBannerModel model, string slug)
    {
        bubbleOpener.CloseBubble();
        // A banner without an id cannot be named in a request, so the tap only closes the bubble.
        if (model.GetAttribute<SupportIdAttribute>() is not { } id)
            return;
        Unawaited.Forget(ReactionRequests.React(reactRequester, eventPropagator, id.Id, slug, selectedReactionSlug), "Supporters", "to react");
    }
}

/// <summary>
/// The one path from a tap to a change, used by chips and bubble alike, so both apply the same rule
/// for adding and taking back.
/// </summary>
internal static class ReactionRequests
{
    /// <summary>Another reaction than the player's own is added; the own one again is taken back.</summary>
    public static async Task React(
        ReactOnSupportBannerRequester requester, EventPropagator propagator, int bannerId, string slug, string? mine)
    {
        // With no own reaction mine is null and differs from any slug, so the tap adds.
        if (slug != mine)
        {
            // An answer that is null or of another type counts as not accepted, and no event is
            // sent.
            if (await requester.RequestToAddReaction(bannerId, slug) is SupporterRequesterResultImplementation { } added && added.IsSucceed())
                propagator.Propagate(new AddNewReactionEvent(slug));
        }
        else if (await requester.RequestToRemoveReaction(bannerId) is SupporterRequesterResultImplementation { } removed && removed.IsSucceed())
            propagator.Propagate(new RemoveLastReactionEvent(slug));
    }
}
