/*
 * Carries requests about challenges: demanding one, accepting a named demandant, and bidding on
 * the special one.
 */
namespace GameRules.Application.Contract.Boundary.Input.Requests.Challenge;

public class ChallengeDemandRequest : Request;

public class ChallengeAcceptRequest : Request
{
    public int challengeDemandant;
}

public class BidOnSpecialChallengeRequest : Request;
