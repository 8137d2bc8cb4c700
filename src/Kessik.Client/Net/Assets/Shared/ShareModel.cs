using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Infrastructure.ShareModel;

// Small shapes that the shop, the inventory and the table share.

public sealed record AssetPair(string identifier, object asset);

/// <summary>The fallback for a type of asset.</summary>
public sealed record DefaultAssetPair(int assetType, object asset);

public abstract record EngineAsset;

public sealed record SpriteEngineAsset(Sprite? Sprite) : EngineAsset;

public sealed record SpineEngineAsset(Rig? SkeletonDataAsset, string? AnimationName) : EngineAsset;

public sealed record PaginatedResult<T>(IReadOnlyList<T> Items, bool HasNextPage, int NextPageIndex);

public interface SectionContainerView
{
    /// <summary>Makes sizes right in this very frame, after children were added or removed.</summary>
    void RebuildContainer();
}

public sealed class SectionContainerTransformView(Node container) : Component, SectionContainerView
{
    public Node Transform => container;

    public void RebuildContainer() => container.RebuildLayout();
}
