using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

/// <summary>
/// Whether everyone whom the running step waits for has answered. Where one person sits at the table among bots, and nobody
/// watches, such a step ends then rather than at its time-out: its length hides who acts in it only from other people, and
/// there are none. Where more people sit, every step keeps its whole length. A seat whose answer may never come (a blank that
/// is not sent, a letter left unwritten) is counted among those awaited, so that such a step simply runs to its end.
/// </summary>
internal sealed class StepQuorum(GameModel gameModel, StepLedger ledger, MatchContext context)
{
    /// <summary>Stands for a person who is awake in the part to talk, and so never answers it.</summary>
    private const int Talking = -1;

    private PlayerController Table => gameModel.playerController;

    /// <summary>Bots sit in the seats that no account holds, and watchers are people too.</summary>
    public bool IsOnePersonAlone =>
        Table.players.Count(seat => seat.playerData.serverId > 0) <= 1
        && context.Relay?.Presences.GetSpectatorPresencesTable().Count is null or 0;

    public bool HasEveryoneAnswered() => ledger.OpenStep switch
    {
        WaitForGuardianActionCommandData => HasDecided(Table.GetPlayerIdByRole(RoleList.Guardian)),
        WaitForBombCarrierCommandData wait => HasDecided(wait.carrierId),
        WaitForInitialVoteCommandData wait => Seats().All(seat =>
            !gameModel.CanCastInitialVote(seat, wait.toBeVoted)
            || ledger.Answers<UpdateInitialVotesCommandData>().Any(cast =>
                cast.voteOfPlayerToPlayer.voter == seat && cast.voteOfPlayerToPlayer.candidate == wait.toBeVoted)),
        WaitForFinalVoteCommandData => Seats().All(seat =>
            !gameModel.CanCastFinalVote(seat, -1)
            || ledger.Answers<UpdateFinalVotesCommandData>().Any(cast => cast.voteData.voter == seat)),
        WaitForInquiryVoteCommandData => Seats().Where(Table.IsPlaying).All(seat =>
            ledger.Answers<UpdateInquiryVotesCommandData>().Any(cast => cast.voteOfPlayer.voter == seat)),
        WaitForNightActionsCommandData part => NightChoosers(part).All(HasActedTonight(part)),
        _ => false,
    };

    private IEnumerable<int> Seats() => Enumerable.Range(0, Table.players.Count);

    /// <summary>One decision is taken in the mid-day sleep; a guardian or carrier who is out has none to take.</summary>
    private bool HasDecided(int seat) =>
        !Table.IsPlaying(seat) || ledger.Answers<UpdateBombCarrierDecisionCommandData>().Any();

    /// <summary>
    /// Those who wake in this part with something to do. The Ocean's team wakes in the last part only to talk, the Ocean
    /// having chosen in the part before, so nobody there is waited for: where the person is among them, the part is theirs
    /// to the end.
    /// </summary>
    private IEnumerable<int> NightChoosers(WaitForNightActionsCommandData part)
    {
        var playing = part.inGamePlayerIds.Where(Table.IsPlaying).ToList();
        if (part.nightNumber == NightNumber.Ocean)
            return Table.GetOceanList().Any(seat => playing.Contains(seat) && IsPerson(seat)) ? [Talking] : [];

        var rules = gameModel.gameInfromationController.gameConfig.nightStatesConfig;
        return playing.Where(seat => Table.GetRole(seat) is { } role && role.HasAction()
            && rules.IsAuthorized(part.nightNumber, role.GetRoleType())
            && !(part.nightNumber == NightNumber.Citizen && IsAsleepForTheCitizens(seat, role)));
    }

    /// <summary>Enchanted tonight, or the Roriva after an odd day, when he only writes.</summary>
    private bool IsAsleepForTheCitizens(int seat, RoleModel role) =>
        seat == Table.magicianDisabledId || (role is RorivaRole && gameModel.dayCounter % 2 != 0);

    /// <summary>A choice of this part, not the mark that a role of two wakings leaves in the first.</summary>
    private Func<int, bool> HasActedTonight(WaitForNightActionsCommandData part) => seat =>
        seat >= 0 && ledger.Answers<UpdateNightActionSelectionCommandData>().Any(answer =>
            answer.roleActionsData.selectorId == seat
            && (part.nightNumber != NightNumber.Citizen || !IsFirstWaking(answer.roleActionsData)));

    private static bool IsFirstWaking(RoleActionsData action) =>
        action is { role: RoleList.Magician or RoleList.Bomber or RoleList.Roriva, abilityData: not 0 };

    public bool IsPerson(int seat) => Table.IsSeat(seat) && Table.players[seat].playerData.serverId > 0;
}
