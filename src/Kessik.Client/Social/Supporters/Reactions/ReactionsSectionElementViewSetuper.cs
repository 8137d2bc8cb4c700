/*
 * Shows a banner's reactions as chips and keeps them in step with accepted changes.
 * SetupElementView stores the banner's data and makes a chip per reaction; a tap goes to
 * ReactionRequests.React, whose event returns through OnEvent. HandleReactionAdded first takes the
 * old reaction off by way of RemovePreviousReaction, then counts the new one. All of them work on
 * the same SupportReactionsAttribute and on the chips filed by slug, which a reaction may lack.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Reactions;

/// <summary>The banner's reaction chips, one per reaction it has, the player's own highlighted; a tap on one reacts with it.</summary>
public sealed class ReactionsSectionElementViewSetuper : SupportBannerElementViewSetuper, EventListener
{
    private const int RebuildDelayMs = 500;

    private readonly AssetProvider assetProvider;
    private readonly EventPropagator eventPropagator;
    private readonly ReactOnSupportBannerRequester reactRequester;

    // Chips are filed here as soon as they are made, so that a change reaching one whose icon is still coming updates it.
    private readonly Dictionary<string, SupportReactionView> reactionViewsBySlug = [];
    private SupportReactionsSectionAttributeView? reactionsSectionView;
    /// <summary>
    /// The counts and the selected slug are changed in this object; when it is null, events and
    /// taps are ignored.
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
        bannerId = model.RequireAttribute<SupportIdAttribute>().Id;
        reactionsSectionView = view.RequireAttributeView<SupportReactionsSectionAttributeView>();
        bannerView = view;
        reactionsSectionView.SetActivationState(true);
        if (reactionsAttribute is null)
            return;
        // A copy is needed, since events handled during the icon waits below may change
        // ReactionsData.
        foreach (var reaction in reactionsAttribute.ReactionsData.ToList())
        {
            // Stops at the first icon that cannot be had; later reactions then have no chip, which
            // is why the handlers look chips up with TryGetValue.
            if (!await AddReactionView(reaction, reaction.ReactionSlug == reactionsAttribute.MySelectedReactionSlug))
                return;
        }
    }

    public void OnEvent(Event propagatedEvent)
    {
        // Both fields are null until setup has run, while events may come from construction on.
        if (reactionsSectionView is null || reactionsAttribute is null)
            return;
        switch (propagatedEvent)
        {
            case AddNewReactionEvent added:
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
        // Passes the choice as it stands at the tap, which decides between adding and taking back.
        Unawaited.Forget(ReactionRequests.React(reactRequester, eventPropagator, bannerId, slug, reactionsAttribute.MySelectedReactionSlug),
            "Supporters", "to react");
    }

    private async Task HandleReactionAdded(string slug)
    {
        // Runs at once up to its delay, so the old reaction is off the model before the lines
        // below read it. Moving from a at 1 to b at 4 removes a with its chip and leaves b at 5.
        var settled = RemovePreviousReaction();
        var reaction = reactionsAttribute!.ReactionsData.FirstOrDefault(entry => entry.ReactionSlug == slug);
        if (reaction is not null)
        {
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
            // Filed in the model ahead of the icon wait, so that a repeated event for this slug
            // meets an existing entry.
            reactionsAttribute.ReactionsData.Add(reaction);
            await AddReactionView(reaction, isMine: true);
        }

        if (reactionViewsBySlug.TryGetValue(slug, out var chip))
        {
            chip.PlayPunchingAnimation();
            chip.PlayParticleAnimation();
        }

        // Safe from the call started above, which set this to null before it began to wait.
        reactionsAttribute.MySelectedReactionSlug = slug;
        bannerView?.RebuildLayout();
        // Keeps this task open until the delayed layout rebuild is done, so its failures are not
        // lost.
        await settled;
    }

    /// <summary>Takes the player's own reaction off the counts; its chip goes when it was the last of its kind.</summary>
    private async Task RemovePreviousReaction()
    {
        var slug = reactionsAttribute!.MySelectedReactionSlug;
        if (slug is null)
            return;
        var reaction = reactionsAttribute.ReactionsData.FirstOrDefault(entry => entry.ReactionSlug == slug);
        // When the selected slug has no entry in the data, no count changes, but the selection is
        // still cleared below.
        if (reaction is not null)
        {
            // An amount of 2 becomes 1 and keeps its chip; an amount of 1 means the player was the
            // only one, so entry and chip both go.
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

        // Cleared ahead of the delay because HandleReactionAdded writes the new slug during it.
        reactionsAttribute.MySelectedReactionSlug = null;
        // The layout is rebuilt only after RebuildDelayMs, while the counts and chips above have
        // changed already.
        await Clock.Delay(TimeSpan.FromMilliseconds(RebuildDelayMs));
        bannerView?.RebuildLayout();
    }
}
