/*
 * Declares the port for auction prices and bids, where a price is a list of currency options.
 * Several types share their names with those in the Boundary.Output namespace, which carry a
 * single price, so code importing both must qualify them.
 */
namespace GameRules.Application.Contract.Ports.Gateways.Inventory;

public struct Currency
{
    /// <summary>The currency's name.</summary>
    public string name;
    public int amount;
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
    public List<Currency> nextBidPurchaseOptions;
    public List<Currency> currentOwnerUpdatedInventory;
    public List<Currency> previousOwnerUpdatedInventory;
}

public struct AuctionStartingPriceRequest
{
    public Guid matchId;
    public int dayNumber;
}

public struct StartingPriceResult
{
    public List<Currency> startingPriceOptions;
}

/// <summary>
/// A catch clause for the exception of the same name in Boundary.Output does not catch this one.
/// </summary>
public class InsufficientBidCreditException : Exception;

public interface InventoryValidatorGateway
{
    Task<PlaceBidResult> PlaceBid(PlaceBidRequest request);
    Task<StartingPriceResult> GetAuctionStartingPrice(AuctionStartingPriceRequest request);
}
