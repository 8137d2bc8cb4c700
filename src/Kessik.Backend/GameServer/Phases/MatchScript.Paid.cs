/*
 * Sells the special inquiry and runs the auction of the day's last speech, both paid in gems
 * through the room. OfferSpecialInquiry opens the sale, OpenAuction starts the bidding, and
 * CloseAuction ends both; in between, TakePurchase handles inquiries itself and passes bids to
 * Bid. A purchase or a bid is recorded here only after the room has taken the payment, and the id
 * that the room returns is kept so that the payment can be settled or given back later.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Input.Requests.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using GameRules.Application.Contract.Ports.Gateways.Inventory;

namespace Kessik.Backend.GameServer.Phases;

// What players buy with gems in a match: the special inquiry, and the day's last speech at auction.
internal sealed partial class MatchScript
{
    public const string Gem = "gem";
    private const string Coin = "coin";

    /// <summary>The special inquiry's price, by how many have been bought in the match; its length is the match's limit.</summary>
    public static readonly IReadOnlyList<int> InquiryPrices = [10, 20];

    public const int AuctionStart = 5;
    public const int AuctionStep = 5;

    /// <summary>
    /// The size of this set does double work: it is the number of inquiries sold and the index of
    /// the next price.
    /// </summary>
    private readonly HashSet<int> inquiryBuyers = [];
    // The inquiries bought whose result has not come yet: a match that ends first, or is lost, gives them back.
    private readonly List<long> inquiriesUnanswered = [];
    private Auction? auction;

    /// <summary>
    /// With none sold the price is 10, and with one sold it is 20. After two the list has run out
    /// and the price reads 0, which is not charged, as TakePurchase refuses when none are left.
    /// </summary>
    private int InquiryPrice => inquiryBuyers.Count < InquiryPrices.Count ? InquiryPrices[inquiryBuyers.Count] : 0;

    private int InquiriesLeft => InquiryPrices.Count - inquiryBuyers.Count;

    private void OfferSpecialInquiry()
    {
        foreach (var seat in table.Playing().Where(room.IsPerson))
            ToSeat(seat, new SpecialInquiryAvailableResponse
            {
                Price = InquiryPrice,
                CurrencyName = Gem,
                RemainingPurchaseCount = InquiriesLeft,
                LimitUsagePerGame = InquiryPrices.Count,
            });
        ToAll(new SpecialInquiryAvailabilityStatusResponse { Wiggle = InquiriesLeft > 0, Interaction = true });
        // Set even when no inquiry is left, so that a request to buy is answered with the cap
        // response and not passed over.
        inquiryOpen = true;
    }

    /// <summary>
    /// True from the offer until CloseAuction; outside that time a purchase request gets no answer.
    /// </summary>
    private bool inquiryOpen;

    private bool TakePurchase(int seat, Request request)
    {
        switch (request)
        {
            case SpecialInquiryPurchaseRequest when inquiryOpen && table.IsPlaying(seat) && room.IsPerson(seat):
                if (InquiriesLeft == 0 || inquiryBuyers.Contains(seat))
                {
                    ToSeat(seat, new SpecialInquiryCapReachedResponse
                    {
                        IsGameLimitReached = InquiriesLeft == 0,
                        IsPlayerLimitReached = inquiryBuyers.Contains(seat),
                        Message = "سقف استعلام ویژه پر شده است",
                    });
                    return false;
                }

                // Charged before anything is recorded, so a null from the room leaves nothing to
                // undo. The price also has to be read before the seat joins inquiryBuyers, which
                // moves it on to the next one.
                if (room.Charge(seat, InquiryPrice, "special_inquiry") is not { } purchase)
                {
                    ToSeat(seat, new SpecialInquiryToastResponse { playerId = seat, message = "الماس کافی نداری" });
                    return false;
                }

                inquiryBuyers.Add(seat);
                inquiriesUnanswered.Add(purchase);
                inquiryBought = true;
                // Sent after the buyer has been added, so the numbers are those for the next
                // buyer: after the first sale, one left at 20.
                ToAll(new SpecialInquiryPurchasedResponse
                {
                    BuyerName = room.Profiles[seat].name,
                    BuyerId = seat,
                    RemainingPurchaseCount = InquiriesLeft,
                    NextPrice = InquiryPrice,
                    CurrencyName = Gem,
                });
                return true;
            case BidOnSpecialChallengeRequest:
                return Bid(seat);
            default:
                return false;
        }
    }

    // The auction of the day's last speech.

    private void OpenAuction()
    {
        // No auction is created then, and a bid is answered with AuctionClosed.
        if (!room.SpecialChallengeAvailable)
            return;
        auction = new() { Price = AuctionStart };
        foreach (var seat in table.Playing())
            ToSeat(seat, new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(AuctionStart)] });
    }

    /// <summary>Closes the day's auction, and returns the seat that won it, if anybody did and is still in the game.</summary>
    private int? CloseAuction()
    {
        // Stands before the early return because the sale of inquiries has to end on a day without
        // an auction too.
        inquiryOpen = false;
        if (auction is not { } closing)
            return null;
        auction = null;
        // Null both when nobody has bid and when the highest bidder has left. Entry tells the two
        // apart below: only the second has a bid to refund.
        var owner = closing.Owner is { } seat && table.IsPlaying(seat) ? seat : (int?)null;
        // An owner who has left the game since the bid will not speak, and gets the bid back.
        if (closing.Entry is { } bid && owner is not null)
            room.Keep(bid);
        else if (closing.Entry is { } unspent && closing.Owner is { } gone)
        {
            room.Refund(unspent);
            ToSeat(gone, new UpdateInventoryResponse { newInventory = WalletOf(gone) });
        }

        if (owner is { } winner)
            ToAll(new SpecialChallengeAuctionWonResponse { winnerPlayerId = winner });
        ToAll(new SpecialChallengeAuctionEndedResponse());
        return owner;
    }

    private bool Bid(int seat)
    {
        // The first arm that fits gives the reason, so a seat that is both out of the game and
        // away is told IsDead. The null arm makes sure that an auction exists wherever refusal
        // comes out null, and the next step relies on that.
        CannotBuySpecialChallengeReason? refusal = auction switch
        {
            null => CannotBuySpecialChallengeReason.AuctionClosed,
            _ when !table.IsPlaying(seat) => CannotBuySpecialChallengeReason.IsDead,
            _ when room.AwaySince(seat) is not null => CannotBuySpecialChallengeReason.Inactive,
            { Owner: var owner } when owner == seat => CannotBuySpecialChallengeReason.AlreadyBought,
            _ when !room.IsPerson(seat) => CannotBuySpecialChallengeReason.Failed,
            _ => null,
        };
        // The standing bid's entry goes to the room along with the new bid, and no separate refund
        // is made here. A null result means that the bid was not taken, and the auction stays as
        // it was.
        if (refusal is null && room.Bid(seat, auction!.Price, table.Day, auction.Entry) is { } entry)
        {
            // Read before the owner is overwritten, as the outbid seat must still be sent its
            // wallet.
            var outbid = auction.Owner;
            (auction.Owner, auction.Entry) = (seat, entry);
            // The bid was made at the old price, and the next one costs a step more: 5, then 10,
            // then 15.
            auction.Price += AuctionStep;
            ToAll(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = seat, nextChallengePriceOptions = [Gems(auction.Price)] });
            ToSeat(seat, new UpdateInventoryResponse { newInventory = WalletOf(seat) });
            if (outbid is { } previous)
                ToSeat(previous, new UpdateInventoryResponse { newInventory = WalletOf(previous) });
            return true;
        }

        // With no refusal from the checks above, it was the room that turned the bid down, and
        // that is reported as a lack of credit.
        ToSeat(seat, new CannotBuySpecialChallengeResponse { reason = refusal ?? CannotBuySpecialChallengeReason.InsufficientBidCredit });
        return false;
    }

    private List<Currency> WalletOf(int seat) => room.Wallet(seat) is var (gems, coins)
        ? [new() { name = Coin, amount = coins }, Gems(gems)]
        : [];

    private static Currency Gems(int amount) => new() { name = Gem, amount = amount };

    private sealed class Auction
    {
        /// <summary>
        /// What the next bid costs, not what the owner has paid: once there is an owner, that is
        /// one step less.
        /// </summary>
        public int Price { get; set; }

        /// <summary>
        /// Bid sets this together with Entry, so a seat without a bid, or a bid without a seat,
        /// does not arise there.
        /// </summary>
        public int? Owner { get; set; }

        /// <summary>The owner's bid in the purse, to give back when it is outbid.</summary>
        public long? Entry { get; set; }
    }
}
