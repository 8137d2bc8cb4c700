using Kessik.Client.Services.Links;
using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>What the application does for a feature: the links that lead into the game, and a start from a clean slate.</summary>
public interface ApplicationPort : Service
{
    string GenerateDeepLinkUrl(DeepLinkType type, IReadOnlyDictionary<string, string> linkParams);

    /// <summary>Forgets everything this device stored and goes back to the sign-up.</summary>
    void WipeAllDataAndRestartTheGame();
}
