/*
 * Turns what happened in a match into counts and, at the end, into a result record. Feats go
 * either to the shared overalMatchStats or to the playerStats of the player who earned them. Setup
 * must run first, since it creates overalMatchStats and supplies the controllers read here. No
 * method checks for a repeated call, so report each event once. BuildMatchStatsData reads
 * winnerSide, which CheckGameFinished sets, so decide the match before building.
 */
namespace Kessik.HostRun.Rules;

// Every client keeps the same counts, so that any of them can report the match if it becomes the host.
public sealed partial class GameLogicController
{
    public TotalMatchStats GetTotalMatchStats() => overalMatchStats;

    public void UpdateNightMatchStats(NightResultsData results)
    {
        // Pairs each outcome with the method that counts it. The methods are only referenced here;
        // the loop below calls them.
        var stats = overalMatchStats;
        (AbilityUse? Outcome, Action Count)[] feats =
        [
            (results.doctorSuccess, stats.AddSuccessfulHealAsDoctor),
            (results.sniperSuccess, stats.AddShotSuccessAsProfessional),
            (results.detectiveSuccess, stats.AddInquirySuccessAsDetective),
            (results.magicainSuccess, stats.AddSuccesfulHealAsMagician),
            (results.rizovKillSuccess, stats.AddSuccessfulRizovShotAsRizov),
            (results.psychiatristSuccess, stats.AddRizovSilenceAsPsychiatrist),
            (results.oceanAwakening, stats.AddSuccessfulOceanAwakening),
            (results.bomberSuccess, stats.SetSuccessfulBomber),
            (results.gunnerGivingRealGunToCitizen, stats.SetGunnerGiveRealGunToCitizen),
        ];
        foreach (var (outcome, count) in feats)
        {
            // A null outcome fails this pattern just as an unsuccessful one does, so neither is
            // counted.
            if (outcome is { success: true })
                count();
        }
    }

    public void UpdateMayorStats(MayorAction mayorAction, List<int> inDefensePlayerIds)
    {
        if (!mayorAction.abilityUsed)
            return;

        // A selectedId of -1 means that the mayor sent nobody out. That counts only if no rizov
        // stood in defence; an empty list passes too.
        if (mayorAction.selectedId == -1 && !inDefensePlayerIds.Exists(playerController.IsRizov))
            overalMatchStats.AddSuccessfulVoteCancelAsMayor();
        else if (playerController.IsRizov(mayorAction.selectedId))
            overalMatchStats.AddDirectRizovExitAsMayor();
    }

    public void UpdateGunCarrier(int shooter, int shooted)
    {
        // The pattern also rejects a null shooter, and "or" joins the two role types, so the
        // shooter must be a citizen for either target.
        if (playerController.GetPlayerById(shooter) is { playerRoleModel: CitizenRole } citizen
            && playerController.GetRole(shooted) is RizovRole or RorivaRole)
        {
            citizen.playerStats.AddSuccessfulGunShot();
        }
    }

    public void UpdateDiffuserStats(int diffuserID, bool didDiffuseBomb)
    {
        if (didDiffuseBomb)
            playerController.GetPlayerById(diffuserID)?.playerStats.AddSuccessfulDiffusingBomb();
    }

    public void UpdateGuardianStats(bool hasGuardianSacrificed, int guardianId, int lastBombCarrierID)
    {
        if (hasGuardianSacrificed && NightJudge.IsKeyCitizen(playerController.GetRoleType(lastBombCarrierID)))
            overalMatchStats.SetSacrificeForCitizen();
    }

    /// <summary>Records a win by handshake or with a clean sheet.</summary>
    public void UpdateFinalMatchStats()
    {
        var rizov = playerController.GetPlayerIdsByRole(TeamsideRole.Rizov);
        var others = playerController.GetPlayerIdsByRole(TeamsideRole.Citizen);
        var gone = playerController.spectatorsId;

        // With two players left only a handshake is considered, never a clean sheet. One rizov
        // against one citizen is a rizov win, as 1 >= 1 with no independents.
        if (playerController.InGameCount == 2)
        {
            if (HasRizovWon())
                overalMatchStats.SetWinInHandShakeActAsRizov(rizov);
            else if (HassCityWon())
                overalMatchStats.SetWinInHandShakeActAsCitizen(others);
        }
        else if (HasRizovWon() && !gone.Any(playerController.IsRizov))
        {
            // A clean sheet needs no rizov among the spectators; an empty list qualifies.
            overalMatchStats.SetWinCleanSheetAsRizov(rizov);
        }
        else if (HassCityWon() && !gone.Any(id => playerController.GetRole(id) is CitizenRole))
        {
            overalMatchStats.SetWinCleanSheetAsCitizen(others);
        }
    }

    /// <summary>The result record of a decided match: a <see cref="GodModeMatchStatsData"/> when it had a game master.</summary>
    /// <param name="endTime">Unix seconds.</param>
    public MatchStatsData BuildMatchStatsData(long endTime)
    {
        // Stored one above the enum's number, so a side numbered 0 is written as 1.
        var winner = (int)gameModel.winnerSide + 1;
        var players = playerController.players.ConvertAll(seat =>
            new PlayerMatchData(seat.playerData.uuid, (int)seat.GetRoleType(), seat.playerStats.playerActs));
        return playerController.GetGodId() == -1
            ? new MatchStatsData(1, winner, endTime, players)
            : new GodModeMatchStatsData(1, winner, endTime, players, playerController.godData);
    }
}
