using Infrastructure.ImageDownloader;
using Kessik.Client.Economy.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Offers;

/// <summary>A picture from the server's address, put on its icon once it has come; until then, or without it, the game's own.</summary>
public sealed class SpecialOfferRemoteImageItem : Stack
{
    public SpecialOfferRemoteImageItem() => this.Sized(SpecialOfferSingleItem.PictureSide).Holding(icon.Fill());

    public Image icon { get; } = new(mode: ImageMode.Fit);

    public void Setup(string imageUrl, Emblem fallback)
    {
        icon.Sprite = KitArt.Of(fallback);
        if (ShopJson.WebAddress(imageUrl) is not { Length: > 0 } url)
            return;
        _ = Show(url);
    }

    private async Task Show(string url)
    {
        var sprite = await ImageDownloader.Get().Load(url);
        if (!IsDestroyed && !icon.IsDestroyed && sprite is not null)
            icon.Sprite = sprite;
    }
}
