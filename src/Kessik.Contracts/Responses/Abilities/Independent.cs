/*
 * Prompts Roriva to write a letter or to shoot, and announces the letter with its time window.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;

public class UseWriteLetterAbilityResponse : Response;

public class UseRorivaShotAbilityResponse : TargetedAbilityResponse;

public class RorivaLetterAnnouncementResponse : Response
{
    /// <summary>
    /// Starts as empty text, but null can still be assigned.
    /// </summary>
    public string? Message = "";
    public DateTime StartTime;
    public DateTime EndTime;
}
