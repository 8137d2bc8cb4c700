using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Payments;

/// <summary>
/// A purchase that the meta server charges from the wallet, or records for a free package. The attempt's key goes in a
/// header: the server answers a repeat of the same key with the first outcome, and charges once.
/// </summary>
public abstract class PurchaseWithoutCashRequest : GeneralPurposeMainServerRequest<PurchaseAnswer>
{
    private int packageId;

    public string AttemptKey { get; set; } = PurchaseAttempt.NewKey();

    public void SetPackageID(int id) => packageId = id;

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    protected override void AddParametersToJsonObject(JsonObject body) => body.Add("shop_package", packageId);

    protected override void AddHeaderOrParameterToRequestBuilder() =>
        requestBuilder.AddHeader(PurchaseAttempt.Header, AttemptKey);

    protected override void ManageSucceedResponse(JsonNode? response) => OnSucceed(new PurchaseAnswer(response));
}

/// <summary>
/// What the server answers a purchase that it charged and granted, or a receipt that it verified: among the rest, the
/// player's wallet as the purchase left it, which the client takes as it stands rather than reading the wallet again.
/// </summary>
public sealed class PurchaseAnswer(JsonNode? answer) : IData
{
    /// <summary>None where the answer carried no wallet.</summary>
    public WalletDataGetterResponse? Wallet { get; } =
        answer is JsonObject && answer.ContainsKey("wallet") && answer["wallet"] is JsonArray wallet ? new(wallet) : null;
}

/// <summary>A purchase for another player: the server checks that the receiver, named by their public id, may be given it.</summary>
public abstract class GiftingPurchaseWithoutCashRequest : PurchaseWithoutCashRequest
{
    private string giftedPlayerQuorvelId = "";

    public void SetGiftedPlayerQuorvelId(string quorvelId) => giftedPlayerQuorvelId = quorvelId;

    protected override void AddParametersToJsonObject(JsonObject body)
    {
        base.AddParametersToJsonObject(body);
        body.Add("quorvel_id", giftedPlayerQuorvelId);
    }
}

public sealed class ShopPackageGiftingPurchaseWithoutCashRequest : GiftingPurchaseWithoutCashRequest
{
    protected override string GetLink() => "/api/player/gift-purchase/purchase_with_out_cash/";
}

public sealed class AdvancedLimitedOfferGiftingPurchaseWithoutCashRequest : GiftingPurchaseWithoutCashRequest
{
    protected override string GetLink() => "/api/player/gift-purchase/advanced_offer_purchase_without_cash/";
}

public sealed class ShopPackagePurchaseWithoutCashRequest : PurchaseWithoutCashRequest
{
    protected override string GetLink() => "/api/player/purchase_with_out_cash/";
}

public sealed class AdvancedLimitedOfferPurchaseWithoutCashRequest : PurchaseWithoutCashRequest
{
    protected override string GetLink() => "/api/player/advanced_offer_purchase_without_cash/";
}
