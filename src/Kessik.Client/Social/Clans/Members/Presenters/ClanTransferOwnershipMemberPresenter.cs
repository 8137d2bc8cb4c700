/*
 * Answers the outcome of an ownership transfer, registered for both outcomes by its base class. On
 * success it hides the loading overlay, closes the popups, refills the clan page and presents the
 * result; on failure it hides the overlay and presents the result, leaving popups and page alone.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Members;

/// <summary>Says how a hand-over went; once it went through, the clan page is filled again with the player's new role.</summary>
public sealed class ClanTransferOwnershipMemberPresenter
    : ClanOutcomeListener<ClanMemberTransferOwnershipSucceedNotifier, ClanMemberTransferOwnershipFailureNotifier,
        ClanMemberTransferOwnershipSucceedNotifierSecondaryPort, ClanMemberTransferOwnershipFailureNotifierSecondaryPort>,
        ClanMemberTransferOwnershipSucceedNotifierSecondaryPort, ClanMemberTransferOwnershipFailureNotifierSecondaryPort
{
    public void Notify(ClanActionSucceedResult result)
    {
        LoadingOverlay.Hide();
        ClanOutcomes.CloseAllPopups();
        // When no such setupper is found the refill is skipped, and the result is still presented.
        ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanMainClanDataSetupper>()?.Setup();
        ClanOutcomes.Present(result);
    }

    public void Notify(ClanActionFailureResult result)
    {
        LoadingOverlay.Hide();
        ClanOutcomes.Present(result);
    }
}
