namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Runs one session to its end; it completes, cancels or faults the session itself before it returns.</summary>
public interface RewardPresentationRunner
{
    Task RunAsync(RewardPresentationSessionImplementation session);
}
