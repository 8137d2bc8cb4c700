using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;

namespace Kessik.Client.Social.Clans.Members;

/// <summary>Says how a kick went. A kick that went through closes every popup; a refusal is said as the server gave it, in its own words where it
/// explained it.</summary>
public sealed class ClanKickMemberPresenter
    : ClanOutcomeListener<ClanKickMemberSucceedNotifier, ClanKickMemberFailureNotifier,
        ClanKickMemberSucceedNotifierSecondaryPort, ClanKickMemberFailureNotifierSecondaryPort>,
        ClanKickMemberSucceedNotifierSecondaryPort, ClanKickMemberFailureNotifierSecondaryPort
{
    public void Notify(ClanActionSucceedResult result)
    {
        LoadingOverlay.Hide();
        ClanOutcomes.CloseAllPopups();
        ClanOutcomes.Present(result);
    }

    public void Notify(ClanActionFailureResult result) => ClanOutcomes.Fail(result);
}
