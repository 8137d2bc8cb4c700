/*
 * Drives one session through intro, tap, transfer and outro, and settles how it ended. RunAsync
 * wraps RunPhasesAsync, which enters each phase and calls TransferAsync for one entry after
 * another. Errors and cancellations are held back until the input is unbound and the view cleaned
 * up, and only then is the session ended. The work that follows an arrival overlaps with later
 * transfers and is gathered in a list that must finish before the outro.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>
/// Runs one session from its intro to its end: each reward in turn comes to the centre, is held and flies to its place or
/// hides, then the overlay closes. Every step is told to the notifier; the session is completed, cancelled or faulted here.
/// </summary>
public sealed class RewardPresentationPresenter : RewardPresentationRunner
{
    private readonly RewardPresentationView view;
    private readonly RewardPresentationNotifier notifier;
    private readonly RewardDestinationResolver destinationResolver;
    private readonly SessionInputBinder inputBinder;

    public RewardPresentationPresenter(
        RewardPresentationView view, RewardPresentationNotifier notifier, RewardDestinationResolver destinationResolver,
        SessionInputBinder inputBinder)
    {
        this.view = view ?? throw new ArgumentNullException(nameof(view));
        this.notifier = notifier ?? throw new ArgumentNullException(nameof(notifier));
        this.destinationResolver = destinationResolver ?? throw new ArgumentNullException(nameof(destinationResolver));
        this.inputBinder = inputBinder ?? throw new ArgumentNullException(nameof(inputBinder));
    }

    public async Task RunAsync(RewardPresentationSessionImplementation session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var cancelled = false;
        Exception? failure = null;
        try
        {
            // Taps are bound before the first phase, so they are already connected when the
            // session starts to wait for one.
            inputBinder.Bind(session);
            session.Playback.FastForwardRequested += OnFastForwardRequested;
            await RunPhasesAsync(session);
        }
        catch (OperationCanceledException)
        {
            cancelled = true;
        }
        catch (Exception error)
        {
            failure = error;
        }

        // Each step has its own guard, so one that throws does not skip the next. Unsubscribing
        // comes first, so no fast-forward notice can follow PresentationEnded.
        Quietly(() => session.Playback.FastForwardRequested -= OnFastForwardRequested);
        Quietly(inputBinder.Unbind);
        Quietly(notifier.PresentationEnded);
        Exception? cleanupFailure = null;
        try
        {
            // The session's own token may already be cancelled, so the clean-up gets one that
            // never is. It is awaited before the session ends, which keeps the queue from starting
            // the next one over an open overlay.
            await view.CleanupAsync(CancellationToken.None);
        }
        catch (Exception error)
        {
            cleanupFailure = error;
        }

        // The first cause wins. If a flight fails and the clean-up fails as well, the session
        // carries the flight's error; if the player's side cancelled and the clean-up fails, it
        // still ends as cancelled. A clean-up error counts only after an otherwise good run.
        if (failure is not null)
            session.Fault(failure);
        else if (cancelled)
            session.CompleteCancelled();
        else if (cleanupFailure is not null)
            session.Fault(cleanupFailure);
        else
        {
            // Told before the session completes; should this call throw, the error leaves RunAsync
            // and the queue faults the session with it.
            notifier.OutroCompleted();
            session.CompleteSuccessfully();
        }
    }

    private async Task RunPhasesAsync(RewardPresentationSessionImplementation session)
    {
        var token = session.CancellationToken;
        var playback = session.Playback;
        token.ThrowIfCancellationRequested();
        notifier.PresentationStarted(session.Entries);
        session.EnterPhase(RewardPresentationPhase.Intro);
        await view.ShowIntroAsync(session.Entries, playback, token);
        notifier.IntroCompleted();
        // The phase must change before the wait, because Interact opens the gate only in this
        // phase.
        session.EnterPhase(RewardPresentationPhase.AwaitInteraction);
        await session.Gate.WaitAsync(token);
        session.EnterPhase(RewardPresentationPhase.Transfer);
        // Collects the settling work that TransferAsync starts but does not await.
        List<Task> settles = [];
        foreach (var entry in session.Entries)
        {
            // Stops between two rewards even when the view's last step ended normally despite a
            // cancelled token.
            token.ThrowIfCancellationRequested();
            await TransferAsync(entry, playback, token, settles);
        }

        await WhenAllEnded(settles);
        notifier.TransferCompleted();
        // Taps have no effect from this phase on. The outro itself is played by the clean-up in
        // RunAsync, after this method returns.
        session.EnterPhase(RewardPresentationPhase.Outro);
    }

    private async Task TransferAsync(
        RewardPresentationEntry entry, AnimationPlayback playback, CancellationToken token, List<Task> settles)
    {
        var id = entry.InstanceId;
        notifier.RewardCentering(id);
        await view.MoveToCenterAsync(id, playback, token);
        notifier.RewardCentered(id);
        await view.EmphasizeAsync(id, playback, token);
        notifier.RewardEmphasized(id);
        notifier.RewardDeparting(id);
        // The destination is resolved only now, just before departure, so it reflects what can be
        // reached at this moment. An entry without a destination, or with one that does not
        // resolve, is hidden instead of failing the run.
        if (entry.Destination is { } destinationId && destinationResolver.TryResolve(destinationId, out var destination))
        {
            await view.FlyToDestinationAsync(id, destination, playback, token);
            notifier.RewardArrived(id, destination.Id);
        }
        else
        {
            await view.HideAsync(id, playback, token);
            notifier.RewardHidden(id);
        }

        // Only started here, so the next reward can move to the centre while this one settles.
        settles.Add(view.SettleAsync(id, playback, token));
    }

    /// <summary>Waits for all; a failure among them wins over a cancellation.</summary>
    private static async Task WhenAllEnded(List<Task> settles)
    {
        try
        {
            // WhenAll waits for each task even when one fails early, so none is still running when
            // the results are read.
            await Task.WhenAll(settles);
        }
        catch
        {
            // Looked at below, where a failure counts before a cancellation.
        }

        // Unwraps the AggregateException so the session faults with the view's own error. With one
        // task cancelled, one faulted and one done, the fault is thrown.
        if (settles.FirstOrDefault(settle => settle.IsFaulted)?.Exception is { } failure)
            throw failure.InnerException ?? failure;
        if (settles.Any(settle => settle.IsCanceled))
            throw new OperationCanceledException();
    }

    /// <summary>
    /// Guarded because it runs inside the player's tap: an error in the notifier must not come out
    /// of Interact.
    /// </summary>
    private void OnFastForwardRequested() => Quietly(notifier.FastForwardStarted);

    private static void Quietly(Action action)
    {
        try
        {
            action();
        }
        catch
        {
            // What is done on the way out must not stop the rest of it.
        }
    }
}
