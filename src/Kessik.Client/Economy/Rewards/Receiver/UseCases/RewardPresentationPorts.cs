using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>How the animations read whether the player asked to hurry.</summary>
public interface AnimationPlayback
{
    bool IsFastForwarded { get; }

    event Action FastForwardRequested;
}

/// <summary>
/// The screen side of a presentation. Every step ends as cancelled when its token is, and with an error when it fails.
/// </summary>
public interface RewardPresentationView
{
    /// <summary>Opens the overlay, makes one item view for each entry and plays the intro.</summary>
    Task ShowIntroAsync(IReadOnlyList<RewardPresentationEntry> entries, AnimationPlayback playback, CancellationToken cancellationToken);

    Task MoveToCenterAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken);

    Task EmphasizeAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken);

    Task FlyToDestinationAsync(
        RewardInstanceId instanceId, RewardDestination destination, AnimationPlayback playback, CancellationToken cancellationToken);

    Task HideAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken);

    /// <summary>What follows one item's arrival; it may still run while later items travel.</summary>
    Task SettleAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken);

    /// <summary>Plays the outro and lets everything go. It is never cancelled.</summary>
    Task CleanupAsync(CancellationToken cancellationToken);
}

public interface RewardDestinationResolver
{
    /// <summary>Whether the destination can be reached now.</summary>
    bool TryResolve(RewardDestinationId destinationId, out RewardDestination destination);
}

public interface SessionInputBinder
{
    /// <summary>From now on the player's taps on the overlay reach the session.</summary>
    void Bind(RewardPresentationSession session);

    void Unbind();
}
