using Features.Core.DataManagement;
using Kessik.Client.App.Boot;
using Kessik.Client.App.MetaFeatures;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.HostRun.Presence;

namespace Kessik.Client.Tests.Match.Lobbies;

public sealed class LobbySessionTests
{
    [Fact]
    public void A_lobby_whose_connection_is_lost_ends_its_session_and_goes_home_as_every_return_to_the_meta_scene_does()
    {
        using var client = new TestClient();
        PopupSandbox.Install();
        var port = new EndingPort();
        ServiceLocator.Register(new ApplicationManager(new() { layerManagersConfigs = [], configurationMaster = new() }));
        SceneDirector.Register(nameof(Scenes.Meta), () => new());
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

    /// <summary>A session port that only ends its session.</summary>
    private sealed class EndingPort : AbstractMetaGameplayPort
    {
        public List<bool> Terminations { get; } = [];

        public override void TerminateGameplaySession(bool mustWipeMatchId) => Terminations.Add(mustWipeMatchId);

        public override void RejoinPreviousMatch(string matchID, Action? onRejoinComplete) => throw new NotSupportedException();

        public override void MakeThePlayersPresentationDataReadyForGameplay(List<RoomPlayerData> playersData, bool isRejoining) =>
            throw new NotSupportedException();

        public override void OnMatchJoinFailureFromMiddleware() => throw new NotSupportedException();

        public override void SetupANewGameplaySession(bool isFriendly) => throw new NotSupportedException();

        public override void TerminateGameplayPhoton(bool mustWipeMatchId) => throw new NotSupportedException();

        public override void RequestToFindMatch(Action<string> onMatchFindCallback, Action? backButtonDisableCallback) =>
            throw new NotSupportedException();

        public override void GodModeRequestToFindMatch(Action<string> onMatchFindCallback, Action? backButtonDisableCallback) =>
            throw new NotSupportedException();

        public override void RequestToConnectToNakama(Action? doneAction) => throw new NotSupportedException();

        public override string GetMatchId() => throw new NotSupportedException();

        public override bool DoesUserHaveOngoingMatchIdCached() => throw new NotSupportedException();

        public override void PingPort() => throw new NotSupportedException();

        public override void MakeThePlayersPresentationDataInLobby(string rawData) => throw new NotSupportedException();
    }
}
