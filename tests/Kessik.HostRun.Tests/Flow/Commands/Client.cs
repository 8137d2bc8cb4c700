using System.Reflection;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Tests.Rules;
using Microsoft.Extensions.Time.Testing;

namespace Kessik.HostRun.Tests.Flow.Commands;

/// <summary>
/// One client of a table of thirteen on day 2, seated as <see cref="Tables.Twelve"/> with the game master last. It records
/// every call on its ports, its strategy and its screen.
/// </summary>
internal sealed class Client
{
    public const int God = PlayerController.GodSeat;

    /// <param name="fields">By default those of an agent without a data store.</param>
    public Client(int myId, bool isDealt = true, IMatchFields? fields = null)
    {
        var context = new MatchContext(Time, 1)
        {
            Screen = (IMatchScreen)Record(typeof(IMatchScreen)),
            Fields = fields ?? new MemoryMatchFields(),
        };
        Game = new GameModel(13, context) { gamePlayStrategy = (IMatchStrategy)Record(typeof(IMatchStrategy)) };
        Game.SetPorts(
            (ICommonPort)Record(typeof(ICommonPort)),
            (IPlayerSelectionPort)Record(typeof(IPlayerSelectionPort)),
            (IAbilityUsePort)Record(typeof(IAbilityUsePort)));
        Table.myId = myId;
        if (!isDealt)
            return;
        Game.Dealt([.. Tables.Twelve, RoleList.God]).isGodMatch = true;
        Game.SetDayNumber(2);
    }

    public Client(RoleList role) : this(SeatOf(role))
    {
    }

    public FakeTimeProvider Time { get; } = new();

    public GameModel Game { get; }

    public PlayerController Table => Game.playerController;

    public ICommandFlow Flow => Game.GetStrategy().Flow;

    public DateTime Now => Game.GetContext().GetDateTimeUtc();

    public string State => Game.UpdateAndRetreiveGameData().GetSerializeData();

    public List<(MethodInfo Method, object?[] Arguments)> Calls { get; } = [];

    public static int SeatOf(RoleList role) => role == RoleList.God ? God : Array.IndexOf(Tables.Twelve, role);

    /// <summary>Decodes the command from its text and starts it.</summary>
    public BasicCommand Receive(ICommand sent)
    {
        Assert.True(CommandDecoding.TryDecode(Game, $"{sent}", out var command), $"{sent.Name()} was dropped");
        Assert.IsType(sent.GetType(), command);
        Game.commandManager.UpdateCommandHistory(command);
        command.Execute();
        return command;
    }

    /// <summary>Receives the command, and ends the presentation that it waits for.</summary>
    public void Play(ICommand sent)
    {
        var command = Receive(sent);
        if (!command.IsFinished())
            Calls.SelectMany(call => call.Arguments).OfType<Action>().Last()();
        Assert.True(command.IsFinished(), $"{sent.Name()} would hold the queue");
    }

    public int Count(string method) => Calls.Count(call => call.Method.Name == method);

    /// <summary>An argument of the last call of that name.</summary>
    public T Argument<T>(string method, string parameter)
    {
        var (called, arguments) = Calls.Last(call => call.Method.Name == method);
        return (T)arguments[called.GetParameters().Single(known => known.Name == parameter).Position]!;
    }

    private object Record(Type contract)
    {
        var recorder = (Recorder)DispatchProxy.Create(contract, typeof(Recorder));
        recorder.Owner = this;
        return recorder;
    }

    /// <summary>Properties keep their values, and one of an interface type is recorded in its turn.</summary>
    internal class Recorder : DispatchProxy
    {
        private readonly Dictionary<string, object?> properties = [];

        public Client Owner { get; set; } = null!;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            var (name, type) = (targetMethod!.Name, targetMethod.ReturnType);
            if (!targetMethod.IsSpecialName)
                Owner.Calls.Add((targetMethod, args!));
            else if (args is [var value])
                properties[name[4..]] = value;
            else if (properties.TryGetValue(name[4..], out var kept))
                return kept;
            else if (type.IsInterface)
                return properties[name[4..]] = Owner.Record(type);
            return type == typeof(void) ? null : Activator.CreateInstance(type);
        }
    }
}
