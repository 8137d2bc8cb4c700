/*
 * Reports the sale of special inquiries: the offer with its price and limits, whether it can be
 * used, a purchase, and refusals over a cap or funds.
 */
namespace GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;

public class SpecialInquiryAvailableResponse : Response
{
    public int Price;
    public string? CurrencyName;
    public int RemainingPurchaseCount;
    public int LimitUsagePerGame;
}

public class SpecialInquiryAvailabilityStatusResponse : Response
{
    public bool Wiggle;
    public bool Interaction;
}

public class SpecialInquiryPurchasedResponse : Response
{
    public string? BuyerName;
    public int BuyerId;
    public int RemainingPurchaseCount;
    /// <summary>
    /// Sent with the purchase, so a client can show the new price without another offer.
    /// </summary>
    public int NextPrice;
    public string? CurrencyName;
}

public class SpecialInquiryCapReachedResponse : Response
{
    public bool IsGameLimitReached;
    public bool IsPlayerLimitReached;
    public string? Message;
}

public class SpecialInquiryInsufficientFundsResponse : Response;
