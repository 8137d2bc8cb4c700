namespace Kessik.Backend.Meta.Shop;

/// <summary>What the home page asks of the shop: which packages are new.</summary>
internal sealed class Offers(Shop shop)
{
    public void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/notify/live/", _ => shop.NewInShop());
    }
}
