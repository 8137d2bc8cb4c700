/*
 * Registers one LiveOpsDataService, which the event flow later finds through ServiceLocator.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class LiveOpsDataServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new LiveOpsDataService());
}
