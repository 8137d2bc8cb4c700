/*
 * Plays the loss of a lobby connection through the join flow handler and checks what is left
 * afterwards. The test fills the page index, the matchmaking flag and the two stored lobby fields
 * with leftovers, deletes the session, lets the game run on, then expects one termination at the
 * port, the Meta scene active and the leftovers cleared.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Boot;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Player;
using Kessik.Client.Tests.Match.Joining;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.Lobbies;

public sealed class LobbySessionTests
{
    [Fact]
    public void A_lobby_whose_connection_is_lost_ends_its_session_and_goes_home_as_every_return_to_the_meta_scene_does()
    {
        using var client = new TestClient();
        PopupSandbox.Install();
        var port = new UnseatingPort();
        var manager = new ApplicationManager(new() { layerManagersConfigs = [], configurationMaster = new() });
        ServiceLocator.Register(manager);
        ServiceLocator.Register(manager.sceneController);
        SceneDirector.Register(nameof(Scenes.Meta), () => new());
        // Each leftover starts at a value other than the one asserted at the end, so the checks
        // cannot pass on untouched state.
        DataStore.Set<LastFriendlyLobbyID>("41");
        DataStore.Set<LastFriendlyLobbyOwner>("7");
        (PagesHolderAndNavigator.currentPageIndex, FlagsHolder.MustFindMatchAutomatically) = (3, true);

        new FriendlyMatchJoinFlowHandlerService().DeleteSession();
        client.Game.Advance(0.5);

        Assert.Equal([true], port.Terminations);
        Assert.Equal(nameof(Scenes.Meta), SceneDirector.Active.Name);
        Assert.Equal((0, false), (PagesHolderAndNavigator.currentPageIndex, FlagsHolder.MustFindMatchAutomatically));
        Assert.Equal(("", ""), (DataStore.Field<LastFriendlyLobbyID>().Text, DataStore.Field<LastFriendlyLobbyOwner>().Text));
    }
}
