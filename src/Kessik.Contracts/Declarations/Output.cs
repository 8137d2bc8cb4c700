/*
 * Declares what the rules ask about a player's assets, how they reach clients, and the exceptions
 * for failures in this work. The asset calls carry match and player ids, except the starting
 * price, which depends on match and day. Prices come back as one amount with a currency name,
 * unlike the option lists of the Inventory namespace.
 */
namespace GameRules.Application.Contract.Boundary.Output;

public struct EmoteRequest
{
    public Guid matchId;
    public int playerId;
    public string emoteId;
    public string emoteName;
}

public struct StickerRequest
{
    public Guid matchId;
    public int playerId;
    public string stickerId;
}

public struct SpecialInquiryUseRequest
{
    public Guid matchId;
    public int playerId;
    public int matchItemId;
}

public struct SpecialInquiryUseResult
{
    /// <summary>
    /// Each use returns the price of the next one, so a caller can show it without asking again.
    /// </summary>
    public int NextPrice;
    public string CurrencyName;
}

public struct AuctionStartingPriceRequest
{
    public Guid matchId;
    public int dayNumber;
}

public struct AuctionStartingPriceResult
{
    public int StartingPrice;
    public string CurrencyName;
}

public struct PlaceBidRequest
{
    public Guid matchId;
    public int playerId;
    public int previousBidder;
    public int dayNumber;
}

public struct PlaceBidResult
{
    public int NextPrice;
    public string CurrencyName;
    public bool IsFinalBid;
}

/// <summary>
/// Unrelated to the Inventory exception of the same name, so each needs its own catch clause.
/// </summary>
public class InsufficientBidCreditException : Exception;

public class NotEnoughCreditToPay : Exception;

public class FailedToAbandonGame(string message) : Exception(message);

public class FailedToCancelMatch(string message) : Exception(message);

public class RejoinFailedException(string message, Exception inner) : Exception(message, inner);

public class FailedToExitFromGame(string message) : Exception(message);

/// <summary>What the rules may spend or use of a player's assets.</summary>
public interface AssetValidatorGateway
{
    /// <summary>
    /// Only answers yes or no, whereas the inquiry and bid calls below return the next price.
    /// </summary>
    Task<bool> CanUseEmote(EmoteRequest request);
    Task<bool> CanUseSticker(StickerRequest request);
    Task<SpecialInquiryUseResult> UseSpecialInquiry(SpecialInquiryUseRequest request);
    Task<AuctionStartingPriceResult> GetAuctionStartingPrice(AuctionStartingPriceRequest request);
    Task<PlaceBidResult> PlaceBid(PlaceBidRequest request);
}

public interface ClientNotifier
{
    Task RequestFailed(Response response);
    /// <summary>
    /// No match id is passed, so the implementation must find the recipients from the response or
    /// its own state.
    /// </summary>
    Task NotifyAllPlayers(Response response);
    Task NotifySinglePlayer(int playerId, Response response);
    Task SendRejoinToPlayer(Commands.RejoinGameData data);
    Task SendCancel(Commands.CancelGameNotification notification);
}

public interface GameTerminator
{
    Task Execute(Guid matchId);
}
