namespace Kessik.HostRun.Flow.Strategy;

/// <summary>What the game master's tools and the players' ratings of the game master ask of the match.</summary>
public interface IGameMasterRequests
{
    bool CanGodUseKickAbility();

    /// <summary>Whether the game master may still take a speaking turn.</summary>
    bool CanGodChallenge();

    bool CanGodTakeVotePermission();

    /// <summary>Sends a <c>GodAction</c> for that seat to the host; only the game master's own client sends it.</summary>
    void HandleSendingGodAction(int action, int targetID);

    void SendReportGod(string uuid, int reasonIndex);

    /// <summary>One of -2, 1 and 2, from the local player.</summary>
    void SendGodScore(int score);
}
