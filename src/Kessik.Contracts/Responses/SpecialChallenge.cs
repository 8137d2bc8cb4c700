/*
 * Reports the auction of a special challenge: its opening prices, accepted bids with the next
 * prices, refusals, the winner, its end and the speaking turn won. An inventory update travels as
 * a response of its own.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Ports.Gateways.Inventory;

namespace GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;

public class SpecialChallengeAuctionOpenedResponse : Response
{
    public List<Currency>? initialPriceOptions;
}

public class SpecialChallengeBidAcceptedResponse : Response
{
    public int newOwnerPlayerId;
    /// <summary>
    /// Gives the choices for the next bid, not the price just paid.
    /// </summary>
    public List<Currency>? nextChallengePriceOptions;
}

public class CannotBuySpecialChallengeResponse : Response
{
    public CannotBuySpecialChallengeReason reason;
}

public class UpdateInventoryResponse : Response
{
    public List<Currency>? newInventory;
}

public class SpecialChallengeAuctionWonResponse : Response
{
    public int winnerPlayerId;
}

public class SpecialChallengeAuctionEndedResponse : Response;

public class SpecialChallengeSpeakingResponse : Response
{
    public PlayerTurnDto PlayerTurnDto;
}

/// <summary>
/// The numbers are explicit, so reordering the members keeps their values; an unset reason reads as
/// AuctionClosed, which is 0.
/// </summary>
public enum CannotBuySpecialChallengeReason
{
    AuctionClosed = 0,
    IsDead = 1,
    Inactive = 2,
    IsMutedByPsychiatrist = 3,
    AlreadyBought = 4,
    InsufficientBidCredit = 5,
    Failed = 6,
    SomeBodyElseOnTheDeal = 7,
    YourBidProcessing = 8,
}
