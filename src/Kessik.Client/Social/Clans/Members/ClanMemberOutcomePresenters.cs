using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Members;

/// <summary>A clan presenter that listens to two notifiers of the notifier service while it lives.</summary>
public abstract class ClanOutcomeListener<TSucceedNotifier, TFailureNotifier, TSucceedPort, TFailurePort> : Component
    where TSucceedNotifier : class, ClanNotifier<TSucceedPort>
    where TFailureNotifier : class, ClanNotifier<TFailurePort>
{
    protected override void Awake()
    {
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<TSucceedNotifier>()?.RegisterListener((TSucceedPort)(object)this);
        notifiers?.RetrieveNotifier<TFailureNotifier>()?.RegisterListener((TFailurePort)(object)this);
    }

    protected override void OnDestroy()
    {
        if (ServiceLocator.FindOrNull<ClanNotifierService>() is not { } notifiers)
            return;
        notifiers?.RetrieveNotifier<TSucceedNotifier>()?.UnRegisterListener((TSucceedPort)(object)this);
        notifiers?.RetrieveNotifier<TFailureNotifier>()?.UnRegisterListener((TFailurePort)(object)this);
    }
}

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

    public void Notify(ClanActionFailureResult result)
    {
        LoadingOverlay.Hide();
        ClanOutcomes.PresentFailure(result);
    }
}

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
        ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanMainClanDataSetupper>()?.Setup();
        ClanOutcomes.Present(result);
    }

    public void Notify(ClanActionFailureResult result)
    {
        LoadingOverlay.Hide();
        ClanOutcomes.Present(result);
    }
}
