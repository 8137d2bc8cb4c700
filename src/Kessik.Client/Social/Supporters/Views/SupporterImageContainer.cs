using Infrastructure.ImageDownloader;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// A container that finds a picture's address in the reference data, downloads it, and shows its shipped picture when there
/// is no address or the download fails. A lookup that fails (an identifier it does not know, a theme without the style it
/// needs, a use before <see cref="Initialize"/>) answers none. Nothing is kept between calls: the downloader keeps its own
/// files. A large panel's borders are the view's, which slices whichever picture it is given.
/// </summary>
public abstract class SupporterImageContainer<TAsset>(Sprite defaultSprite, Func<string, Task<Sprite?>>? load) : UnityAssetContainer
    where TAsset : class
{
    private readonly Func<string, Task<Sprite?>> load = load ?? (url => ImageDownloader.Get().Load(url));

    public Sprite defaultSprite { get; } = defaultSprite;

    protected SupportBaseDataContainerService? service { get; private set; }

    public override Task Initialize()
    {
        service = ServiceLocator.Find<SupportBaseDataContainerService>();
        return Task.CompletedTask;
    }

    /// <summary>The lookup's answer: none when it failed, else the record of the picture at the address, or of the default.</summary>
    protected async Task<TAsset?> Dressed(string identifier, Lookup found, Func<string, Sprite, TAsset> record)
    {
        if (service is null || !found.Succeeded)
            return null;
        var sprite = string.IsNullOrEmpty(found.Url) ? null : await load(found.Url);
        return record(identifier, sprite ?? defaultSprite);
    }

    /// <summary>A support type of exactly that slug.</summary>
    protected SupportTypeDto? TypeOf(string slug) => service?.GetSupportTypes()?.FirstOrDefault(type => type?.Slug == slug);

    protected readonly record struct Lookup(bool Succeeded, string? Url)
    {
        public static Lookup Failed => new(false, null);

        public static Lookup At(string? url) => new(true, url);
    }
}
