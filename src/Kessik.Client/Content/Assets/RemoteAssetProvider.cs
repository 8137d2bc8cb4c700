/*
 * Turns a slug into a downloaded picture: Load checks the slug, looks up its address in
 * ImageUrlBySlugProvider, admits only HTTP or HTTPS, then awaits the shared ImageDownloader.
 * Failure reaches the caller as an exception in the returned task, never as a null result.
 */
using Infrastructure.ImageDownloader;

namespace Kessik.Client.Content.Assets;

/// <summary>Downloads the picture at the address that the server gave for a slug, through the shared image downloader.</summary>
public sealed class RemoteAssetProvider : Component, AssetProvider
{
    /// <summary>Whether the text is an absolute address whose scheme is HTTP or HTTPS.</summary>
    public static bool IsHttpUrl(string? value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    public async Task<T?> Load<T>(string identifier) where T : class
    {
        if (string.IsNullOrWhiteSpace(identifier))
            throw new ArgumentException("Asset identifier is null or empty.", nameof(identifier));
        if (!ImageUrlBySlugProvider.TryGetImageUrl(identifier, out var url))
            throw new InvalidOperationException($"Image url not found for identifier : {identifier}");
        if (!IsHttpUrl(url))
            throw new InvalidOperationException($"Invalid image url : {url}");

        // The checks above stay outside the try, so their exceptions arrive unwrapped; whatever
        // fails from here on is wrapped with the identifier.
        try
        {
            var sprite = await ImageDownloader.Get().Load(url)
                ?? throw new InvalidOperationException($"Downloaded asset is null. Url : {url}");
            // A mismatch is caught just below, so the caller finds the InvalidCastException as the
            // inner exception.
            return sprite as T ?? throw new InvalidCastException($"Downloaded asset type mismatch. Requested : {typeof(T).Name}");
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"Failed to load remote asset. Identifier : {identifier}", error);
        }
    }

    /// <summary>
    /// Fails through the returned task, so the exception appears on await and not at the call.
    /// </summary>
    public Task<T?> LoadDefault<T>(int assetType) where T : class => Task.FromException<T?>(
        new NotSupportedException(string.Format(null, "Default asset loading is not supported. AssetType : {0}", assetType)));
}
