/*
 * Deals the roles from the payload, sets the speaking order and runs the blind day. Play goes from
 * the deal to the game master's view, the match-made event and the last-move cards, and then hands
 * over to the screen. The closing steps wait in a callback, so the command finishes only when the
 * screen calls back.
 */
using Features.Global.MicroEvents;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Deals the roles and opens the blind day.</summary>
public sealed class StartGameCommand(GameModel gameModel, StartGameCommandData data)
    : TableCommand<StartGameCommandData>(gameModel, data)
{
    public StartGameCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<RoleList> shuffledRoleCards, List<int> whoCanSpeak,
        List<LastMove> shuffledLastMoves)
        : this(gameModel, new()
        {
            playerRoles = shuffledRoleCards,
            whoCanSpeak = whoCanSpeak,
            shuffledLastMoves = shuffledLastMoves,
        }) => Sign(commandNumber, dayNumber);

    protected override bool NeedsDeal => false;

    protected override bool IgnoresUndo => true;

    public override string Name() => "StartGame";

    /// <summary>
    /// The deal is tried on a copy, so checking leaves the payload's list in its order. At least
    /// one speaker is required because Play reads the first entry of whoCanSpeak, and a last-move
    /// card may not be Default.
    /// </summary>
    public override bool FitsTable() =>
        RoleController.CanDeal(RoleController.CheckGodAndFixedIndex([.. data.playerRoles]), gameModel.playerCount)
        && data.whoCanSpeak.Count > 0
        && AreSeats(data.whoCanSpeak)
        && data.shuffledLastMoves.TrueForAll(card => Enum.IsDefined(card) && card != LastMove.Default);

    protected override void Play()
    {
        Context.Shell?.SendInventoryDataGetterRequest();
        SetPhase(GameStates.StartGame);
        Flow.firstSpeakerId = data.whoCanSpeak[0];
        // The queue gets its own copy, so taking speakers off it leaves the payload, which the
        // screen also receives, as it was.
        Table.InQueuePlayerList = [.. data.whoCanSpeak];

        // The deal moves the game master's card last in the payload's own list, which the screen then reads by seat.
        Logic.GiveRolesToPlayers(data.playerRoles);
        if (AmIGod)
        {
            GodTools?.ShowGodSeats();
            Context.Screen?.SetGodScoreActive(false);
        }

        PublishMatchMade();
        Table.lastMoveModel.Set(data.shuffledLastMoves);
        gameModel.isNight = false;
        // Role cards are shown to the game master, and voices set back to normal, only once the
        // screen calls back; Finish comes last.
        CommonPort.HandleBlindDay(data, Table.myId, Table.GetVisiblePlayers(), () =>
        {
            ShowRolesToGod(data.playerRoles);
            Flow.ResetVoiceSystemToNormal();
            Finish();
        });
    }

    /// <summary>
    /// A game master id of -1 means there is none, which selects the simple event; otherwise the
    /// event also says whether this client is the game master or a player.
    /// </summary>
    private void PublishMatchMade()
    {
        const string status = "MatchMade";
        if (Table.GetGodId() == -1)
            Context.Events.Propagate(new SimpleMatchMakingAttempt(status), this);
        else
            Context.Events.Propagate(new GodMatchMakingAttempt(AmIGod ? "AsGod" : "AsPlayer", status), this);
    }
}
