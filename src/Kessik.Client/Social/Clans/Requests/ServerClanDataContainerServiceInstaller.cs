/*
 * Registers a new, still empty container of clan and tag kinds as a service.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Requests;

public sealed class ServerClanDataContainerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ServerClanDataContainerServiceImplementation());
}
