using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>Loads the player's clan, which the clan page shows: the bar asks for it when it opens the page.</summary>
public interface ClanDataLoader : Service
{
    void SendClanDataRequest(Action? onComplete = null, Action? onFailure = null);
}
