using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>One call for each step of a presentation, in the order the presenter takes them.</summary>
public interface RewardPresentationNotifier
{
    void PresentationStarted(IReadOnlyList<RewardPresentationEntry> entries);

    void IntroCompleted();

    void RewardCentering(RewardInstanceId instanceId);

    void RewardCentered(RewardInstanceId instanceId);

    void RewardEmphasized(RewardInstanceId instanceId);

    void RewardDeparting(RewardInstanceId instanceId);

    void RewardArrived(RewardInstanceId instanceId, RewardDestinationId destination);

    void RewardHidden(RewardInstanceId instanceId);

    void FastForwardStarted();

    void TransferCompleted();

    void OutroCompleted();

    /// <summary>Sent at the end of every run, however it ended, before the clean-up.</summary>
    void PresentationEnded();
}
