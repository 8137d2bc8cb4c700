/*
 * Registers the supporters' activation service by handing over a factory, so the implementation is
 * built when that factory runs.
 */
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Model;

public sealed class AdvanceSupporterActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterServiceOnce<AdvanceSupporterActivationService>(() => new AdvanceSupporterActivationServiceImplementation());
}
