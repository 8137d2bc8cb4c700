using Kessik.Client.Net.Images;
using Kessik.Client.Net.Logging;
using Kessik.Client.Net.Transport;
using Kessik.Engine.Drawing;

namespace Infrastructure.ImageDownloader;

/// <summary>
/// Turns a URL into a sprite outside the request layer, for rewards and offers. It shares its folder with
/// <see cref="ImageLoadManager"/>.
/// </summary>
public sealed class ImageDownloader : Component
{
    private static ImageDownloader? instance;

    private readonly Dictionary<string, Sprite> textureCache = [];
    private Action<string>? onError;

    public static ImageDownloader Get() => instance.IfAlive() ?? (instance = Instantiate<ImageDownloader>(Stage.Persistent));

    /// <summary>Sets who is told about a URL that is not one.</summary>
    public ImageDownloader OnError(Action<string>? callback)
    {
        onError = callback;
        return this;
    }

    /// <summary>Yields null for a bad URL or a failed download; a file that cannot be written is logged, and the picture still comes.</summary>
    public Task<Sprite?> Load(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && !address.IsFile)
            return LoadImage(address.AbsoluteUri);
        onError?.Invoke(string.IsNullOrEmpty(url) ? "URL is null or empty." : "URL format is invalid.");
        return Task.FromResult<Sprite?>(null);
    }

    private static Sprite? ImageOf(RestResponse response)
    {
        Log.Info($"HTTP Code: {response.Status}");
        if (response is { Error: null, Status: 200 })
            Log.Info($"Content-Type: {response.Header("Content-Type")}");
        var problem = response switch
        {
            { Error: { } error } => $"Request failed | Code: {response.Status} | Error: {error.Message}",
            { Status: not 200 } => $"Invalid HTTP code: {response.Status}",
            _ when !response.Header("Content-Type").StartsWith("image/", StringComparison.Ordinal) =>
                "Response is not image data",
            _ => null,
        };
        if (problem is null && (response.Picture ?? response.ToTexture()) is { } texture)
            return texture;
        Log.Error(problem ?? "Texture decode failed");
        return null;
    }

    private async Task<Sprite?> LoadImage(string url)
    {
        var name = ImageFiles.GetLegacyHashNameFromUrl(url);
        if ((textureCache.GetValueOrDefault(name) ?? ImageFiles.TryLoad(name)) is { } cached)
            return textureCache[name] = cached;
        if (ImageOf(await HttpTransport.GetPicture(url)) is not { } texture)
            return null;
        ImageFiles.SaveAside(texture, name, error => Log.Error($"Failed to cache image from url '{Redaction.Url(url)}': {error.Message}"));
        return textureCache[name] = texture;
    }
}
