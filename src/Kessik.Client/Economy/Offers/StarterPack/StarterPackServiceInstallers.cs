/*
 * Registers the starter pack's loading, reading and notification services, one installer for each.
 * The first two must be given the same container, as StarterPackFeatureInitializer does: the
 * loader writes the registry through StarterPackInitializerPort, and the retriever service reads
 * it back through StarterPackRetriever. Each service is registered under its interface.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

public sealed class StarterPackDataGetterRequestServiceInstaller(StarterPackInitializerPort initializerPort) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<StarterPackDataGetterRequestService>(new StarterPackDataGetterRequestServiceImplementation(initializerPort));
        LogInstalled(nameof(StarterPackDataGetterRequestService));
    }
}

public sealed class StarterPackRetrieverServiceInstaller(StarterPackRetriever retriever) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        // A reset makes this service let go of the retriever, so a new Install is what connects it
        // again.
        RegisterService<StarterPackRetrieverService>(new StarterPackRetrieverServiceImplementation(retriever));
        LogInstalled(nameof(StarterPackRetrieverService));
    }
}

public sealed class StarterPackNotificationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<StarterPackNotificationService>(new StarterPackNotificationImplementation());
        LogInstalled(nameof(StarterPackNotificationService));
    }
}
