/*
 * Carries Roriva's shot, aimed through the inherited Target, and Roriva's letter, whose text may
 * be null.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;

namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;

public class RorivaShotAbilityRequest : TargetedAbilityRequest;

public class RorivaLetterRequest : Request
{
    public string? Message;
}
