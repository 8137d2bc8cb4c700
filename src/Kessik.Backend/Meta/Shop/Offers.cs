namespace Kessik.Backend.Meta.Shop;

/// <summary>Nothing can be paid for here, so the shop has no offer and no new package for the home page.</summary>
internal static class Offers
{
    private static readonly object[] None = [];

    public static void Map(Routes routes)
    {
        routes.SignedIn.Get("/v1/api/shop/package/occasional/", _ => None);
        routes.SignedIn.Get("/api/notify/live/", _ => new { ShopPackage = None, AdvanceOfferShopPackage = None });
    }
}
