/*
 * Defines the two calls that the match items make to the meta server: a GET for the item list and
 * a POST that reports a use. Each request supplies its path and method, and turns the JSON answer
 * into a response object that it passes to OnSucceed. The senders in MatchItemServices get the
 * outcome through the actions they give to SendRequest.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Match.Items.Requests;

public sealed class ConsumableMatchItemsDataGetterRequest : GeneralPurposeMainServerRequest<ConsumableMatchItemsDataGetterResponse>
{
    protected override string GetLink() => "/v1/api/match/items";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET;

    /// <summary>
    /// The list is read before OnSucceed is called, so an answer that makes ReadAs throw is not
    /// reported as a success from here.
    /// </summary>
    protected override void ManageSucceedResponse(JsonNode? response) =>
        OnSucceed(new ConsumableMatchItemsDataGetterResponse(response.ReadAs<List<ConsumableMatchItemDto>>()));
}

public sealed class ConsumableMatchItemsDataGetterResponse(List<ConsumableMatchItemDto> matchItemsDto) : IData
{
    public List<ConsumableMatchItemDto> MatchItemsDto { get; } = matchItemsDto;
}

/// <summary>Tells the meta server that the player has used one item in that match, and with which currency.</summary>
public sealed class MatchItemConsumerRequest(string matchUuid, int matchItemId, int currencyID)
    : GeneralPurposeMainServerRequest<MatchItemConsumerResponse>
{
    /// <summary>
    /// In this initializer the name means the constructor's parameter; in the methods below it
    /// means the property. The same holds for the next two.
    /// </summary>
    public int matchItemId { get; } = matchItemId;

    public int currencyID { get; } = currencyID;

    public string matchUuid { get; } = matchUuid;

    // The id is the server's own, but it still must not reshape the path.
    protected override string GetLink() => $"/v1/api/match/{Uri.EscapeDataString(matchUuid)}/purchase/item/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    /// <summary>
    /// The body names only the item and the currency; the match is named by the path.
    /// </summary>
    protected override void AddParametersToJsonObject(JsonObject members)
    {
        members.Add("match_item_id", matchItemId);
        members.Add("currency_id", currencyID);
    }

    protected override void ManageSucceedResponse(JsonNode? response) =>
        OnSucceed(new MatchItemConsumerResponse(response.ReadAs<MatchItemPurchasingData>()));
}

public sealed class MatchItemConsumerResponse(MatchItemPurchasingData matchItemPurchasingData) : IData
{
    public MatchItemPurchasingData matchItemPurchasingData { get; } = matchItemPurchasingData;

    public MatchItemPurchasingData GetMatchItemPurchasingData() => matchItemPurchasingData;
}
