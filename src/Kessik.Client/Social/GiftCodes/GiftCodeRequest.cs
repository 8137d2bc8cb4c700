using Kessik.Client.Net;

namespace Kessik.Client.Social.GiftCodes;

/// <summary>Redeems a code; the server puts what it is worth into the wallet.</summary>
public sealed class GiftCodeRequest(string giftCode) : PlainRequest<GiftCodeResponse>(
    HTTPRequestType.POST, "/api/player/gift-code/", _ => new(), new() { ["code"] = giftCode });
