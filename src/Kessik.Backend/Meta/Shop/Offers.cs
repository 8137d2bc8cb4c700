namespace Kessik.Backend.Meta.Shop;

/// <summary>What the home page asks of the shop: the special offer on sale now, and which packages are new.</summary>
internal sealed class Offers(Shop shop)
{
    public void Map(Routes routes)
    {
        routes.SignedIn.Get("/v1/api/shop/package/occasional/", call => shop.Occasional(call.Player.Id));
        routes.SignedIn.Get("/api/notify/live/", _ => shop.NewInShop());
    }
}
