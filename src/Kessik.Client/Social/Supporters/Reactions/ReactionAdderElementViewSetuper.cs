/*
 * Lets the player pick any available reaction for a banner from a bubble. SetupElementView loads
 * the icons, builds a view model per slug and gives the plus button its action. A tap goes to
 * ReactionRequests.React, and the accepted change comes back as an event to OnEvent, which moves
 * the mark. Setup, events and taps share the selected slug and the view models, so an instance
 * follows one banner at a time.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Reactions;

/// <summary>The plus button that opens the bubble of every reaction there is, the player's own marked.</summary>
public sealed class ReactionAdderElementViewSetuper : SupportBannerElementViewSetuper, EventListener
{
    private readonly AssetProvider assetProvider;
    private readonly SupportBaseDataContainer supportBaseDataContainer;
    private readonly SelectReactionsBubbleOpener bubbleOpener;
    private readonly ReactOnSupportBannerRequester reactRequester;
    private readonly EventPropagator eventPropagator;
    /// <summary>
    /// Holds the same objects as the list given to the bubble, so a mark changed here is changed
    /// there too.
    /// </summary>
    private readonly Dictionary<string, ReactionIconInBubbleViewModel> viewModelsBySlug = [];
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
        var adder = view.RequireAttributeView<SupportReactionAdderAttributeView>();
        var slugs = supportBaseDataContainer.GetReactionsSlug();
        // With no reactions on offer, or with reactions switched off, the button is hidden and no
        // icon is asked for.
        if (slugs.Count == 0 || !supportBaseDataContainer.IsReactionsActive())
        {
            adder.SetActivationState(false);
            return;
        }

        adder.SetActivationState(true);
        selectedReactionSlug = model.GetAttribute<SupportReactionsAttribute>()?.MySelectedReactionSlug;
        viewModelsBySlug.Clear();
        var viewModels = new List<ReactionIconInBubbleViewModel>();
        foreach (var slug in slugs)
        {
            var icon = assetProvider.GetAssetContainer<ReactionIconAssetContainer>() is { } icons ? await icons.GetAsset(slug) : null;
            // One icon that cannot be had ends the setup before the button gets its action, so a
            // partial list is not offered.
            if (icon is null)
                return;
            // The selected slug is read after the wait for the icon, so a change that arrived
            // meanwhile is already reflected in this mark.
            var viewModel = new ReactionIconInBubbleViewModel(icon, () => TapBubble(model, slug), slug == selectedReactionSlug);
            viewModelsBySlug[slug] = viewModel;
            viewModels.Add(viewModel);
        }

        adder.SetPlusButonAction(() => bubbleOpener.OpenBubble(viewModels, adder.GetPlusButtonViewPlacement()));
    }

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case AddNewReactionEvent added:
                // Comes before the field is overwritten, because Deselect finds the old mark
                // through it: going from a to b unmarks a, marks b, then stores b.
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
        if (selectedReactionSlug is not null && viewModelsBySlug.TryGetValue(selectedReactionSlug, out var selected))
            selected.IsReactionSelected = false;
    }

    private void TapBubble(SupportBannerModel model, string slug)
    {
        // Closed before the id is checked, so the bubble goes away even for a banner without an
        // id, for which no request is sent.
        bubbleOpener.CloseBubble();
        if (model.GetAttribute<SupportIdAttribute>() is not { } id)
            return;
        // The selected slug is read at the tap, not at setup, so tapping a reaction added since
        // then takes it back.
        Unawaited.Forget(ReactionRequests.React(reactRequester, eventPropagator, id.Id, slug, selectedReactionSlug), "Supporters", "to react");
    }
}
