/*
 * Registers the match item services with the service locator, one installer for each. Four of them
 * hold the port that does the work and wrap it in a service when Install runs, so constructing an
 * installer registers nothing. The services add no store of their own here: they share state
 * through the ports they are given.
 */
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Services;

namespace Kessik.Client.Match.Items;

public sealed class MatchItemConsumerServiceInstaller(MatchItemConsumerInputPort inputPort) : AbstractSingleServiceInstaller
{
    private readonly MatchItemConsumerInputPort _inputPort = inputPort;

    public override void Install() => ServiceLocator.Register(new MatchItemConsumeServiceImplementation(_inputPort));
}

public sealed class MatchItemConsumeFeasibilityCheckerServiceInstaller(MatchItemConsumeFeasibilityCheckerInputPort inputPort)
    : AbstractSingleServiceInstaller
{
    private readonly MatchItemConsumeFeasibilityCheckerInputPort _inputPort = inputPort;

    public override void Install() =>
        ServiceLocator.Register(new MatchItemConsumeFeasibilityCheckerServiceImplementation(_inputPort));
}

public sealed class MatchItemRetrieverServiceInstaller(ReadableMatchItemRetrieverInputPort inputPort) : AbstractSingleServiceInstaller
{
    private readonly ReadableMatchItemRetrieverInputPort _inputPort = inputPort;

    public override void Install() => ServiceLocator.Register(new MatchItemRetrieverServiceImplementation(_inputPort));
}

/// <summary>
/// Needs the same container as the retriever's installer, or the items loaded through this service
/// would not be found through that one.
/// </summary>
public sealed class MatchItemInitializerServiceInstaller(MatchItemInitializerInputPort inputPort) : AbstractSingleServiceInstaller
{
    private readonly MatchItemInitializerInputPort _inputPort = inputPort;

    public override void Install() => ServiceLocator.Register(new MatchItemInitializerServiceImplementation(_inputPort));
}

public sealed class MatchItemDataGetterRequestServiceInstaller : AbstractSingleServiceInstaller
{
    /// <summary>
    /// Takes no port. Install it after the initializer's service, which the new service looks up as
    /// it is made.
    /// </summary>
    public override void Install() => ServiceLocator.Register(new MatchItemDataGetterRequestServiceImplementation());
}
