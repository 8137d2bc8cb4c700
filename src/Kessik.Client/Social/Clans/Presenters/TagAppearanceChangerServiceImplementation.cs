/*
 * Sends the player's wish to hide or show his tag to the registered requester and settles the
 * local state by the answer. Success updates ClanTagContainer; failure shows a toast and has the
 * tag data sent out again. The requester has to be registered first, and the container, propagator
 * and setupper are looked up in the clan registries at the time of the answer.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>Hides or shows the player's own clan tag to others, once the server agrees.</summary>
public sealed class TagAppearanceChangerServiceImplementation : TagAppearanceChangerService
{
    /// <summary>
    /// Null until registration; a later registration replaces the earlier one.
    /// </summary>
    private TagAppearanceChangerSecondaryPort? _requester;

    /// <summary>
    /// Does not wait for the answer, so callers see no result here.
    /// </summary>
    public void ChangeAppearanceStatus(bool isTagHidden) => _ = Change(isTagHidden);

    public void RegisterChangeAppearanceRequester(TagAppearanceChangerSecondaryPort tagAppearanceChanger) =>
        _requester = tagAppearanceChanger;

    /// <summary>Resumes on the main thread when the answer comes; answers apply in the order they arrive.</summary>
    internal async Task Change(bool isTagHidden)
    {
        // Without a requester the result is null and takes the failure path below, ending in the
        // connection failure text.
        var result = _requester is null ? null : await _requester.RequestToChangeTagAppearance(isTagHidden);
        var tags = ServiceLocator.Find<ClanInitializerService>().RetrieveInitializer<ClanTagContainer>();
        if (result is { IsSucceed: true })
        {
            // The container is written only after success, so a refused change leaves the earlier
            // value for the failure path to read.
            tags?.InitializePlayerTagState(isTagHidden);
            return;
        }

        // Stays null for a missing result or another kind of failure; the toast then falls back to
        // the general text.
        var failure = result is null ? null : RequesterResults.FailureOf(result) as RequesterFailureError;
        Toast.Show(failure?.GetErrorMessage() ?? RequesterFailureError.ConnectionFailureText);
        // Listeners may already show the requested state, so the held one is sent again: if hiding
        // is refused while the container says false, they get data made with false. With no tag
        // held there is nothing to generate from, and the setupper runs instead.
        if (tags?.GetClanTag() is { } tag)
            ServiceLocator.Find<ClanDataPropagatorService>().RetrieveDataPropagator<PlayerTagProfileDataPropagator>()
                ?.PropagateData(new ClanDataGenerator().GenerateClanTagData(tag, tags.IsMyTagHidden()));
        else
            ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<PlayerTagDataSetupper>()?.Setup();
    }
}
