using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

public interface StarterPackDataGetterRequestService : Service
{
    /// <summary>Calls <paramref name="onSuccess"/> once the container holds the new registry, <paramref name="onFailure"/> otherwise.</summary>
    void SendStarterPackDataGetterRequest(Action? onSuccess, Action? onFailure);
}
