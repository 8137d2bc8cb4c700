using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Scenarios;

/// <summary>The steps of the scenarios in which a server-run match ends on the client: a search, and the seats coming up.</summary>
public static class ServerRunSessionSteps
{
    /// <summary>From home into the server-run search, and no further.</summary>
    public static HeadlessGame Search(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        game.Tap("شروع بازی");
        game.Tap("بدون ناظر");
        game.Tap("میز سرور");
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);
        return game;
    }

    /// <summary>Whether the table shows all twelve seats.</summary>
    public static bool AreSeatsUp() =>
        Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true)?.GetLogicalIdToSeatIdMapping().Count == 12;

    /// <summary>The server-run match that the client keeps for a rejoin; empty when none.</summary>
    public static string StoredMatch() => DataStore.Field<SagaMatchId>().Text;

    /// <summary>The game server's link stops at once and tells nobody, as when its process dies.</summary>
    public static void CrashGameServer(Kessik.Backend.LocalBackend backend) => backend.GameServer.Halt();
}
