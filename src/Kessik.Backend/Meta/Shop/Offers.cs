namespace Kessik.Backend.Meta.Shop;

/// <summary>What the home page asks of the shop. Nothing can be paid for here, so nothing is on offer and no package is new.</summary>
internal static class Offers
{
    private static readonly object[] None = [];

    public static void Map(Routes routes)
    {
        routes.SignedIn.Get("/v1/api/shop/package/occasional/", _ => None);
        routes.SignedIn.Get("/api/notify/live/", _ => new { ShopPackage = None, AdvanceOfferShopPackage = None });
    }
}
