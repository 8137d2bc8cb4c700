using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;

namespace Kessik.HostRun.Rules;

/// <summary>What the model and the commands need of the strategy that receives the match and, on the host, drives it.</summary>
public interface IMatchStrategy
{
    ICommandFlow Flow { get; }

    /// <summary>Who has the floor or is being voted on; -1 when nobody is.</summary>
    int CurrentSpeakerId { get; }

    /// <summary>The local player has accepted a challenge in this speaking turn.</summary>
    bool alreadyChallenged { get; set; }

    bool AmIHost();

    /// <summary>
    /// Whether one person sits among bots and nobody watches: the host then ends a step once all whom it waits for have
    /// answered, since its length hides nothing from anyone.
    /// </summary>
    bool IsOnePersonAmongBots { get; }

    /// <summary>Starts the host's phase machine.</summary>
    void SetupGame();

    /// <summary>Chooses what the host does when the step that waits for this reply runs out of time.</summary>
    void SetOnTimeoutAction(OpCode opCode);

    /// <summary>On the host, answers a player's message.</summary>
    void ManageMessageCommandFromClient(MessageCommandData data);

    void SendReact(string react);

    void RequestChallenge(int getterId, int giverId);

    void AcceptChallenge(int getterId, int giverId);

    void SendEmote(int senderId, int getterId, string matchItemName);

    void RequestGunCarrierAbility();

    void GunCarrierShot(int targetId);
}
