/*
 * Registers the service that fetches the supporters' reference data; both the data and the feature
 * initializer install it.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Model;

public sealed class AdvanceSupporterDataGetterRequesterServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterServiceOnce<AdvanceSupporterDataGetterRequesterService>(() => new AdvanceSupporterDataGetterRequesterServiceImplementation());
}
