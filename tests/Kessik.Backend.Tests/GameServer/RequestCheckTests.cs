/*
 * Sends requests that the rules must refuse, and bids that move gems, to a match on the test
 * backend. The first test wraps its refusals in Unchanged, which compares what the room has told
 * its seats before and after. Answers to prompts are built by reflection: RequestFor picks the
 * request type that fits the prompt, and Envelope wraps it for Rooms.Receive. The auction tests
 * follow each bid through three records that must agree: the wallet balance, the match_purchases
 * rows and the inventory update sent to the player.
 */
using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using InterfaceAdapters.Contract.GameRequest;
using Kessik.Backend.GameServer.Phases;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.GameServer;

public class RequestCheckTests : GameServerTest
{
    [Fact]
    public async Task Forged_requests_are_refused_and_change_nothing()
    {
        var (match, people) = await Seat(2, seed: 3);
        var room = Rooms.Find(match)!;
        var (me, other) = (people[0], people[1]);
        var (mySeat, otherSeat) = (room.SeatOf(me), room.SeatOf(other));

        // Another seat's turn: the request claims to be that seat, but the connection is mine.
        RunUntil(() => Post.Responses<DayPlayerSpeakingResponse>(me).LastOrDefault()?.PlayerTurnDto.CurrentTurn == otherSeat);
        Unchanged(() => Assert.False(Ask(me, new SkippingSpeakRequestModel { requesterId = otherSeat })));
        // Another match.
        Unchanged(() => Assert.False(Ask(other, new SkippingSpeakRequestModel { requesterId = otherSeat }, Guid.NewGuid())));
        // The wrong phase: a doctor's heal by day.
        Unchanged(() => Assert.False(Ask(me, new DoctorHealAbilityRequest { requesterId = mySeat, Target = otherSeat })));
        // A limit: one like a turn.
        Assert.True(Ask(me, new PlayerLikeRequest { requesterId = mySeat }));
        Unchanged(() => Assert.False(Ask(me, new PlayerLikeRequest { requesterId = mySeat })));
        // The speaker may skip; the turn ends and the next begins.
        Assert.True(Ask(other, new SkippingSpeakRequestModel { requesterId = mySeat }));

        // A target that the prompt did not offer.
        RunUntil(() => Post.Responses<TargetedAbilityResponse>(me).Concat(Post.Responses<TargetedAbilityResponse>(other)).Any());
        // Either person may be the one prompted, so each account is paired with its first prompt
        // and the first pair that has one is used.
        var (asker, prompt) = people.Select(account => (account, Post.Responses<TargetedAbilityResponse>(account).FirstOrDefault()))
            .First(pair => pair.Item2 is not null);
        // The lowest seat missing from the offer; First throws if the prompt offers all of them.
        var notOffered = Enumerable.Range(0, ServerTable.Players).First(seat => !prompt!.AvailablePlayers.Contains(seat));
        var request = RequestFor(prompt!);
        request.Target = notOffered;
        Unchanged(() => Assert.False(Rooms.Receive(asker, Envelope(asker, request))));
        // The same request object is sent again with a lawful target. That it is now taken shows
        // that the refusal did not use up the limit.
        request.Target = prompt!.AvailablePlayers[0];
        Assert.True(Rooms.Receive(asker, Envelope(asker, request)));
        // Its limit is spent now: the same answer again is refused.
        Unchanged(() => Assert.False(Rooms.Receive(asker, Envelope(asker, request))));
    }

