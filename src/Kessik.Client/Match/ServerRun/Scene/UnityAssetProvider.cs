using Kessik.Client.Match.ServerRun.Views;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>The table's asset port: the match's containers, readied once when the scene opens.</summary>
public sealed class UnityAssetProvider : FeatureInitializer, AssetProvider
{
    public UnityAssetContainerRepository? repository { get; set; }

    /// <summary>Readies every container in turn; one that fails stops the rest, and the match's start with them.</summary>
    public override Task Initialize()
    {
        foreach (var container in repository?.unityAssetContainers ?? [])
            container.Initialize();
        return Task.CompletedTask;
    }

    public TAssetContainer? GetAssetContainer<TAssetContainer>() where TAssetContainer : class, AssetContainer =>
        repository?.unityAssetContainers.OfType<TAssetContainer>().FirstOrDefault();
}
