/*
 * Fetches the wallet with a GET and reads the answer into a list of entries while the response
 * object is being built, so OnSucceed runs only once the reading has worked.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Player.Wallet;

public sealed class WalletDataGetterRequest : GeneralPurposeMainServerRequest<WalletDataGetterResponse>
{
    protected override string GetLink() => "/api/player/wallet/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET;

    protected override void ManageSucceedResponse(JsonNode? response) => OnSucceed(new WalletDataGetterResponse(response));
}

public sealed class WalletDataGetterResponse(JsonNode? wallet) : IData
{
    /// <summary>An entry that is null holds no currency, and is left out.</summary>
    public List<WalletCurrencyDto> InventoryDto { get; } =
        [.. wallet.ReadAs<List<WalletCurrencyDto?>>().OfType<WalletCurrencyDto>()];
}