    [Fact]
    public async Task A_bid_takes_its_gems_once_and_the_outbid_gets_them_back_once()
    {
        var (match, people) = await Seat(3, seed: 5, gems: 100);
        var (first, second, poor) = (people[0], people[1], people[2]);
        // Withdrawing the whole balance leaves exactly 0, so this person cannot meet any price.
        Backend.Wallets.Withdraw(poor, new(Currency.Gem, Gems(poor)));
        var start = Gems(first);
        Assert.Equal(start, Gems(second));
        RunUntil(() => Post.Responses<SpecialChallengeAuctionOpenedResponse>(first).Count > 0);

        Assert.True(Ask(first, new BidOnSpecialChallengeRequest()));
        // The gems leave the wallet when the bid is accepted, not when the auction closes.
        Assert.Equal(start - MatchScript.AuctionStart, Gems(first));
        // The owner's repeated bid buys nothing more.
        Assert.False(Ask(first, new BidOnSpecialChallengeRequest()));
        Assert.Equal(CannotBuySpecialChallengeReason.AlreadyBought, Post.Responses<CannotBuySpecialChallengeResponse>(first).Single().reason);

        // With opening price P and step S, the first bid costs P and the second P + S, and the
        // price offered next is P + 2S, as the check on the accepted bid's options asks.
        var secondPrice = MatchScript.AuctionStart + MatchScript.AuctionStep;
        Assert.True(Ask(second, new BidOnSpecialChallengeRequest()));
        // Both halves of the exchange show at once: the outbid is back at the starting balance
        // while the new owner has paid.
        Assert.Equal((start, start - secondPrice), (Gems(first), Gems(second)));
        Assert.Equal(secondPrice + MatchScript.AuctionStep, Post.Responses<SpecialChallengeBidAcceptedResponse>(poor).Last().nextChallengePriceOptions![0].amount);
        // The refund must also reach the player's screen, so the last inventory sent has to show
        // the full balance again.
        Assert.Equal(start, Post.Responses<UpdateInventoryResponse>(first).Last().newInventory!.Single(currency => currency.name == "gem").amount);

        // Too poor to bid: refused, and nothing is taken or given back.
        var rows = Rows(match);
        Assert.False(Ask(poor, new BidOnSpecialChallengeRequest()));
        Assert.Equal(CannotBuySpecialChallengeReason.InsufficientBidCredit, Post.Responses<CannotBuySpecialChallengeResponse>(poor).Single().reason);
        Assert.Equal((0, start, start - secondPrice), (Gems(poor), Gems(first), Gems(second)));
        Assert.Equal(rows, Rows(match));

        Assert.Equal(
            [(first, MatchScript.AuctionStart, "refunded"), (second, secondPrice, "open")],
            Rows(match));

        // The auction closes on the second bid, which is kept; the first was given back once.
        RunUntil(() => Post.Responses<SpecialChallengeAuctionEndedResponse>(first).Count > 0);
        Assert.Equal([(first, MatchScript.AuctionStart, "refunded"), (second, secondPrice, "kept")], Rows(match));
        Assert.Equal((start, start - secondPrice), (Gems(first), Gems(second)));
        // The winner's id serves as an index into people, so this line relies on the people
        // sitting in list order on the first seats.
        Assert.Equal(second, people[Post.Responses<SpecialChallengeAuctionWonResponse>(poor).Single().winnerPlayerId]);
        // With one bid refunded and the other kept, no purchase is left open for GiveBackLost to
        // return.
        Assert.Equal(0, Backend.GameRooms.Purse.GiveBackLost());
    }

    [Fact]
    public async Task A_bid_whose_owner_leaves_the_game_before_the_auction_closes_is_given_back()
    {
        var (match, people) = await Seat(2, seed: 5, gems: 100);
        var (owner, other) = (people[0], people[1]);
        var start = Gems(owner);
        RunUntil(() => Post.Responses<SpecialChallengeAuctionOpenedResponse>(owner).Count > 0);
        Assert.True(Ask(owner, new BidOnSpecialChallengeRequest()));
        // The bid is still open when its owner walks out, so the auction will close on a leading
        // bid with nobody behind it.
        Assert.True(Ask(owner, new ExitGameRequestModel()));

        // The end is watched through the other player, who is still in the match.
        RunUntil(() => Post.Responses<SpecialChallengeAuctionEndedResponse>(other).Count > 0);
        Assert.Empty(Post.Responses<SpecialChallengeAuctionWonResponse>(other));
        // The state goes to "refunded" and not "kept", although nobody outbid the owner.
        Assert.Equal([(owner, MatchScript.AuctionStart, "refunded")], Rows(match));
        Assert.Equal(start, Gems(owner));
        Assert.Equal(start, Post.Responses<UpdateInventoryResponse>(owner).Last().newInventory!.Single(currency => currency.name == "gem").amount);
    }

