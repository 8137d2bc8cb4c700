/*
 * Registers the reference-data container under its service type, handing over a factory rather
 * than a ready-made instance.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Model;

public sealed class SupportBaseDataContainerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterServiceOnce<SupportBaseDataContainerService>(() => new SupportBaseDataContainerServiceImplementation());
}
