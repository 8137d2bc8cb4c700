namespace GameRules.Application.Contract.Boundary.Output;

/// <summary>One step of a match, as the rules tell it to one player or to all.</summary>
public abstract class Response
{
    public Guid MatchId { get; set; }
}
