namespace Kessik.Client.Economy.Offers;

/// <summary>Once reset, for another account, it answers none: the pack that it held was the last account's.</summary>
public sealed class StarterPackRetrieverServiceImplementation(StarterPackRetriever? container) : StarterPackRetrieverService
{
    private StarterPackRetriever? container = container;

    public StarterPackRegistry? RetrieveStarterPack() => container?.RetrieveStarterPack();

    public void ResetStarterPack() => container = null;
}
