/*
 * Pins down how the static ServiceLocator registers, finds and removes services, with and without
 * a registry, and under concurrent lookups. The registry outlives a test, so the constructor
 * clears it first, and each test then chooses whether to call Init.
 */
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Core.Tests.Services;

public sealed class ServiceLocatorTests
{
    /// <summary>
    /// xUnit creates a new instance for every test, so this runs before each of them.
    /// </summary>
    public ServiceLocatorTests() => ServiceLocator.Clear();

    [Fact]
    public void The_first_registration_answers_and_removal_takes_one_or_all()
    {
        BasicEventManager first = new(), second = new();
        ServiceLocator.Init();
        foreach (var service in new[] { first, second, first })
            ServiceLocator.Register(service);
        // A second Init keeps what is registered, or the Find below would throw.
        ServiceLocator.Init();
        Assert.Same(first, ServiceLocator.Find<EventManager>());

        // The generic form removes the first match alone: first, second, first becomes second,
        // first. An instance registered twice therefore counts twice.
        ServiceLocator.UnRegister<EventManager>();
        Assert.Equal([second, first], ServiceLocator.FindAll<EventManager>());

        // The form that takes a Type removes every match, after which Find throws where FindOrNull
        // would give null.
        ServiceLocator.UnRegister(typeof(EventManager));
        var error = Assert.Throws<InvalidOperationException>(ServiceLocator.Find<EventManager>);
        Assert.Equal("Service of type 'Quorvel.Fundamental.EventManagement.EventManager' could not be found.", error.Message);
    }

    [Fact]
    public void Without_a_registry_removal_by_type_only_logs_and_an_installer_makes_one()
    {
        using var log = new LogRecorder();
        ServiceLocator.UnRegister(null);
        ServiceLocator.UnRegister(typeof(EventManager));
        Assert.Null(ServiceLocator.FindOrNull<EventManager>());
        Assert.Throws<InvalidOperationException>(() => ServiceLocator.Register(new BasicEventManager()));

        // The first Install finds no registry, logs that and creates one. The second finds it
        // there, which is why the message appears once for two services.
        new BusInstaller().Install();
        new BusInstaller().Install();

        Assert.Equal(2, ServiceLocator.FindAll<EventManager>().Count);
        Assert.Equal(
            [
                "There input type is null",
                "There is no service of type EventManager",
                "Service locator was not inited. Will init now.",
            ],
            log.Messages);
    }

    [Fact]
    public async Task Lookups_from_other_threads_find_the_registry_whole_while_the_main_thread_registers_and_removes()
    {
        ServiceLocator.Init();
        var bus = new BasicEventManager();
        ServiceLocator.Register(bus);
        using var stop = new CancellationTokenSource();
        var lookups = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // One that the index names, and one that only the walk through every service can answer.
                Assert.Same(bus, ServiceLocator.Find<EventManager>());
                Assert.Null(ServiceLocator.FindOrNull<IComparable>());
            }
        })).ToList();

        for (var round = 0; round < 2000; round++)
        {
            ServiceLocator.Register(new BasicEventManager());
            // Round 99 removes the 99 services added in rounds 0 to 98, so removals happen while
            // the lookups walk the registry.
            if (round % 100 == 99)
                ServiceLocator.UnRegister(typeof(Other));
            ServiceLocator.Register(new Other());
        }

        stop.Cancel();
        // Awaiting the tasks rethrows an assertion that failed on a lookup thread, which would
        // otherwise go unnoticed.
        await Task.WhenAll(lookups);
        Assert.Same(bus, ServiceLocator.Find<EventManager>());
    }

    private sealed class Other : Service;

    private sealed class BusInstaller : AbstractSingleServiceInstaller
    {
        public override void Install() => RegisterService(new BasicEventManager());
    }
}
