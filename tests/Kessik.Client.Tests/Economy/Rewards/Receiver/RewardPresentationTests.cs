/*
 * Follows reward sessions from the queue to their final phase. The service turns granted rewards
 * into a session, the queue runs sessions one at a time, and the presenter leads the view through
 * the intro, the wait for a tap, the transfer of each reward and the outro. The tests move the
 * clock by hand; a view step lasts one second, so advancing by 1.1 ends the intro and no more. The
 * last test drives a session directly, without a queue.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;

namespace Kessik.Client.Tests.Economy.Rewards.Receiver;

public sealed class RewardPresentationTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so both lists start empty. Within
    /// one test they go on growing over all its sessions.
    /// </summary>
    private readonly List<string> steps = [];
    private readonly List<string> notes = [];
    private readonly Taps taps = new();

    [Fact]
    public void A_presentation_waits_for_a_tap_then_flies_what_it_can_reach_and_hides_the_rest_in_order()
    {
        using var client = new TestClient();
        var (service, _) = Service(new TimedView(steps));

        var session = service.Show(Presentations.Of(("coin", "coin"), ("star", null)));
        Assert.Equal(RewardPresentationPhase.Intro, session.Phase);
        // A tap during the intro must not be saved up: a minute after the intro has ended the
        // session is still waiting.
        session.Interact();
        client.Game.Advance(1.1);
        client.Game.Advance(60);
        Assert.Equal(RewardPresentationPhase.AwaitInteraction, session.Phase);

        // This tap goes through the binder's session, which shows that the presenter has bound the
        // input.
        taps.Bound!.Interact();
        client.Game.Until(() => session.IsCompleted, 30);

        Assert.Equal(RewardPresentationPhase.Completed, session.Phase);
        Assert.True(session.Completion.IsCompletedSuccessfully);
        Assert.Equal(
        [
            "PresentationStarted", "IntroCompleted",
            "RewardCentering", "RewardCentered", "RewardEmphasized", "RewardDeparting", "RewardArrived:coin",
            "RewardCentering", "RewardCentered", "RewardEmphasized", "RewardDeparting", "RewardHidden",
            "TransferCompleted", "PresentationEnded", "OutroCompleted",
        ], notes);
        // A settle follows each reward, whether it flew or was hidden, and the clean-up comes once
        // at the very end. Neither appears among the notes.
        Assert.Equal(["intro", "move", "hold", "fly", "settle", "move", "hold", "hide", "settle", "cleanup"], steps);
        Assert.Null(taps.Bound);
    }

    [Fact]
    public void A_tap_while_the_rewards_travel_hurries_every_later_step_once()
    {
        using var client = new TestClient();
        var (service, _) = Service(new TimedView(steps));
        // The coin is granted twice, so a session has to cope with two rewards of the same id.
        var session = service.Show(Presentations.Of(("coin", "coin"), ("gem", "gem"), ("coin", "coin")));
        client.Game.Advance(1.1);
        session.Interact();
        // Puts the session in the middle of the first reward's move, so the next tap hurries a
        // step that is already running.
        client.Game.Advance(0.6);
        Assert.Equal(RewardPresentationPhase.Transfer, session.Phase);

        // The second tap must change nothing, which the single FastForwardStarted note confirms.
        // At the normal pace the two later rewards alone would need six seconds to move, hold and
        // fly, so the limit of 4 also fails if only the current step is hurried.
        session.Interact();
        session.Interact();
        var hurriedAt = client.Game.Time.GetUtcNow();
        client.Game.Until(() => session.IsCompleted, 30);

        // Eight steps and a settle of a second each are left; at four times the pace, then the outro at its own.
        Assert.InRange((client.Game.Time.GetUtcNow() - hurriedAt).TotalSeconds, 2.5, 4);
        Assert.True(session.IsFastForwarded);
        Assert.Single(notes, note => note == "FastForwardStarted");
    }

    [Fact]
    public void Sessions_run_one_at_a_time_and_one_cancelled_while_queued_never_runs()
    {
        using var client = new TestClient();
        var (service, queue) = Service(new TimedView(steps));
        var first = service.Show(Presentations.Of(("coin", "coin")));
        var second = service.Show(Presentations.Of(("gem", "gem")));
        var third = service.Show(Presentations.Of(("coin", "coin")));

        // The running session does not count as pending, which leaves two of the three.
        Assert.Equal((2, RewardPresentationPhase.Queued), (queue.PendingCount, second.Phase));
        // A queued session has nothing to clean up, so it ends at once, without the clock moving.
        second.Cancel();
        Assert.Equal(RewardPresentationPhase.Cancelled, second.Phase);
        Assert.True(second.Completion.IsCanceled);

        client.Game.Advance(1.1);
        first.Interact();
        client.Game.Until(() => first.IsCompleted, 30);
        // Gives the queue a moment to pass over the cancelled session and start the third.
        client.Game.Advance(0.1);
        Assert.Equal(RewardPresentationPhase.Intro, third.Phase);
        client.Game.Advance(1.1);
        third.Interact();
        client.Game.Until(() => third.IsCompleted, 30);

        Assert.Equal(2, steps.Count(step => step == "intro"));
        Assert.False(queue.IsProcessing);
        // Cancelling a session that has already ended is harmless and leaves its phase alone.
        second.Cancel();
        Assert.Equal(RewardPresentationPhase.Cancelled, second.Phase);
    }

    [Fact]
    public void Cancelling_while_waiting_for_a_tap_ends_the_run_cancelled_and_cleans_up_but_the_outro_cannot_be_cancelled()
    {
        using var client = new TestClient();
        var view = new TimedView(steps);
        var (service, _) = Service(view);
        var waiting = service.Show(Presentations.Of(("coin", "coin")));
        client.Game.Advance(1.1);

        waiting.Cancel();
        // The clean-up still takes its second after the cancel, so the session does not end
        // immediately.
        client.Game.Until(() => waiting.IsCompleted, 30);
        Assert.Equal(RewardPresentationPhase.Cancelled, waiting.Phase);
        Assert.True(waiting.Completion.IsCanceled);
        Assert.Equal(["PresentationStarted", "IntroCompleted", "PresentationEnded"], notes);
        Assert.True(view.CleanedUp);

        // The same service is used again, which shows that a cancelled run does not block the
        // queue.
        var closing = service.Show(Presentations.Of(("coin", "coin")));
        client.Game.Advance(1.1);
        closing.Interact();
        // The log already holds the first run's clean-up, but the new intro has been logged after
        // it, so this waits for the second one.
        client.Game.Until(() => steps[^1] == "cleanup", 30);
        // By now the rewards have been transferred and only the outro is left. A cancel is ignored
        // here and the session ends as completed.
        closing.Cancel();
        client.Game.Until(() => closing.IsCompleted, 30);
        Assert.Equal(RewardPresentationPhase.Completed, closing.Phase);
    }

    public static TheoryData<string> Failures => ["cleanup", "settle"];

    /// <summary>
    /// A failure does not cut the run short. With a failing settle the second reward is still moved
    /// and settled, and the error is kept until the end. The session then faults with that very
    /// exception, and the outro is not reported as completed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_clean_up_or_settle_faults_the_session_with_its_error_after_every_reward_was_moved(string failing)
    {
        using var client = new TestClient();
        var error = new InvalidOperationException("broken " + failing);
        var view = new TimedView(steps) { CleanupFailure = failing == "cleanup" ? error : null, SettleFailure = failing == "settle" ? error : null };
        var (service, _) = Service(view);
        var session = service.Show(Presentations.Of(("coin", "coin"), ("gem", "gem")));
        client.Game.Advance(1.1);
        session.Interact();
        client.Game.Until(() => session.IsCompleted, 30);

        Assert.Equal(RewardPresentationPhase.Faulted, session.Phase);
        // A task wraps its error in an AggregateException, so the original instance is one level
        // down.
        Assert.Same(error, session.Completion.Exception!.InnerException);
        Assert.Equal(2, steps.Count(step => step == "settle"));
        Assert.Contains("PresentationEnded", notes);
        Assert.DoesNotContain("OutroCompleted", notes);
    }

    [Fact]
    public void A_session_keeps_its_final_phase_and_only_the_right_phases_take_a_tap()
    {
        // No presenter is involved, so the phases are entered by hand. The taps before and during
        // the intro leave the gate closed, and only the one in AwaitInteraction opens it.
        var session = new RewardPresentationSessionImplementation(RewardPresentationEntries.Create(Presentations.Of(("coin", "coin"))));
        session.Interact();
        session.EnterPhase(RewardPresentationPhase.Intro);
        session.Interact();
        Assert.False(session.Gate.IsReleased);
        session.EnterPhase(RewardPresentationPhase.AwaitInteraction);
        session.Interact();
        Assert.True(session.Gate.IsReleased);

        // The first ending wins: the later attempts to cancel, fault or enter a phase neither
        // throw nor change anything.
        session.CompleteSuccessfully();
        session.CompleteCancelled();
        session.Fault(new InvalidOperationException());
        session.EnterPhase(RewardPresentationPhase.Intro);
        Assert.Equal(RewardPresentationPhase.Completed, session.Phase);
        Assert.True(session.Completion.IsCompletedSuccessfully);
        Assert.Throws<ArgumentException>(() => new RewardPresentationSessionImplementation([]));
    }

    private (RewardReceiverService Service, RewardPresentationQueue Queue) Service(RewardPresentationView view)
    {
        // Only "coin" and "gem" can be reached; a reward bound elsewhere would be hidden. The
        // queue is returned with the service so that a test can look at what is pending.
        var queue = new RewardPresentationQueue(new RewardPresentationPresenter(view, new RecordingNotifier(notes), new Reachable("coin", "gem"), taps));
        return (new RewardReceiverServiceImplementation(queue), queue);
    }
}
