using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules;

/// <summary>What the rules model needs of the strategy that receives the match's commands and, on the host, drives it.</summary>
public interface IMatchStrategy
{
    /// <summary>Who has the floor or is being voted on; -1 when nobody is.</summary>
    int CurrentSpeakerId { get; }

    /// <summary>Starts the host's phase machine.</summary>
    void SetupGame();

    /// <summary>Chooses what the host does when the step that waits for this reply runs out of time.</summary>
    void SetOnTimeoutAction(OpCode opCode);
}
