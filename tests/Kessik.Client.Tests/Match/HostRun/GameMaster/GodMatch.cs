/*
 * Runs the real GameModel and GodPanelPresenter while playing the parts around them: strategy,
 * request sender, screen and seat controls. A test drives the panel or executes a command on Game,
 * which finds the panel through GameMaster. What they ask for comes back to this object and lands
 * in Sent, Reports, Scores or SeatCalls for the test to compare. Rule questions go to the game
 * master's real role, so the uses spent through Used count.
 */
using System.Reflection;
using Kessik.Client.Match.HostRun.GameMaster.Panel;
using Kessik.HostRun;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;
using Microsoft.Extensions.Time.Testing;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.Client.Tests.Match.HostRun.GameMaster;

/// <summary>
/// A table of twelve and a game master in seat 12, seen from one seat, with the panel of the game master's tools on the
/// screen. It records what is sent to the host and what is asked of the seats.
/// </summary>
internal sealed class GodMatch : IMatchStrategy, IGameMasterRequests, IMatchScreen, IGodSeatControls
{
    public const int God = PlayerController.GodSeat;

    /// <summary>
    /// The index is the seat, so the game master must stay last, at 12, to match the God constant.
    /// That constant also hides the statically imported role of the same name, which is why the
    /// last entry is qualified.
    /// </summary>
    private static readonly RoleList[] Roles =
        [AlCapone, Magician, Bomber, Roriva, Doctor, Detective, Professional, DieHard, Ocean, Gunner, Guardian, NormalCitizen1, RoleList.God];

    /// <summary>
    /// The order matters: players must exist before roles are dealt, and the panel is built last,
    /// on a game that is ready. The defaults make this device the game master while seat 4 speaks.
    /// </summary>
    public GodMatch(int myId = God, int speaker = 4)
    {
        var context = new MatchContext(new FakeTimeProvider(), 1) { Screen = this };
        Game = new GameModel(Roles.Length, context) { gamePlayStrategy = this };
        Game.SetPorts(Fake<ICommonPort>(), Fake<IPlayerSelectionPort>(), Fake<IAbilityUsePort>());
        // The values differ by seat so a mix-up shows: seat 3 gets a name ending in 4, "u3", "4"
        // and 103.
        Game.InitializeGame([.. Roles.Select((_, id) => new PlayerData($"بازیکن {id + 1}", id, $"u{id}", $"{id + 1}", 100 + id))]);
        Game.gameLogicController.GiveRolesToPlayers([.. Roles]);
        (Game.isGodMatch, Table.myId, CurrentSpeakerId) = (true, myId, speaker);
        Panel = new GodPanelPresenter(Game, this);
    }

    public GameModel Game { get; }

    public PlayerController Table => Game.playerController;

    public GodPanelPresenter Panel { get; }

    /// <summary>Every action sent to the host, as (action, target).</summary>
    public List<(int Action, int Target)> Sent { get; } = [];

    public List<(string Uuid, int Reason)> Reports { get; } = [];

    public List<int> Scores { get; } = [];

    /// <summary>What the seats were asked to do, by name and seat.</summary>
    public List<string> SeatCalls { get; } = [];

    public int CurrentSpeakerId { get; set; }

    public bool IsOnePersonAmongBots => false;

    public IGameMasterTools GameMaster => Panel;

    /// <summary>
    /// Throws instead of returning null, so a tool that starts to use the flow fails with a clear
    /// message.
    /// </summary>
    public ICommandFlow Flow => throw new NotSupportedException("The tools do not reach the flow.");

    public bool alreadyChallenged { get; set; }

    /// <summary>
    /// Asks the role itself, so the answer changes with the uses recorded by Used. The role must
    /// have been dealt, or this fails on null.
    /// </summary>
    public bool CanGodUseKickAbility() => Table.GetGodRole()!.CanGodUseKickAbility();

    public bool CanGodChallenge() => Table.GetGodRole()!.CanGodChallenge();

    public bool CanGodTakeVotePermission() => Table.GetGodRole()!.CanGodTakeVotePermission();

    public void HandleSendingGodAction(int action, int targetID) => Sent.Add((action, targetID));

    public void SendReportGod(string uuid, int reasonIndex) => Reports.Add((uuid, reasonIndex));

    public void SendGodScore(int score) => Scores.Add(score);

    public void ShowGodSeats() => SeatCalls.Add(nameof(ShowGodSeats));

    public void GodResetSelect() => SeatCalls.Add(nameof(GodResetSelect));

    /// <summary>
    /// The seat is part of the text, as in "GodSelect 3", so one list comparison checks the calls,
    /// their seats and their order.
    /// </summary>
    public void GodSelect(int playerId) => SeatCalls.Add($"{nameof(GodSelect)} {playerId}");

    public void OnSkipVoice() => SeatCalls.Add(nameof(OnSkipVoice));

    public void HideTurnControls(int playerId) => SeatCalls.Add($"{nameof(HideTurnControls)} {playerId}");

    /// <summary>
    /// This and the empty methods below satisfy the interfaces and record nothing, so a test can't
    /// observe these calls.
    /// </summary>
    public void SetGodScoreActive(bool active) { }

    public void ShowSpectatorCounter() { }

    public void UpdateSpectatorCounter(int count) { }

    public bool AmIHost() => false;

    public void SetupGame() { }

    public void SetOnTimeoutAction(OpCode opCode) { }

    public void ManageMessageCommandFromClient(MessageCommandData data) { }

    public void SendReact(string react) { }

    public void RequestChallenge(int getterId, int giverId) { }

    public void AcceptChallenge(int getterId, int giverId) { }

    public void SendEmote(int senderId, int getterId, string matchItemName) { }

    public void RequestGunCarrierAbility() { }

    public void GunCarrierShot(int targetId) { }

    /// <summary>Uses the kick, vote or speaking turns of the game master up to that many.</summary>
    public GodMatch Used(int kicks = 0, int votes = 0, int turns = 0)
    {
        // The uses go through the table's own counters, one at a time, just as in play. Returning
        // the object lets a test chain this to the constructor.
        for (var i = 0; i < kicks; i++)
            Table.AddGodRoleKickAbilityUsed();
        for (var i = 0; i < votes; i++)
            Table.AddGodRoleVotePermissionUse();
        for (var i = 0; i < turns; i++)
            Table.AddGodRoleChallengeUse();
        return this;
    }

    /// <summary>
    /// T must be an interface, because DispatchProxy builds a class at run time that implements it
    /// and derives from Silent. Silent must therefore stay unsealed.
    /// </summary>
    private static T Fake<T>() where T : class => DispatchProxy.Create<T, Silent>();

    /// <summary>A port that takes every call and answers with nothing.</summary>
    public class Silent : DispatchProxy
    {
        /// <summary>
        /// A value type needs a default such as false or 0, since null can't be unboxed into it.
        /// Void counts as a value type in reflection but can't be created, so it is excluded and
        /// gets null like the reference types.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
