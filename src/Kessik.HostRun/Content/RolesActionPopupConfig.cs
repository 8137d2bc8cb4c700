/*
 * Holds one set of dialogue images per side and finds it by a linear search.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

/// <summary>The frame of the night dialogue, for each side.</summary>
public sealed record RolesActionPopupConfig(IReadOnlyList<RolesActionPopupConfig.PopupConfig> popupConfigs) : UIConfig
{
    /// <summary>
    /// The first entry for the side wins, and null means that none is configured.
    /// </summary>
    public PopupConfig? GetPopupConfig(TeamsideRole side) => popupConfigs.FirstOrDefault(frame => frame.side == side);

    public sealed record PopupConfig(
        TeamsideRole side, string headerImage, string middleImage, string footerImage, string timerBGImage);
}
