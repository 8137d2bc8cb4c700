/*
 * Puts one role's client at a dealt 13-seat table and records both sides of its traffic. The
 * constructor deals the game, makes the seat of the given role the local one, then hands the game
 * three proxy ports whose calls land in Asked. Messages sent through the dealer land in Sent. A
 * test wakes the role, reads what the last question offered, answers through its callback and then
 * checks Sent or the game.
 */
using System.Reflection;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.HostRun.Tests.Rules;

/// <summary>One player's client on day 2, which records what its ports are asked and what it sends.</summary>
internal sealed class SeatedPlayer : IMessageTransferer
{
    public SeatedPlayer(RoleList role)
    {
        // Asked and Sent are filled by their initializers before this body runs, so passing on the
        // half-built instance here already gives the dealer working lists.
        var context = new MatchContext(TimeProvider.System, 1) { Dealer = new CommandDealer(this) };
        // Keeps the table at 13 seats: eleven of the usual roles, then NormalCitizen1 or the extra
        // role on seat 11, and God on seat 12.
        RoleList[] citizens = Tables.Twelve.Contains(role) ? [NormalCitizen1, God] : [role, God];
        Game = new GameModel(13, context).Dealt([.. Tables.Twelve[..11], .. citizens]);
        Game.playerController.SetMyId(Game.Seat(role));
        Game.SetDayNumber(2);
        Game.SetPorts(Port<ICommonPort>(), Port<IPlayerSelectionPort>(), Port<IAbilityUsePort>());
    }

    public GameModel Game { get; }

    public RoleModel Role => Game.playerController.GetMyRole();

    public List<(string Name, object?[] Arguments)> Asked { get; } = [];

    public List<(MessageCommandData Message, List<int>? To)> Sent { get; } = [];

    /// <summary>The first list of ids that the last question offered.</summary>
    public List<int> Offered => Asked[^1].Arguments.OfType<List<int>>().First();

    /// <summary>Answers the last question through its last callback.</summary>
    public void Answer(params object[] values) => Asked[^1].Arguments.OfType<Delegate>().Last().DynamicInvoke(values);

    /// <summary>
    /// Part 1 has no use for disabled; any other number wakes the second part.
    /// </summary>
    public void Wake(int part, bool canAction = true, bool disabled = false)
    {
        if (part == 1)
            Role.WaitForFirstPartOfTheNightAction(0, DateTime.UnixEpoch, canAction, null, 20);
        else
            Role.WaitForSecondPartOfTheNightAction(0, canAction, null, 28, disabled);
    }

    public void SendMessage(int opCode, string message, List<int>? playerIds) =>
        Sent.Add((MatchJson.Read<MessageCommandData>(message), playerIds));

    public HostRun.Rules.MatchType GetMatchType() => HostRun.Rules.MatchType.Offline;

    public void OnTransfererRecieveMatchState(int opCode, string rawData, int senderId) => throw new NotSupportedException();

    public void SetAckCallBack(Action<int> callBack) => throw new NotSupportedException();

    public void AppendToListenerCallbacks(MessageListener listener)
    {
        // Nothing is ever received.
    }

    private T Port<T>()
    {
        // Create needs an interface for T and returns an object that is also a RecordingPort,
        // hence the cast. Record must be set before the port is handed out, since it starts as
        // null.
        var port = DispatchProxy.Create<T, RecordingPort>();
        (port as RecordingPort)!.Record = (name, arguments) => Asked.Add((name, arguments));
        return port;
    }

    internal class RecordingPort : DispatchProxy
    {
        public Action<string, object?[]> Record { get; set; } = null!;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Returning null suits port methods that return nothing or a reference; callbacks stay
            // in the recorded arguments until Answer invokes one.
            Record(targetMethod!.Name, args ?? []);
            return null;
        }
    }
}
