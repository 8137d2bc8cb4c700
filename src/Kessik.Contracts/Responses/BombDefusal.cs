/*
 * Reports a bomb defusal, from its announcement and timed wake-ups through the guardian's choice
 * and the chosen password to success or failure. Outcomes without fields are told apart by their
 * class.
 */
namespace GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;

public class BombDefusalAnnouncementResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
}

public class BombDefusalWakeUpResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
}

public class BombGuardianWakeUpResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
}

/// <summary>
/// Does not derive from BombGuardianWakeUpResponse, so code matching that class will not catch the
/// hinted form.
/// </summary>
public class BombGuardianWakeUpHintedResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
    public int Hint;
}

public class BombGuardianChoseToSacrificeResponse : Response;

public class BombGuardianIgnoreResponse : Response;

public class BombDefusalChosenPasswordResponse : Response
{
    public int ChosenPassword;
}

public class BombSuccessfulDefuseResponse : Response;

public class BombFailedDefuseResponse : Response;
