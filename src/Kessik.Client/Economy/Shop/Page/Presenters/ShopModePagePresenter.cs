using Infrastructure.ImageDownloader;
using Kessik.Client.Economy.ShopCore.Modes;
using Image = Kessik.Engine.Widgets.Image;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Shows the page background of the shop's current mode, the server's picture for each; none while it cannot be had.</summary>
public sealed class ShopModePagePresenter(Image background)
{
    private Dictionary<Type, string> urls = [];

    public void SetPageBackgrounds(string normalUrl, string giftingUrl) => urls = new()
    {
        [typeof(NormalShopMode)] = ShopJson.WebAddress(normalUrl),
        [typeof(GiftingShopMode)] = ShopJson.WebAddress(giftingUrl),
    };

    public async Task SetPageBackground(Type shopMode)
    {
        var url = urls.GetValueOrDefault(shopMode) ?? "";
        var sprite = url.Length == 0 ? null : await ImageDownloader.Get().OnError(message => Log.Warning(message)).Load(url);
        if (background.IsDestroyed)
            return;
        background.Sprite = sprite;
        background.Active = sprite is not null;
    }
}
