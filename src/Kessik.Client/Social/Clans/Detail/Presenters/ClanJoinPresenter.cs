using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;

namespace Kessik.Client.Social.Clans.Detail;

/// <summary>
/// Says how a join went. A player who joined sees his new clan and its chat; one who asked waits, the detail open and its
/// button spent.
/// </summary>
public sealed class ClanJoinPresenter
    : ClanOutcomeListener<ClanJoinSucceedNotifier, ClanJoinFailureNotifier,
        ClanJoinSucceedNotifierSecondaryPort, ClanJoinFailureNotifierSecondaryPort>,
        ClanJoinSucceedNotifierSecondaryPort, ClanJoinFailureNotifierSecondaryPort
{
    public void Notify(ClanActionSucceedResult result)
    {
        LoadingOverlay.Hide();
        ClanOutcomes.Present(result);
        if (result is not JoinedToClanSucceed)
            return;
        ClanOutcomes.Reload(
            () =>
            {
                ClanOutcomes.CloseAllPopups();
                ClanOutcomes.OpenChat();
            },
            ClanOutcomes.CloseAllPopups);
    }

    public void Notify(ClanActionFailureResult result) => ClanOutcomes.Fail(result);
}
