/*
 * Turns the table's state into a PlayerControllerData record and back. UpdateData reads the
 * table's fields into a new record. RestoreData relies on a record that has passed Fits: it
 * rebuilds the seats through RestoreSeat, puts the other fields back and then brings the screen
 * into line. GameData.RestoreData calls it after the match's own data and the role cards, because
 * the seats take their roles from the deck and the screen step reads the day.
 */
namespace Kessik.HostRun.Rules.Players;

// The table's piece of the snapshot. Lists are copied, so that a snapshot never follows the table it was taken from.
public sealed partial class PlayerController
{
    /// <summary>
    /// The key spectatorsId carries outOfGame, so it names seats and not outside watchers. An empty
    /// handshake becomes null, and so does a last exit of -1, of a seat already out or of the game
    /// master; RestoreData turns these nulls back into an empty dictionary and -1.
    /// </summary>
    public PlayerControllerData UpdateData() => new()
    {
        playerData = [.. playerData],
        players = players.ConvertAll(seat => seat.UpdateData()),
        spectatorsId = [.. outOfGame],
        offlinesId = [.. offlinesId],
        challengedPlayersId = [.. challengedPlayersId],
        bombId = bombId,
        bombPassword = bombPassword,
        bombSelectedPassword = bombSelectedPassword,
        nightActionsData = [.. nightActionsData],
        firstSpeakerId = firstSpeakerId,
        inDefensePlayerIds = [.. inDefensePlayerIds],
        playersWithEqualVotes = [.. playersWithEqualVotes],
        spectatorRoles = [.. spectatorRoles],
        lastInquiryDate = lastInquiryDate,
        offlineModelList = new(offlineModelList),
        exposedRolePlayers = [.. exposedRolePlayers],
        oceanList = [.. oceanList],
        gunCId = gunCId,
        gunType = gunType,
        gunCarrierTargetId = gunCarrierTargetId,
        magicianDisabledId = magicianDisabledId,
        playerKilledByTheGunCarrier = playerKilledByTheGunCarrier,
        gunCarrierUsedRealGun = gunCarrierUsedRealGun,
        nightModel = nightModel,
        godTargetId = godTargetId,
        godKickPlayerIds = [.. godKickPlayerIds],
        godVotePermissionTakenIds = [.. godVotePermissionTakenIds],
        godMutedPlayerIds = [.. godMutedPlayerIds],
        godId = godId,
        godUsedAbilitiesData = _godUsedAbilitiesData,
        lastRecievedEmoteName = new(lastRecievedEmoteNames),
        handshakePlayerVotes = handshakePlayerVotes.Count == 0 ? null : new(handshakePlayerVotes),
        lastExitPlayerId = IsPlaying(lastExitPlayerId) ? lastExitPlayerId : null,
    };

    /// <summary>Rebuilds the table and takes over the record's lists. The deck must have been restored first.</summary>
    public void RestoreData(PlayerControllerData data)
    {
        // Table and record share this list from here on, as they do the others assigned directly,
        // so later play also changes the record.
        playerData = data.playerData;
        // Sorting by id makes each seat's index its id: records for 2, 0, 1 land at 0, 1, 2. The
        // new list is complete before it is assigned, so RestoreSeat still sees the old seats.
        players = [.. data.players.OrderBy(seat => seat.playerData.userId).Select(RestoreSeat)];
        outOfGame.Clear();
        // InGameCount subtracts this list's length, so a repeated id would count twice: with 10
        // seats, [3, 3] would leave 8 instead of 9.
        outOfGame.AddRange(data.spectatorsId.Distinct());
        lastExitPlayerId = data.lastExitPlayerId ?? -1;
        offlinesId = data.offlinesId;
        offlineModelList = data.offlineModelList;
        spectatorRoles = data.spectatorRoles;
        lastInquiryDate = data.lastInquiryDate;

        firstSpeakerId = data.firstSpeakerId;
        challengedPlayersId = data.challengedPlayersId;
        inDefensePlayerIds = data.inDefensePlayerIds;
        playersWithEqualVotes = data.playersWithEqualVotes;
        // The record has no queue of its own; the next speaking turn or vote brings the real one.
        InQueuePlayerList = [.. data.playersWithEqualVotes];
        exposedRolePlayers = data.exposedRolePlayers;
        handshakePlayerVotes = data.handshakePlayerVotes ?? [];
        lastRecievedEmoteNames = data.lastRecievedEmoteName;

        nightModel = data.nightModel;
        nightActionsData = data.nightActionsData;
        magicianDisabledId = data.magicianDisabledId;
        oceanList = data.oceanList;
        (bombId, bombPassword, bombSelectedPassword) = (data.bombId, data.bombPassword, data.bombSelectedPassword);
        (gunCId, gunType, gunCarrierTargetId) = (data.gunCId, data.gunType, data.gunCarrierTargetId);
        playerKilledByTheGunCarrier = data.playerKilledByTheGunCarrier;
        gunCarrierUsedRealGun = data.gunCarrierUsedRealGun;
        CountRealGun("RestoreData playerKilledByTheGunCarrier : {0}");

        (godId, godTargetId) = (data.godId, data.godTargetId);
        godKickPlayerIds = data.godKickPlayerIds;
        godVotePermissionTakenIds = data.godVotePermissionTakenIds;
        godMutedPlayerIds = data.godMutedPlayerIds;
        _godUsedAbilitiesData = data.godUsedAbilitiesData;
        GetGodRole()?.RestoreUsedAbilitiesData(_godUsedAbilitiesData);

        // Switched off first because CheckActivateHUDElements leaves the score untouched on day 0
        // and for a watcher. From day 2 on that call turns it on again for a player.
        if (IsSeat(GodSeat))
            gameModel.context?.Screen?.SetGodScoreActive(false);
        // Needs both the seats and exposedRolePlayers restored: five seats with 1 and 3 exposed
        // give "0101", the trailing zero being trimmed.
        UpdateUnreportableRoles();
        CheckActivateHUDElements();
    }

    private PlayerModel RestoreSeat(PlayerModelData data, int index)
    {
        // The user record does not travel, so the seat keeps the one it had.
        var seat = new PlayerModel(data.playerData) { user = players.ElementAtOrDefault(index)?.user };
        // An empty deck means the deal is still to come; the factory then returns null and the
        // seat stays without a role.
        var isDealt = roleController.GetShuffledRoles().Count > 0;
        seat.RestoreData(index, data, card => isDealt ? roleController.InstantiateRole(card) : null);
        return seat;
    }
}
