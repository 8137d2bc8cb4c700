namespace Kessik.Client.Economy.Offers;

/// <summary>Holds the latest registry that a load brought, at most one.</summary>
public sealed class StarterPackContainer : StarterPackInitializerPort, StarterPackRetriever
{
    private StarterPackRegistry? registry;

    public void Initialize(StarterPackRegistry registry) => this.registry = registry;

    public StarterPackRegistry? RetrieveStarterPack() => registry;

    public void ResetStarterPack() => registry = null;
}
