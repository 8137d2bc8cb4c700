using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>The supporters' panels that the shop, its offers and the rewards open, which the supporters' feature answers.</summary>
public interface SupporterPanels : Service
{
    /// <summary>The panel in which a player who has just bought a supporter package writes its banner; none before it is made.</summary>
    void OpenSubmitPanel();

    /// <summary>The panel that explains the supporters' tiers; none before it is made.</summary>
    void OpenSupportInfo();
}
