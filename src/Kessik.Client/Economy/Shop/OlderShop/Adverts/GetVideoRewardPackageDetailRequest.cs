using Kessik.Client.Net;

namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

/// <summary>The video-reward packages: only the entries of type 4 of the reward package list.</summary>
public sealed class GetVideoRewardPackageDetailRequest()
    : PlainRequest<GetVideoRewardPackageDetailResponse>(HTTPRequestType.GET, "/api/reward/package/list_with_item/", answer => new(answer));
