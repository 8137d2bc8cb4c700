using Features.Global.MicroEvents;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

/// <summary>
/// The phase machine. Every client owns one, but only the host's takes steps. A step reads the table and broadcasts one command;
/// the next step follows when the host's own copy has finished, when a player's message ends the wait, or at the time-out.
/// </summary>
public sealed partial class CommandFlow : ICommandFlow
{
    private readonly GameModel gameModel;
    private readonly CommandDealer commandDealer;
    private readonly MatchContext context;

    public CommandFlow(GameModel gameModel, CommandDealer commandDealer)
    {
        this.gameModel = gameModel;
        this.commandDealer = commandDealer;
        context = gameModel.GetContext();
        Ledger = new(gameModel.commandManager, () => Day);
        if (voiceSystem is null)
            Log.Debug("could not find Voice System ");
    }

    public StepLedger Ledger { get; }

    /// <summary>Whose turn it is: to speak, to be voted on, or to shake hands.</summary>
    public int currentSpeakerId { get; set; }

    /// <summary>The day's first speaker, from whose seat the vote starts too.</summary>
    public int firstSpeakerId { get; set; }

    public DateTime waitForStartTime { get; set; }

    /// <summary>The speakers of the blind day.</summary>
    public List<int> whoCanSpeak { get; private set; } = [];

    private PlayerController Table => gameModel.playerController;

    private GameLogicController Logic => gameModel.gameLogicController;

    private int Day => gameModel.dayCounter;

    private DateTime Now => context.GetDateTimeUtc();

    /// <summary>The completion of a command after which the host only waits.</summary>
    public static void Nothing()
    {
    }

    /// <summary>The host's step once its own copy of a command has finished; none where it waits instead.</summary>
    public Action? StepAfter(OpCode finished) => CommandTable.Of(finished)?.After?.Invoke(this);

    /// <summary>The step that moves a wait on when the reply with this code has not come in time.</summary>
    public Action? StepAtTimeout(OpCode awaited) => CommandTable.Of(awaited)?.AtTimeout?.Invoke(this);

    /// <summary>The step after the match's end: the model marks the match finished.</summary>
    public void SetGameFinish() => gameModel.SetGameFinish();

    /// <summary>Broadcasts a command. It is executed, by the sender too, only when it comes back.</summary>
    public void SetCommandConfigs(BasicCommand command)
    {
        // Every client would drop it unread, and the host would wait for it for ever.
        if (!command.FitsTable())
        {
            Log.Warning($"Did not send a {command.Name()} that does not fit the table");
            return;
        }

        command.RegisterOnComplete(Nothing);
        if (command.Payload is { } payload)
            Ledger.NoteSent(payload);
        commandDealer.SendCommandToAllUsers(command);
    }

    public void SetMessageCommandConfigs(MessageCommand command)
    {
        command.RegisterOnComplete(Nothing);
        commandDealer.SendCommandToUser(command, [gameModel.relayModel?.hostId ?? 0]);
    }

    /// <param name="unstarted">The commands that have reached this host and not started here, which the newcomer runs after the snapshot.</param>
    public void SendGameDataToRejoinedUser(int rejoinedUserId, List<(int sender, int number)>? unstarted = null) =>
        commandDealer.SendCommandToUser(
            new SendGameDataCommand(
                NextNumber(), Day, gameModel, voiceChatRoomId, rejoinedUserId, gameModel.UpdateAndRetreiveGameData(), unstarted),
            [rejoinedUserId]);

    public void ChangeGameState(GameStates nextState) =>
        SetCommandConfigs(new ChangeGameStateCommand(NextNumber(), Day, gameModel, nextState));

    public void SetupGame()
    {
        if (voiceSystem is null)
        {
            Log.Debug("The voice service is disconnected");
            CreateSetupGameCommand("roomId");
            return;
        }

        SendNumberOfMatchesEvent();
        context.Fields.StartMatchTick = context.Fields.LastGameTime = context.GetCurrentUnixTime();
        context.Events.Propagate(new MatchStart(), this);
        voiceSystem.CreateRoom(CreateSetupGameCommand);
    }

    public void StartGame()
    {
        whoCanSpeak = WhoCanSpeak(Table.RegenerateFirstSpeakerId());
        var lastMoves = Table.lastMoveModel.Shuffle();
        var roles = gameModel.roleCardController.ShuffleAvailableRoles();
        SetCommandConfigs(new StartGameCommand(NextNumber(), Day, gameModel, roles, whoCanSpeak, lastMoves));
    }

    public void StartIntroNight() =>
        SetCommandConfigs(new HandleIntroNightCommand(NextNumber(), Day, gameModel, gameModel.roleCardController.GetRoleTypes()));

    private void CreateSetupGameCommand(string roomId)
    {
        var players = gameModel.GetInMatchUsersData();
        var godId = players.Find(player => player.userId == PlayerController.GodSeat)?.uuid ?? "";
        var config = gameModel.gameInfromationController.gameConfig;
        SetCommandConfigs(
            new SetupGameCommand(NextNumber(), Day, players, Table.GetUsersData(), gameModel, config, roomId, 0, godId));
    }

    private void SendNumberOfMatchesEvent()
    {
        const long SecondsInDay = 86_400;
        var fields = context.Fields;
        var isSameDay = fields.LastGameTime >= 0
            && fields.LastGameTime / SecondsInDay == context.GetCurrentUnixTime() / SecondsInDay;
        fields.MatchCounter = isSameDay ? fields.MatchCounter + 1 : 1;
        GameMicroEvent? milestone = fields.MatchCounter switch
        {
            1 => new FirstMatchOfDay(),
            2 => new SecondMatchOfDay(),
            3 => new ThirdMatchOfDay(),
            _ => null,
        };
        if (milestone is not null)
            context.Events.Propagate(milestone, this);
    }

    private int NextNumber() => gameModel.commandManager.GetCommandNumber();

    private List<int> InGamePlayers() => Table.GetInGamePlayerIds(true);

    /// <summary>The seats that are in the game, once round the table from the given one.</summary>
    private List<int> InGamePlayersFrom(int firstId)
    {
        var seats = gameModel.playerCount;
        return [.. InGamePlayers().OrderBy(id => (id - Math.Max(firstId, 0) + seats) % seats)];
    }

    private int Draw(List<int> ids) => ids[context.Random.Next(ids.Count)];
}
