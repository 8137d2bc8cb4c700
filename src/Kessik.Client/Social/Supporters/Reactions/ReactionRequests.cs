/*
 * Turns a tap into an add or a remove request and propagates the matching event only when the
 * answer reports success, so a refused tap changes nothing on screen.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;

namespace Kessik.Client.Social.Supporters.Reactions;

internal static class ReactionRequests
{
    /// <summary>Another reaction than the player's own is added; the own one again is taken back.</summary>
    public static async Task React(
        ReactOnSupportBannerRequester requester, EventPropagator propagator, int bannerId, string slug, string? mine)
    {
        // A player without a reaction has null here, so any slug is added. Switching sends only
        // the add, with no remove before it.
        if (slug != mine)
        {
            if (await requester.RequestToAddReaction(bannerId, slug) is SupporterRequesterResultImplementation { } added && added.IsSucceed())
                propagator.Propagate(new AddNewReactionEvent(slug));
        }
        else if (await requester.RequestToRemoveReaction(bannerId) is SupporterRequesterResultImplementation { } removed && removed.IsSucceed())
            propagator.Propagate(new RemoveLastReactionEvent(slug));
    }
}
