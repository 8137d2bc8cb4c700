/*
 * The stages of a session, from Queued to one of three ends: Completed, Cancelled or Faulted.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public enum RewardPresentationPhase
{
    Queued = 0,
    Intro = 1,
    AwaitInteraction = 2,
    Transfer = 3,
    Outro = 4,
    Completed = 5,
    Cancelled = 6,
    Faulted = 7,
}
