/*
 * Pairs each of the start's scene view configurations with a template that builds its view from
 * code, so a view reaches the screen only through the configuration listed for it here.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Start.Views;

/// <summary>The deal's cards and the removed roles' popup, drawn in the chosen art theme.</summary>
public sealed class StartViewConfigs : ViewConfigSet
{
    /// <summary>
    /// Each call builds new configurations; the theme is captured by the two removed-roles
    /// templates, so another theme needs another call.
    /// </summary>
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new TableDistributionRoleCardSceneViewConfig
        {
            // The lambda defers construction until the template runs it; this view and the next
            // are given no theme.
            ViewPrefab = new Template<TableDistributionRoleCardViewImplementation>(() => new(), "dealt card"),
        },
        new RevealedRoleSceneViewConfig
        {
            ViewPrefab = new Template<RevealedRoleCardViewImplementation>(() => new(), "own card"),
        },
        new InGameRolesAnnouncementSceneViewConfig
        {
            ViewPrefab = new Template<InGameRolesAnnouncementSceneView>(() => new(theme), "removed roles"),
        },
        new RoleAnnouncementItemSceneViewConfig
        {
            ViewPrefab = new Template<RoleAnnouncementItemSceneView>(() => new(theme), "removed role"),
        },
    ];
}
