/*
 * Carries the answers players give while a bomb is live: a password try, the guardian's refusal,
 * or the guardian's sacrificial try.
 */
namespace GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal;

public class BombDefusalPasswordRequest : Request
{
    public int Password;
}

public class BombGuardianIgnoreRequest : Request;

public class BombGuardianSacrificialDefuseRequest : Request
{
    public int Password;
}
