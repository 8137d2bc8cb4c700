using Kessik.Client.Net.Images;
using Kessik.Client.Net.Logging;
using Kessik.Client.Net.Transport;
using Kessik.Engine.Drawing;

namespace Infrastructure.ImageDownloader;

/// <summary>
/// Turns a URL into a sprite outside the request layer, for rewards and offers: from memory, else from the file it was kept
/// in, else from the network. It shares its folder with <see cref="ImageLoadManager"/>.
/// </summary>
public sealed class ImageDownloader : Component
{
    private static ImageDownloader? instance;

    /// <summary>By file name, not by URL: two URLs of one name share their picture.</summary>
    private readonly Dictionary<string, Sprite> textureCache = [];
    private Action<string>? onError;

    public static ImageDownloader Get() => instance.IfAlive() ?? (instance = Instantiate<ImageDownloader>(Stage.Persistent));

    /// <summary>The name of a URL's file: a hash of the URL, and ".png".</summary>
    public static string GetHashNameFromUrl(string url) => ImageFiles.GetLegacyHashNameFromUrl(url);

    /// <summary>The folder of the files, with its separator at the end.</summary>
    public static string GetPath() => ImageFiles.Folder + Path.DirectorySeparatorChar;

    /// <summary>Sets who is told about a URL that is not one.</summary>
    public ImageDownloader OnError(Action<string>? callback)
    {
        onError = callback;
        return this;
    }

    /// <summary>Yields null for a bad URL or a failed download; a file that cannot be written is logged, and the picture still comes.</summary>
    public Task<Sprite?> Load(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            TriggerError("URL is null or empty.");
            return Task.FromResult<Sprite?>(null);
        }

        // A path on the device is no address: only a download is this loader's job.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.IsFile)
        {
            TriggerError("URL format is invalid.");
            return Task.FromResult<Sprite?>(null);
        }

        return LoadImage(address.AbsoluteUri);
    }

    /// <summary>
    /// The picture over the whole texture, centred. A picture here is always drawn whole, so it is the texture itself, shared by
    /// every caller of one file.
    /// </summary>
    private static Sprite ConvertTextureToSprite(Sprite texture) => texture;

    /// <summary>A file that does not decode is let go, and the picture is downloaded again.</summary>
    private static Sprite? LoadTextureFromFile(string path) => ImageFiles.TryLoadFile(path);

    /// <summary>Written on a worker: the picture is the caller's at once, and a failure to write it is only logged.</summary>
    private static void SaveTextureToFile(Sprite texture, string path, string url) => ImageFiles.SaveFileAside(texture, path,
        error => Log.Error($"Failed to cache image from url '{Redaction.Url(url)}': {error.Message}"));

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
        var name = GetHashNameFromUrl(url);
        var path = GetPath() + name;
        if (textureCache.GetValueOrDefault(name) is { } remembered)
            return ConvertTextureToSprite(remembered);
        if (LoadTextureFromFile(path) is { } kept)
            return ConvertTextureToSprite(textureCache[name] = kept);
        if (ImageOf(await HttpTransport.GetPicture(url)) is not { } texture)
            return null;
        SaveTextureToFile(texture, path, url);
        return ConvertTextureToSprite(textureCache[name] = texture);
    }

    private void TriggerError(string message) => onError?.Invoke(message);
}
