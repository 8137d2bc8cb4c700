/*
 * Supplies the test doubles with which reward presentations run without a real screen: a view
 * whose steps only take time, a notifier, a resolver of destinations, an input binder and a
 * builder of granted rewards. The view and the notifier write to lists owned by the test, which
 * then compares the order of entries as plain text. Because the steps run on the game's clock, a
 * test must advance the game for a presentation to move on.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Engine.Tweens;

namespace Kessik.Client.Tests.Economy.Rewards.Receiver;

/// <summary>A view whose every step is an interval on the game's clock, played as the animator plays its own.</summary>
internal sealed class TimedView(List<string> log) : RewardPresentationView
{
    /// <summary>
    /// The length of each step in seconds, at the normal pace.
    /// </summary>
    public float Step { get; init; } = 1;

    public Exception? CleanupFailure { get; set; }

    /// <summary>
    /// Stays set once given, so the settling of each reward in the session throws it, not just the
    /// first.
    /// </summary>
    public Exception? SettleFailure { get; set; }

    public bool CleanedUp { get; private set; }

    public Task ShowIntroAsync(IReadOnlyList<RewardPresentationEntry> entries, AnimationPlayback playback, CancellationToken cancellationToken) =>
        Play("intro", playback, cancellationToken);

    public Task MoveToCenterAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken) =>
        Play("move", playback, cancellationToken);

    public Task EmphasizeAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken) =>
        Play("hold", playback, cancellationToken);

    public Task FlyToDestinationAsync(
        RewardInstanceId instanceId, RewardDestination destination, AnimationPlayback playback, CancellationToken cancellationToken) =>
        Play("fly", playback, cancellationToken);

    public Task HideAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken) =>
        Play("hide", playback, cancellationToken);

    /// <summary>
    /// The step is logged and played before the failure is thrown, so a failing settle still counts
    /// in the log.
    /// </summary>
    public async Task SettleAsync(RewardInstanceId instanceId, AnimationPlayback playback, CancellationToken cancellationToken)
    {
        await Play("settle", playback, cancellationToken);
        if (SettleFailure is { } failure)
            throw failure;
    }

    /// <summary>
    /// No playback is passed, so hurrying the session does not shorten this step. CleanedUp is set
    /// before the failure is thrown and therefore tells that the clean-up ran, not that it
    /// succeeded.
    /// </summary>
    public async Task CleanupAsync(CancellationToken cancellationToken)
    {
        await Play("cleanup", null, cancellationToken);
        CleanedUp = true;
        if (CleanupFailure is { } failure)
            throw failure;
    }

    private Task Play(string step, AnimationPlayback? playback, CancellationToken cancellationToken)
    {
        // Logged before the interval starts, so the list tells which steps have begun, not which
        // have ended. The 4 is the pace when hurried: a step of one second then takes a quarter of
        // a second.
        log.Add(step);
        return RewardTweenPlayback.PlayAsync(new Sequence().AppendInterval(Step), playback, 4, cancellationToken);
    }
}

/// <summary>
/// Notes only the name of each call, leaving out instance ids, so that a whole run can be compared
/// with a fixed list. RewardArrived alone adds its destination, since that is something the tests
/// check.
/// </summary>
internal sealed class RecordingNotifier(List<string> log) : RewardPresentationNotifier
{
    public void PresentationStarted(IReadOnlyList<RewardPresentationEntry> entries) => log.Add("PresentationStarted");

    public void IntroCompleted() => log.Add("IntroCompleted");

    public void RewardCentering(RewardInstanceId instanceId) => log.Add("RewardCentering");

    public void RewardCentered(RewardInstanceId instanceId) => log.Add("RewardCentered");

    public void RewardEmphasized(RewardInstanceId instanceId) => log.Add("RewardEmphasized");

    public void RewardDeparting(RewardInstanceId instanceId) => log.Add("RewardDeparting");

    public void RewardArrived(RewardInstanceId instanceId, RewardDestinationId destination) => log.Add($"RewardArrived:{destination}");

    public void RewardHidden(RewardInstanceId instanceId) => log.Add("RewardHidden");

    public void FastForwardStarted() => log.Add("FastForwardStarted");

    public void TransferCompleted() => log.Add("TransferCompleted");

    public void OutroCompleted() => log.Add("OutroCompleted");

    public void PresentationEnded() => log.Add("PresentationEnded");
}

internal sealed class Reachable(params string[] ids) : RewardDestinationResolver
{
    public bool TryResolve(RewardDestinationId destinationId, out RewardDestination destination)
    {
        // The out value has to be set even when the id is not among the reachable ones, so a
        // caller must go by the returned flag and not by the destination.
        destination = new(destinationId);
        return ids.Contains(destinationId.Value);
    }
}

/// <summary>
/// Keeps the session that currently takes input. A test can tap through it as the player would, and
/// a null afterwards shows that the session was released.
/// </summary>
internal sealed class Taps : SessionInputBinder
{
    public RewardPresentationSession? Bound { get; private set; }

    public void Bind(RewardPresentationSession session) => Bound = session;

    public void Unbind() => Bound = null;
}

internal static class Presentations
{
    /// <summary>
    /// A null destination selects the constructor without one, which leads to a reward that is
    /// hidden instead of flown. The amount is 10 throughout, as the tests look only at ids and
    /// order.
    /// </summary>
    public static GrantedRewardsPresentation Of(params (string Id, string? Destination)[] items) =>
        new([.. items.Select(item => item.Destination is { } to
            ? new GrantedRewardPresentationItem(new CurrencyRewardItem(item.Id, 10), new RewardDestinationId(to))
            : new GrantedRewardPresentationItem(new CurrencyRewardItem(item.Id, 10)))]);
}
