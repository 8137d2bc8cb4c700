namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>One queued presentation, as its caller and the player's taps steer it.</summary>
public interface RewardPresentationSession
{
    RewardPresentationPhase Phase { get; }

    bool IsCompleted { get; }

    bool IsFastForwarded { get; }

    /// <summary>Succeeds when the presentation ran to its end, is cancelled with it, and fails with its error.</summary>
    Task Completion { get; }

    /// <summary>A tap: while waiting it lets the rewards go, while they travel it speeds them up, once.</summary>
    void Interact();

    void Cancel();
}
