/*
 * Exercises two event dispatchers: the bus, which admits one listener of a class, and the
 * propagator, which goes by the object. Listener implements both listener interfaces and runs the
 * action it was given, which lets a test record deliveries in heard. Publish sends one event over
 * the bus and then adds a bar, so heard reads as one section per event.
 */
using Core.EventPropagators;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using BusListener = Quorvel.Fundamental.EventManagement.EventListener;
using PropagatorListener = Core.EventPropagators.EventListener;

namespace Kessik.Core.Tests.Events;

public sealed class EventBusTests
{
    private readonly BasicEventManager bus = new();
    private string heard = "";

    [Fact]
    public void The_bus_takes_one_listener_of_a_class_at_a_time()
    {
        Listener first = new(() => heard += "1"), second = new(() => heard += "2");
        bus.Register(first);
        bus.Register(second);
        bus.Register(new OtherListener(() => heard += "o"));
        bus.UnRegister(second);
        Publish();
        bus.UnRegister(first);
        Publish();
        bus.Register(second);
        Publish();

        // While first holds the place of their class, second is refused, and unregistering second
        // leaves first alone: 1o. Without first, o remains. Then second gets in behind the other
        // listener: o2.
        Assert.Equal("1o|o|o2|", heard);
    }

    [Fact]
    public void Changes_made_during_a_delivery_count_from_the_next_event()
    {
        var leaver = new OtherListener(() => heard += "leaver");
        // Registered ahead of leaver, so the changes happen before leaver's turn, and leaver still
        // hears the first event. On the second event another newcomer is refused because its class
        // is taken.
        bus.Register(new Listener(() =>
        {
            bus.UnRegister(leaver);
            bus.Register(new OtherListener(() => heard += "newcomer"));
        }));
        bus.Register(leaver);
        Publish();
        Publish();

        Assert.Equal("leaver|newcomer|", heard);
    }

    [Fact]
    public void A_failing_listener_ends_the_delivery_and_the_publisher_sees_why()
    {
        bus.Register(new Listener(() => throw new FormatException()));
        bus.Register(new OtherListener(() => heard += "late"));

        // The bar is appended after Propagate returns, so the exception skips it too.
        Assert.Throws<FormatException>(Publish);
        Assert.Empty(heard);
    }

    [Fact]
    public async Task Listeners_that_come_and_go_on_other_threads_leave_the_bus_whole()
    {
        // Four different classes, so that the one-per-class rule refuses none of them.
        BusListener[] comers = [new Listener(() => { }), new OtherListener(() => { }), new ThirdListener(), new FourthListener()];
        var workers = comers.Select(comer => Task.Run(() =>
        {
            for (var i = 0; i < 20_000; i++)
            {
                bus.Register(comer);
                bus.UnRegister(comer);
            }
        })).ToArray();
        while (!workers.All(worker => worker.IsCompleted))
            bus.Propagate(new UserLogout(), this);

        // A list changed on two threads at once throws, or loses or doubles its entries.
        await Task.WhenAll(workers);
        // A leftover from the loops would hold the place of its class with an empty action, and
        // the 1 or the 2 would be missing.
        bus.Register(new Listener(() => heard += "1"));
        bus.Register(new OtherListener(() => heard += "2"));
        Publish();
        Assert.Equal("12|", heard);
    }

    [Fact]
    public void A_propagator_takes_each_object_once_whatever_its_class()
    {
        var propagator = new EventPropagatorImplementation();
        var second = new Listener(() => heard += "2");
        var first = new Listener(() =>
        {
            heard += "1";
            propagator.UnregisterListener(second);
        });
        // Here first is offered twice and kept once, while second gets in despite its equal class.
        // It hears the ping during which it is unregistered, then drops out: 12, then 1.
        foreach (var listener in new[] { first, second, first })
            propagator.RegisterListener(listener);
        propagator.Propagate(new Ping());
        propagator.Propagate(new Ping());

        Assert.Equal("121", heard);
    }

    private void Publish()
    {
        bus.Propagate(new UserLogout(), this);
        heard += "|";
    }

    private sealed class Ping : Event;

    private class Listener(Action react) : BusListener, PropagatorListener
    {
        public void OnEvent(GameEvent evt, object? sender) => react();

        public void OnEvent(Event propagatedEvent) => react();
    }

    private sealed class OtherListener(Action react) : Listener(react);

    private sealed class ThirdListener() : Listener(() => { });

    private sealed class FourthListener() : Listener(() => { });
}
