/*
 * Sends a new request at each call, turns its answer into package models through SetResponseData
 * and wraps them in a result marked successful; nothing is kept between calls.
 */
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

/// <summary>The limited offers, fresh from the server at each call.</summary>
public sealed class NormalLimitedOfferShopPackageGetterRequester : LimitedOfferShopPackageGetterRequester
{
    public Task<ShopRequesterResult> SendRequest() => new LimitedOfferShopPackageGetterRequest().AskResult(
        answer => new ShopRequesterResultImplementation<List<ShopPackageModel>>(true, SetResponseData(answer.GetLimitedOfferShopPackagesDto())));

    /// <summary>
    /// Needs only the DTO, so an answer already at hand can be converted without a request.
    /// </summary>
    public List<ShopPackageModel> SetResponseData(LimitedOfferShopPackagesDto dto) => new LimitedOfferShopPackageModelAdapter().CreateModel(dto);
}
