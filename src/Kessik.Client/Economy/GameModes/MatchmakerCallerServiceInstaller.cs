/*
 * Registers a new MatchmakerCallerServiceImplementation as the single service that this installer
 * provides.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.GameModes;

public sealed class MatchmakerCallerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new MatchmakerCallerServiceImplementation());
}
