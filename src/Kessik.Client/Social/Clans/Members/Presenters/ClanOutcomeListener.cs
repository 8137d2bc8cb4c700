/*
 * Registers a clan presenter with a success and a failure notifier when it awakes, and takes it
 * off both when it is destroyed. If the service or a notifier is absent, that registration is
 * skipped.
 */
using Kessik.Client.Social.Clans.Presenters;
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
        // The cast goes through object because nothing constrains the class to the port: a derived
        // presenter that does not implement both ports compiles but throws InvalidCastException
        // here.
        notifiers?.RetrieveNotifier<TSucceedNotifier>()?.RegisterListener((TSucceedPort)(object)this);
        notifiers?.RetrieveNotifier<TFailureNotifier>()?.RegisterListener((TFailurePort)(object)this);
    }

    protected override void OnDestroy()
    {
        if (ServiceLocator.FindOrNull<ClanNotifierService>() is not { } notifiers)
            return;
        notifiers.RetrieveNotifier<TSucceedNotifier>()?.UnRegisterListener((TSucceedPort)(object)this);
        notifiers.RetrieveNotifier<TFailureNotifier>()?.UnRegisterListener((TFailurePort)(object)this);
    }
}
