/*
 * Keeps the clan feature's actors, data setuppers, initializers, notifiers, data propagators and
 * UI data containers, so that other code can fetch them by type. Each service owns one list and
 * exposes it to ClanRegistry, whose Register and Retrieve do the work; the public methods only
 * give them names specific to the service. Objects must be registered before they are asked for,
 * since a lookup that finds nothing returns null.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanActorServiceImplementation : ClanRegistry<ClanActor>, ClanActorService
{
    private readonly List<ClanActor> _actors = [];

    private protected override List<ClanActor> Registered => _actors;

    /// <summary>
    /// T is the type the compiler infers from the argument, not the object's runtime type. An
    /// argument declared as plain ClanActor makes T ClanActor, which any actor already in the list
    /// matches, so it would be ignored; pass it under its concrete class.
    /// </summary>
    public void RegisterActor<T>(T actor) where T : ClanActor => Register(actor);

    public T? RetrieveActor<T>() where T : class, ClanActor => Retrieve<T>();
}

public sealed class ClanDataSetuperServiceImplementation : ClanRegistry<ClanDataSetupper>, ClanDataSetuperService
{
    private readonly List<ClanDataSetupper> _dataSetupers = [];

    private protected override List<ClanDataSetupper> Registered => _dataSetupers;

    public void RegisterDataSetuper<T>(T dataSetuper) where T : ClanDataSetupper => Register(dataSetuper);

    public T? RetrieveDataSetuper<T>() where T : class, ClanDataSetupper => Retrieve<T>();
}

public sealed class ClanInitializerServiceImplementation : ClanRegistry<ClanInitializer>, ClanInitializerService
{
    private readonly List<ClanInitializer> _clanInitializers = [];

    private protected override List<ClanInitializer> Registered => _clanInitializers;

    public void RegisterInitializer<T>(T initializer) where T : ClanInitializer => Register(initializer);

    public T? RetrieveInitializer<T>() where T : class, ClanInitializer => Retrieve<T>();
}

public sealed class ClanNotifierServiceImplementation : ClanRegistry<ClanNotifier>, ClanNotifierService
{
    private readonly List<ClanNotifier> _notifiers = [];

    private protected override List<ClanNotifier> Registered => _notifiers;

    public void RegisterNotifier<T>(T notifier) where T : ClanNotifier => Register(notifier);

    /// <summary>
    /// Returns the first notifier in registration order that is a T, or null. An interface is
    /// allowed for T, but it then yields just one of the notifiers that implement it.
    /// </summary>
    public T? RetrieveNotifier<T>() where T : class, ClanNotifier => Retrieve<T>();
}

public sealed class ClanDataPropagatorServiceImplementation : ClanRegistry<ClanDataPropagator>, ClanDataPropagatorService
{
    private readonly List<ClanDataPropagator> _dataPropagators = [];

    private protected override List<ClanDataPropagator> Registered => _dataPropagators;

    /// <summary>
    /// Registering a second ClanMainDataPropagator, for instance, leaves the first in place without
    /// any sign to the caller. Listeners added to the second are then not reached through
    /// RetrieveDataPropagator, so add them to the retrieved instance.
    /// </summary>
    public void RegisterDataPropagator<T>(T dataPropagator) where T : ClanDataPropagator => Register(dataPropagator);

    public T? RetrieveDataPropagator<T>() where T : class, ClanDataPropagator => Retrieve<T>();
}

public sealed class ClanUIDataContainerServiceImplementation : ClanRegistry<ClanUIDataContainer>, ClanUIDataContainerService
{
    private readonly List<ClanUIDataContainer> _clanUIDataContainers = [];

    private protected override List<ClanUIDataContainer> Registered => _clanUIDataContainers;

    public void RegisterUIDataContainer<T>(T uiDataContainer) where T : ClanUIDataContainer => Register(uiDataContainer);

    /// <summary>
    /// The match also accepts interfaces, so asking for ClanUIDataContainer&lt;SubmitTagUIData&gt;
    /// finds a registered SubmitTagUIDataContainer.
    /// </summary>
    public T? RetrieveUIDataContainer<T>() where T : class, ClanUIDataContainer => Retrieve<T>();
}
