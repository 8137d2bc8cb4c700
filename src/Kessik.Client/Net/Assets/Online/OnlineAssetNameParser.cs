namespace Kessik.Client.Net.Assets.Online;

public enum OnlineAssetRenderKind
{
    Unknown,
    Sprite,
    Spine,
    Composite,
}

/// <summary>The values of a manifest's "render".</summary>
public static class OnlineAssetRenders
{
    public const string Sprite = "sprite", Spine = "spine", Composite = "composite";
}

/// <summary>An asset id is segments joined by "_": first its category, and anywhere a hint of how it is drawn.</summary>
public static class OnlineAssetNameParser
{
    public static string Category(string? assetId) => assetId?.Split('_')[0] ?? "";

    public static OnlineAssetRenderKind ResolveRenderHint(string? assetId) => (assetId ?? "").ToLowerInvariant().Split('_')
        .Select(segment => segment switch
        {
            OnlineAssetRenders.Sprite => OnlineAssetRenderKind.Sprite,
            OnlineAssetRenders.Spine => OnlineAssetRenderKind.Spine,
            _ => OnlineAssetRenderKind.Unknown,
        })
        .FirstOrDefault(kind => kind != OnlineAssetRenderKind.Unknown);
}
