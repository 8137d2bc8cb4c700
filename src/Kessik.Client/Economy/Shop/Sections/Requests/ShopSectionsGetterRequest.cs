using Kessik.Client.Net;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>The shop's sections, first page only.</summary>
public sealed class ShopSectionsGetterRequest()
    : PlainRequest<ShopSectionsGetterResponse>(HTTPRequestType.GET, "/api/shop/section/", answer => new(answer));
