using Kessik.Core.Services;

namespace Kessik.Client.Net.Addresses;

/// <summary>Finds another base URL for the meta server when its host is unreachable.</summary>
public interface ServerUriRetrieverService : Service
{
    /// <summary>Null when there is no other. Once a source has answered, no later call in this run asks again.</summary>
    Task<string?> GetNewAvailableUri();
}

public sealed class ServerUriRetriever_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ServerUriRetrieverServiceImplementation());
}
