namespace GameRules.Application.Contract.Boundary.Output.Responses.Challenge;

public class PlayerChallengeAvailabilityResponse : Response
{
    public bool IsChallengeAvailable;
}

// The wire spells these keys in lower case.
public class ChallengeDemandResponse : Response
{
    public int playerId;
}

public class ChallengeAcceptResponse : Response
{
    public int playerId;
}
