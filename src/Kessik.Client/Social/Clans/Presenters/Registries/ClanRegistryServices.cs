/*
 * Declares the lookup services through which clan code stores and finds its shared objects by
 * type, one service for each family of objects. They extend Service and are obtained by interface
 * through ServiceLocator.Find, after which the caller names the class it wants.
 */
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Presenters;

public interface ClanActorService : Service
{
    void RegisterActor<T>(T actor) where T : ClanActor;

    /// <summary>
    /// The class constraint lets T? stand for a null reference, the answer when no such actor is
    /// registered, so callers have to check the result.
    /// </summary>
    T? RetrieveActor<T>() where T : class, ClanActor;
}

public interface ClanDataSetuperService : Service
{
    void RegisterDataSetuper<T>(T dataSetuper) where T : ClanDataSetupper;

    T? RetrieveDataSetuper<T>() where T : class, ClanDataSetupper;
}

public interface ClanInitializerService : Service
{
    void RegisterInitializer<T>(T initializer) where T : ClanInitializer;

    T? RetrieveInitializer<T>() where T : class, ClanInitializer;
}

public interface ClanNotifierService : Service
{
    void RegisterNotifier<T>(T notifier) where T : ClanNotifier;

    T? RetrieveNotifier<T>() where T : class, ClanNotifier;
}

public interface ClanDataPropagatorService : Service
{
    void RegisterDataPropagator<T>(T dataPropagator) where T : ClanDataPropagator;

    T? RetrieveDataPropagator<T>() where T : class, ClanDataPropagator;
}

public interface ClanUIDataContainerService : Service
{
    void RegisterUIDataContainer<T>(T uiDataContainer) where T : ClanUIDataContainer;

    T? RetrieveUIDataContainer<T>() where T : class, ClanUIDataContainer;
}
