using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>The table's asset port: the match's containers, readied once when the scene opens.</summary>
public sealed class UnityAssetProvider : FeatureInitializer, AssetProvider
{
    private IReadOnlyList<UnityAssetContainer> containers = [];

    /// <summary>Readies every container of the kit's art in turn; one that fails stops the rest, and the match's start with them.</summary>
    public override Task Initialize() => FeatureTask.Of(() =>
    {
        containers = Kit.AssetContainers.unityAssetContainers;
        foreach (var container in containers)
            container.Initialize();
    });

    public TAssetContainer? GetAssetContainer<TAssetContainer>() where TAssetContainer : class, AssetContainer =>
        containers.OfType<TAssetContainer>().FirstOrDefault();
}
