using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;

namespace Kessik.Client.Social.Clans.Manage;

/// <summary>Says how disbanding went; once it went through, the player is back on the page beneath with no clan.</summary>
public sealed class ClanDisbandClanPresenter
    : ClanOutcomeListener<ClanDisbandSucceedNotifier, ClanDisbandFailureNotifier,
        ClanDisbandSucceedNotifierSecondaryPort, ClanDisbandFailureNotifierSecondaryPort>,
        ClanDisbandSucceedNotifierSecondaryPort, ClanDisbandFailureNotifierSecondaryPort
{
    public void Notify(ClanActionSucceedResult result) => ClanOutcomes.ReloadThen(() =>
    {
        ClanOutcomes.Present(result);
        ClanOutcomes.CloseAllPopups();
        LoadingOverlay.Hide();
    });

    public void Notify(ClanActionFailureResult result) => ClanOutcomes.Fail(result);
}
