using Kessik.Client.Net;
using Kessik.Client.Net.Presets;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Player.Wallet;

/// <summary>
/// The older fetch of the wallet, which most features send before they ask <see cref="WalletDataGetterRequestService"/>.
/// </summary>
public sealed class GetWalletRequest()
    : PlainRequest<GetWalletResponseData>(HTTPRequestType.GET, "/api/player/wallet/", answer => new(answer));

/// <summary>Reading it has updated the wallet and the data store.</summary>
public sealed class GetWalletResponseData : IData
{
    public GetWalletResponseData(JsonNode? answer)
    {
        Log.Info("UPDATING WALLET");
        WalletResponseDeserializer = new(answer);
    }

    public WalletResponseDeserializer WalletResponseDeserializer { get; }
}
