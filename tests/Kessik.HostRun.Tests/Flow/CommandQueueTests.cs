/*
 * Tests when queued commands start and finish. Commands are added to the manager, and the invoker
 * that was set up with it starts them on the context's ticks once SetReadyToExecute has been
 * called; one test calls the manager's HandleCommands itself. Scripted commands write their start
 * and their completion into the shared list events, so each expected list reads as a timeline.
 */
using Kessik.HostRun.Flow;
using Microsoft.Extensions.Time.Testing;

namespace Kessik.HostRun.Tests.Flow;

public sealed class CommandQueueTests
{
    private readonly MatchContext context = new(new FakeTimeProvider(), seed: 1);
    private readonly CommandManager manager = new();
    private readonly List<string> events = [];

    public CommandQueueTests() => context.Invoker.Setup(manager);

    [Fact]
    public void Commands_start_one_a_tick_once_ready_and_each_only_after_the_last_has_finished()
    {
        var slow = Queue("slow", _ => { });
        Queue("a", command => command.Finish());
        Queue("b", command => command.Finish());
        context.Tick();
        // Null means that no tick is called for, here because the invoker is not ready and later
        // because slow is still running.
        Assert.Null(context.TimeUntilDue);

        context.Invoker.SetReadyToExecute();
        context.Tick();
        context.Tick();
        Assert.Equal(["slow"], events);
        Assert.Null(context.TimeUntilDue);

        slow.Finish();
        // Finishing again must do nothing, or "slow done" would be listed twice.
        slow.Finish();
        Assert.Equal(TimeSpan.Zero, context.TimeUntilDue);
        context.Tick();
        // The command a finishes within its own start, yet b is not listed: one tick starts one
        // command.
        Assert.Equal(["slow", "slow done", "a", "a done"], events);
    }

    [Fact]
    public void A_command_that_fails_holds_up_neither_the_queue_nor_its_completion()
    {
        // The script never calls Finish, so "broken done" can only come from the way the failure
        // is handled.
        Queue("broken", _ => throw new InvalidOperationException("broken"));
        Queue("next", _ => { });
        context.Invoker.SetReadyToExecute();

        context.Tick();
        context.Tick();

        Assert.Equal(["broken", "broken done", "next"], events);
    }

    [Fact]
    public void Recorded_history_holds_nothing_back_and_is_listed_after_todays_waiting_commands()
    {
        ICommand[] recorded = [Record(day: 1), Record(day: 2)];
        var waiting = Queue("live", _ => { }, day: 2);

        // The waiting command comes first although it was added last, and recorded[0] is left out
        // because it belongs to day 1.
        Assert.Equal([waiting, recorded[1]], manager.GetTodaysCommandHistory(2));
        manager.HandleCommands();
        Assert.Equal(["live"], events);
    }

    [Fact]
    public void An_action_waits_until_every_queued_command_has_started()
    {
        // With nothing queued the action runs on the spot, even before the invoker is ready.
        context.Invoker.AddToPendingCommandList(() => events.Add("at once"));
        Queue("a", command => command.Finish());
        Queue("b", _ => { });
        // It waits for a and b to start but not to finish, as b never does.
        context.Invoker.AddToPendingCommandList(() => events.Add("snapshot"));
        context.Invoker.SetReadyToExecute();

        for (var tick = 0; tick < 3; tick++)
            context.Tick();

        Assert.Equal(["at once", "a", "a done", "b", "snapshot"], events);
    }

    private EmptyCommand Record(int day)
    {
        var command = new EmptyCommand(manager.GetCommandNumber(), day);
        command.FakeFinish();
        manager.UpdateCommandHistory(command);
        return command;
    }

    private Scripted Queue(string name, Action<Scripted> execute, int day = 0)
    {
        var command = new Scripted(day, self =>
        {
            events.Add(name);
            execute(self);
        });
        command.RegisterOnComplete(() => events.Add("replaced"));
        // A later registration takes the place of the earlier one, so "replaced" must not turn up
        // in any expected list. Swapping these two lines would break every test that looks for a
        // completion.
        command.RegisterOnComplete(() => events.Add($"{name} done"));
        manager.AddCommand(command);
        return command;
    }

    private sealed class Scripted(int day, Action<Scripted> execute) : BasicCommand
    {
        public override CommandData? Payload => null;

        public override string Name() => "Scripted";

        public override void Execute() => execute(this);

        public override int Number() => 0;

        public override void SetNumber(int number) => throw new NotSupportedException();

        public override int GetOpCode() => 0;

        public override int GetDayNumber() => day;
    }
}
