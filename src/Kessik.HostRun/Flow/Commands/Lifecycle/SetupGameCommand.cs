/*
 * Builds the table at the start of a match from the host's player list. Play fills the game model
 * first, then adds the user details, the roles that suit the number of players, the first card
 * receiver and the game master, if there is one. Voice chat and the match screen come last,
 * because the screen is given the finished player list. Finish goes to the screen call as its
 * callback, so the command stays open until that is called.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Seats the players and opens the match screen.</summary>
public sealed class SetupGameCommand(GameModel gameModel, SetupGameCommandData data)
    : TableCommand<SetupGameCommandData>(gameModel, data)
{
    /// <param name="gameConfig">It does not travel: every client plays by its own.</param>
    public SetupGameCommand(
        int commandNumber, int dayNumber, List<PlayerData> playersData, List<UserSmallData> users, GameModel gameModel,
        GameConfig gameConfig, string roomId, int firstPartyCardReceiver, string godId)
        : this(gameModel, new()
        {
            playersData = playersData,
            users = users,
            roomId = roomId,
            firstPartyCardReceiver = firstPartyCardReceiver,
            godId = godId,
        }) => Sign(commandNumber, dayNumber);

    protected override bool NeedsDeal => false;

    protected override bool IgnoresUndo => true;

    public override string Name() => "SetupGame";

    /// <summary>
    /// The position in the list is the seat, so the entry at index 3 must carry userId 3. A null
    /// entry fails too, as its missing userId equals no index.
    /// </summary>
    public override bool FitsTable() =>
        data.playersData.Index().All(seat => IsSeat(seat.Index) && seat.Item?.userId == seat.Index)
        && data.users.TrueForAll(user => user is not null)
        && IsSeat(data.firstPartyCardReceiver);

    protected override void Play()
    {
        Log.Debug("Setup Game command Execute");
        gameModel.InitializeGame(data.playersData);
        Table.SetupPlayersByUserSmallData(data.users);
        var config = gameModel.gameInfromationController.gameConfig;
        gameModel.roleCardController.HandleRoles(config.GetSuitableRoles(gameModel.playerCount));
        Logic.firstRecieverIndex = data.firstPartyCardReceiver;
        gameModel.isNight = false;

        Log.Debug($"god uuid ================> {data.godId}");
        // A null or empty godId means a match without a game master, and then no game master's
        // uuid is set.
        gameModel.isGodMatch = !string.IsNullOrEmpty(data.godId);
        if (gameModel.isGodMatch)
            Table.SetGodUUID(data.godId);

        Flow.SetupVoiceChat(data.roomId);
        HideGodPanels();
        CommonPort.InitializeGame(Table.players, Table.myId, CreatePlayerActions(), Finish);
    }
}