    private int Gems(int account) => Backend.Wallets.Balance(account, Currency.Gem);

    /// <summary>
    /// Ordering by id fixes the order of the list, and the expected lists follow it with the
    /// earlier bid first. The match id is compared as text.
    /// </summary>
    private List<(int, int, string)> Rows(Guid match) => Backend.Store.Query(
        $"SELECT player_id, gems, state FROM match_purchases WHERE match_id = {match.ToString()} ORDER BY id",
        row => (row.GetInt32(0), row.GetInt32(1), row.GetString(2)));

    /// <summary>Runs the refusal and demands that no seat was sent anything for it.</summary>
    private void Unchanged(Action refused)
    {
        // Single throws unless exactly one room is open, so a test using this helper can run only
        // one match.
        var room = Rooms.All.Single();
        // The measure is the number of recorded responses summed over the player seats. ToldTo
        // throws for a bot's seat that is not written down, so the room has to record those too.
        var before = Enumerable.Range(0, ServerTable.Players).Sum(seat => room.ToldTo(seat).Count);
        refused();
        Assert.Equal(before, Enumerable.Range(0, ServerTable.Players).Sum(seat => room.ToldTo(seat).Count));
    }

    /// <summary>
    /// Wraps a request whose concrete type is known only at run time. The generic envelope is
    /// closed over that type by reflection and built from the account's token and the request; the
    /// match id is set afterwards from the same token. Activator throws if no constructor fits
    /// these two arguments.
    /// </summary>
    private GeneralGameRequestModel Envelope(int account, TargetedAbilityRequest request)
    {
        var type = typeof(GeneralGameRequestModel<>).MakeGenericType(request.GetType());
        var envelope = (GeneralGameRequestModel)Activator.CreateInstance(type, Token(account).token, request)!;
        envelope.matchGuid = Token(account).matchId;
        return envelope;
    }

    /// <summary>The request that answers an ability's prompt.</summary>
    private static TargetedAbilityRequest RequestFor(TargetedAbilityResponse prompt)
    {
        // The pairing goes by type name, so a UseHealAbilityResponse leads to
        // "DoctorHealAbilityRequest". A prompt missing from the list throws with its own name,
        // which tells the maintainer which line to add.
        var name = prompt.GetType().Name switch
        {
            "AlCaponeUseAbilityResponse" or "UseAlCaponeShotAbilityResponse" => "AlCaponeShotAbilityRequest",
            "UseLockAbilityResponse" => "LockAbilityRequest",
            "UseMagicianShotAbilityResponse" => "MagicianShotAbilityRequest",
            "UseBomberShotAbilityResponse" => "BomberShotAbilityRequest",
            "UsePlantBombAbilityResponse" => "PlantBombAbilityRequest",
            "UseRorivaShotAbilityResponse" => "RorivaShotAbilityRequest",
            "UseHealAbilityResponse" => "DoctorHealAbilityRequest",
            "UseInspectionAbilityResponse" => "DetectiveInspectionAbilityRequest",
            "UseProfessionalAbilityResponse" => "ProfessionalShotAbilityRequest",
            "UseGunslingerAbilityResponse" => "GunCarrierGivingGunAbilityRequest",
            "UseOceanTeamUpAbilityResponse" => "OceanTeamUpAbilityRequest",
            var other => throw new InvalidOperationException(other),
        };
        // The lookup uses the simple name across the whole assembly; a missing or repeated name
        // makes Single throw.
        var type = typeof(TargetedAbilityRequest).Assembly.GetTypes().Single(type => type.Name == name);
        var request = (TargetedAbilityRequest)Activator.CreateInstance(type)!;
        // Requests without a public Password field give null here and are left as they are; the
        // others carry 2.
        type.GetField("Password")?.SetValue(request, 2);
        return request;
    }
}
