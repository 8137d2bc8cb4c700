/*
 * Turns each notification of a reward presentation into one log line, so that the order of steps
 * can be followed. Each method builds its text and hands it to Write, which does nothing when the
 * flag given at construction is false. The class keeps no state about the presentation, so it
 * accepts the steps in any order.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;

namespace Kessik.Client.Economy.Rewards.Receiver.Presenters;

/// <summary>Writes a debug line for every step of a presentation.</summary>
public sealed class LoggingRewardPresentationNotifier(bool isEnabled) : RewardPresentationNotifier
{
    /// <summary>
    /// A null list is logged as 0 rewards; the text is built before Write runs, so its catch would
    /// not cover a throw here.
    /// </summary>
    public void PresentationStarted(IReadOnlyList<RewardPresentationEntry> entries) =>
        Write($"presentation started with {entries?.Count ?? 0} reward(s)");

    public void IntroCompleted() => Write("intro completed");

    public void RewardCentering(RewardInstanceId instanceId) => Write($"reward centering: {instanceId}");

    public void RewardCentered(RewardInstanceId instanceId) => Write($"reward centered: {instanceId}");

    public void RewardEmphasized(RewardInstanceId instanceId) => Write($"reward emphasized: {instanceId}");

    public void RewardDeparting(RewardInstanceId instanceId) => Write($"reward departing: {instanceId}");

    public void RewardArrived(RewardInstanceId instanceId, RewardDestinationId destination) =>
        Write($"reward arrived at '{destination}': {instanceId}");

    public void RewardHidden(RewardInstanceId instanceId) => Write($"reward hidden: {instanceId}");

    public void FastForwardStarted() => Write("fast-forward requested");

    public void TransferCompleted() => Write("transfer completed");

    public void OutroCompleted() => Write("outro completed");

    public void PresentationEnded() => Write("presentation teardown");

    private void Write(string line)
    {
        // The caller has already built the string, so turning logging off saves the log call but
        // not the formatting.
        if (!isEnabled)
            return;
        try
        {
            Log.Info("[RewardReceiver]: " + line);
        }
        catch
        {
            // The log's trouble is not the presentation's.
        }
    }
}
