using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;
using Kessik.HostRun;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

/// <summary>
/// The real match screen without a window, with an agent of an offline match behind it and the common port in front, as the
/// scene's bootstrap puts them together.
/// </summary>
internal sealed class CommonPortTable : IDisposable
{
    private static readonly string[] Names =
        ["شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا", "هرمز"];

    public CommonPortTable(int seats = 12, int myId = 0, AgentStatus status = AgentStatus.NonHost)
    {
        Client = new TestClient();
        _ = Client.Popups;
        ServiceLocator.Register(new Moderator());

        Agent = new SingleAgentGameplayController(new MatchContext(Clock.Provider, 7), seats);
        Agent.SetGameMessageItems(myId, status, new OfflineMessageTransferer(new OfflineMessageBus(), Math.Min(myId, seats - 1)));
        Agent.gameModel.playerController.SetMyId(myId);

        Root = SceneObject.Instantiate<MainGamePresenterManager>();
        Root.agent = Agent;
        Root.Setup(Config, seats);
        Port = new UICommonPort(Root);
        Players = [.. Enumerable.Range(0, seats).Select(id => new PlayerModel(new PlayerData(Names[id], id, $"u{id}", "", 100 + id)))];
        MyId = myId;
    }

    public GameConfig Config { get; } = new();

    public TimersConfig Timers => Config.timersConfig;

    public ModeratorTextConfig Texts => Config.moderatorTextConfig;

    public TestClient Client { get; }

    public HeadlessGame Game => Client.Game;

    public SingleAgentGameplayController Agent { get; }

    public MainGamePresenterManager Root { get; }

    public UICommonPort Port { get; }

    public List<PlayerModel> Players { get; }

    public int MyId { get; }

    public string Line => Root.stagePresenter.hudPresenter.PrevMessage;

    /// <summary>What the moderator's overlay shows now, or null when none is up.</summary>
    public string? Overlay => Stage.Find<Popup_Moderator>()?.Node.FindAll<Label>().Select(label => label.Text)
        .LastOrDefault(text => text.Length > 0);

    public PlayerActions Actions { get; } = new()
    {
        getSpectatorsRole = () => [],
        getLastInquiryDate = () => 0,
        reactCallback = _ => { },
        requestChallenge = (_, _) => { },
        acceptChallenge = (_, _) => { },
        sendEmote = (_, _, _) => { },
        shotGunCarrier = () => { },
        sendKillRequest = () => { },
    };

    /// <summary>Deals the roles in the agent's model, seat by seat, as the host's first command would.</summary>
    public GameData Dealt(params RoleList[] roles)
    {
        var model = Agent.gameModel;
        model.InitializeGame([.. Players.Select(player => player.playerData)]);
        model.gameLogicController.GiveRolesToPlayers([.. roles]);
        model.playerController.SetMyId(MyId);
        var snapshot = new GameData(model);
        snapshot.UpdateData();
        return snapshot;
    }

    /// <summary>Seats everyone and waits until the introduction is over.</summary>
    public CommonPortTable Seated()
    {
        var seated = new Calls();
        Port.InitializeGame(Players, MyId, Actions, seated.Call);
        Game.Until(() => seated.Count > 0, 30);
        return this;
    }

    /// <summary>Runs until every overlay has closed and the port has been idle for a moment.</summary>
    public void Settle(double seconds = 30) => Game.Until(() => Overlay is null, seconds);

    public void Dispose() => Client.Dispose();
}

/// <summary>Counts the calls of a completion, and keeps the last answer.</summary>
internal sealed class Calls
{
    public int Count { get; private set; }

    public void Call() => Count++;
}

internal sealed class Calls<T>
{
    public List<T> Answers { get; } = [];

    public int Count => Answers.Count;

    public void Call(T answer) => Answers.Add(answer);
}
