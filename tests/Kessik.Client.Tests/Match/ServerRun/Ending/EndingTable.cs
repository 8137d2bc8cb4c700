using GameRules.Application.Contract.Boundary.Input.Requests;
using InterfaceAdapters.Contract.GameRequest;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Tests.Match.ServerRun.Screen;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Ending;

/// <summary>The screen's table with seated players, and fakes that write down leaving, cleaning and what was sent.</summary>
internal sealed class EndingTable
{
    /// <summary>
    /// Ids double as seat numbers, running from 0 to players - 1, so the defaults give seats 0 to 3
    /// with the local player in seat 0. Screen must be assigned first, as Seats and Model are both
    /// taken from it.
    /// </summary>
    public EndingTable(int players = 4, int me = 0)
    {
        Screen = new ScreenTable();
        Seats = Screen.Find<PlayerInfoUnityViewFactory>();
        var root = new PlayerInfosParentUnityViewConfig { ViewPrefab = Template.Of<PlayerInfoParentUnityView>() };
        for (var id = 0; id < players; id++)
            Seats.CreatePlayerInfoViewParent(root, id, id);
        Model.AddGameStateAttribute(new MyLogicalIdAttribute(me));
        Model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
        Cleaner = new UIStateCleanerImplementation();
        // Both recorders write to the one Steps list, which keeps the order between them: home
        // before clean reads as "home", "clean".
        Navigator = new Recorder(Steps, "home");
        DataCleaner = new Recorder(Steps, "clean");
    }

    public ScreenTable Screen { get; }

    public PlayerInfoViewFactory Seats { get; }

    public GameModel Model => Screen.Model;

    public UIStateCleaner Cleaner { get; }

    public List<string> Steps { get; } = [];

    public Recorder Navigator { get; }

    public Recorder DataCleaner { get; }

    public FakeGameServer Server { get; } = new();

    public sealed class Recorder(List<string> steps, string step) : MetaNavigator, MatchDataCleaner
    {
        public void NavigateToMeta() => steps.Add(step);

        public void CleanMatch() => steps.Add(step);
    }

    /// <summary>
    /// Keeps requests of both kinds in one list, in sending order, and completes at once.
    /// Connecting or setting a match id throws, so a presenter that tried it would fail its test.
    /// </summary>
    public sealed class FakeGameServer : GameServer
    {
        public List<object> Sent { get; } = [];

        public Task SendRequest<T>(T data) where T : Request
        {
            Sent.Add(data!);
            return Task.CompletedTask;
        }

        public Task SendGeneralRequest<T>(T data) where T : GeneralGameRequestModel
        {
            Sent.Add(data!);
            return Task.CompletedTask;
        }

        public void Connect() => throw new NotSupportedException();

        public void Dispose()
        {
        }

        public Task ConnectAsync() => throw new NotSupportedException();

        public void Connect(string ip, int port) => throw new NotSupportedException();

        public void SetMatchId(string matchId) => throw new NotSupportedException();

        public Task DisconnectAsync() => Task.CompletedTask;
    }
}
