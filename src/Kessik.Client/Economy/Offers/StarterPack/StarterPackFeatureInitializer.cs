namespace Kessik.Client.Economy.Offers;

/// <summary>The starter pack's composition: one container behind its loader, its retriever and its notifications.</summary>
public sealed class StarterPackFeatureInitializer : Component
{
    public void Initialize()
    {
        var container = new StarterPackContainer();
        new StarterPackDataGetterRequestServiceInstaller(container).Install();
        new StarterPackRetrieverServiceInstaller(container).Install();
        new StarterPackNotificationServiceInstaller().Install();
    }

    protected override void Awake() => Initialize();
}
