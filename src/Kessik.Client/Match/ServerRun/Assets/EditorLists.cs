using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>How the containers of a fixed list find an asset: the first of the list with that identifier.</summary>
internal static class EditorLists
{
    /// <exception cref="KeyNotFoundException">The list has no asset of that identifier.</exception>
    public static TAsset First<TIdentifier, TAsset>(IEnumerable<TAsset> assets, TIdentifier identifier, string kind)
        where TAsset : class, Asset<TIdentifier> =>
        assets.FirstOrDefault(asset => EqualityComparer<TIdentifier>.Default.Equals(asset.GetIdentifier(), identifier))
        ?? throw new KeyNotFoundException($"There is no {kind} {identifier}.");
}
