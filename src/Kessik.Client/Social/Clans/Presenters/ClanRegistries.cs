/*
 * Holds the clan feature's objects in six services, one for each kind: actors, data setuppers,
 * initializers, notifiers, data propagators and UI data containers. Each service pairs an
 * interface, which callers see, with a sealed implementation that owns a list and forwards to the
 * shared Register and Retrieve of ClanRegistry. Registration appends to that list and retrieval
 * searches it from the front, so wiring has to register an object before anything asks for it.
 * Nothing here removes an entry.
 */
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>
/// A registry of the clan feature's objects, found by class. The first object of a class stays; a second one of the same
/// class is ignored. Filled once while the feature is wired, read afterwards.
/// </summary>
public abstract class ClanRegistry<TElement> where TElement : class
{
    /// <summary>
    /// Must hand back the same list on each call, since Register adds to what it returns and
    /// Retrieve later searches it; a fresh list would lose the element.
    /// </summary>
    private protected abstract List<TElement> Registered { get; }

    // By the class's type object rather than a query of each class: the feature registers some sixty classes as the game
    // starts, and a query would be made for each of them first.
    private protected void Register<T>(T element) where T : TElement
    {
        // T is the compile-time type of the argument, and IsInstanceOfType accepts subclasses too.
        // An element passed as T is therefore ignored when an object of T or of a class derived
        // from T is held already, while an earlier base-class object does not block a derived one.
        // Pass the element typed as its concrete class: typed as the bare element interface, it
        // would be ignored as soon as the list holds any object.
        if (!Registered.Exists(typeof(T).IsInstanceOfType))
            Registered.Add(element);
    }

    /// <summary>
    /// Gives the first match in registration order, or null when none fits, so callers must handle
    /// absence. T may be a base class or an interface as well as the concrete class. The cast
    /// cannot fail, because the predicate has tested the same type.
    /// </summary>
    private protected T? Retrieve<T>() where T : class, TElement => (T?)Registered.Find(typeof(T).IsInstanceOfType);
}

public interface ClanActorService : Service
{
    void RegisterActor<T>(T actor) where T : ClanActor;

    /// <summary>
    /// The class constraint makes T? a nullable reference, so null can stand for "nothing
    /// registered".
    /// </summary>
    T? RetrieveActor<T>() where T : class, ClanActor;
}

public sealed class ClanActorServiceImplementation : ClanRegistry<ClanActor>, ClanActorService
{
    private readonly List<ClanActor> _actors = [];

    private protected override List<ClanActor> Registered => _actors;

    public void RegisterActor<T>(T actor) where T : ClanActor => Register(actor);

    public T? RetrieveActor<T>() where T : class, ClanActor => Retrieve<T>();
}

public interface ClanDataSetuperService : Service
{
    void RegisterDataSetuper<T>(T dataSetuper) where T : ClanDataSetupper;

    T? RetrieveDataSetuper<T>() where T : class, ClanDataSetupper;
}

public sealed class ClanDataSetuperServiceImplementation : ClanRegistry<ClanDataSetupper>, ClanDataSetuperService
{
    private readonly List<ClanDataSetupper> _dataSetupers = [];

    private protected override List<ClanDataSetupper> Registered => _dataSetupers;

    public void RegisterDataSetuper<T>(T dataSetuper) where T : ClanDataSetupper => Register(dataSetuper);

    public T? RetrieveDataSetuper<T>() where T : class, ClanDataSetupper => Retrieve<T>();
}

public interface ClanInitializerService : Service
{
    void RegisterInitializer<T>(T initializer) where T : ClanInitializer;

    T? RetrieveInitializer<T>() where T : class, ClanInitializer;
}

public sealed class ClanInitializerServiceImplementation : ClanRegistry<ClanInitializer>, ClanInitializerService
{
    private readonly List<ClanInitializer> _clanInitializers = [];

    private protected override List<ClanInitializer> Registered => _clanInitializers;

    public void RegisterInitializer<T>(T initializer) where T : ClanInitializer => Register(initializer);

    public T? RetrieveInitializer<T>() where T : class, ClanInitializer => Retrieve<T>();
}

public interface ClanNotifierService : Service
{
    void RegisterNotifier<T>(T notifier) where T : ClanNotifier;

    T? RetrieveNotifier<T>() where T : class, ClanNotifier;
}

public sealed class ClanNotifierServiceImplementation : ClanRegistry<ClanNotifier>, ClanNotifierService
{
    private readonly List<ClanNotifier> _notifiers = [];

    private protected override List<ClanNotifier> Registered => _notifiers;

    public void RegisterNotifier<T>(T notifier) where T : ClanNotifier => Register(notifier);

    public T? RetrieveNotifier<T>() where T : class, ClanNotifier => Retrieve<T>();
}

public interface ClanDataPropagatorService : Service
{
    void RegisterDataPropagator<T>(T dataPropagator) where T : ClanDataPropagator;

    T? RetrieveDataPropagator<T>() where T : class, ClanDataPropagator;
}

/// <summary>
/// The type argument of ClanRegistry fixes what the list accepts, so the compiler refuses an object
/// of another kind.
/// </summary>
public sealed class ClanDataPropagatorServiceImplementation : ClanRegistry<ClanDataPropagator>, ClanDataPropagatorService
{
    private readonly List<ClanDataPropagator> _dataPropagators = [];

    private protected override List<ClanDataPropagator> Registered => _dataPropagators;

    public void RegisterDataPropagator<T>(T dataPropagator) where T : ClanDataPropagator => Register(dataPropagator);

    public T? RetrieveDataPropagator<T>() where T : class, ClanDataPropagator => Retrieve<T>();
}

public interface ClanUIDataContainerService : Service
{
    void RegisterUIDataContainer<T>(T uiDataContainer) where T : ClanUIDataContainer;

    /// <summary>
    /// Null here means that no such container was registered; a registered container can still
    /// return null from GetUIData, so a reader has two absences to handle.
    /// </summary>
    T? RetrieveUIDataContainer<T>() where T : class, ClanUIDataContainer;
}

public sealed class ClanUIDataContainerServiceImplementation : ClanRegistry<ClanUIDataContainer>, ClanUIDataContainerService
{
    private readonly List<ClanUIDataContainer> _clanUIDataContainers = [];

    private protected override List<ClanUIDataContainer> Registered => _clanUIDataContainers;

    public void RegisterUIDataContainer<T>(T uiDataContainer) where T : ClanUIDataContainer => Register(uiDataContainer);

    public T? RetrieveUIDataContainer<T>() where T : class, ClanUIDataContainer => Retrieve<T>();
}
