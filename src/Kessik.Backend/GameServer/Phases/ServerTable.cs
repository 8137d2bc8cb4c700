using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Night;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Backend.GameServer.Phases;

/// <summary>
/// The rules of one server-run match: who holds which card, who is still in the game, the votes, the night's judgement and the
/// win check. They are the host-run match's own, on a table that only the game server holds.
/// </summary>
internal sealed class ServerTable
{
    /// <summary>The twelve cards of a server-run table; the game master's card, when there is one, is dealt after them.</summary>
    public static readonly IReadOnlyList<RoleList> Deck =
    [
        RoleList.AlCapone, RoleList.Magician, RoleList.Bomber, RoleList.Roriva, RoleList.Doctor, RoleList.Detective,
        RoleList.Professional, RoleList.Ocean, RoleList.Gunner, RoleList.Guardian, RoleList.NormalCitizen1, RoleList.NormalCitizen2,
    ];

    public const int Players = MatchRules.TableSize;

    /// <summary>The game master's logical id.</summary>
    public const int GameMasterSeat = MatchRules.GodSeat;

    private readonly GameModel game;

    /// <param name="names">The players' names and avatars by seat.</param>
    /// <param name="firstRole">The card that seat 0 is dealt, swapped with whoever the shuffle gave it; none keeps the shuffle.</param>
    public ServerTable(IReadOnlyList<(string Name, string Avatar)> names, bool hasGameMaster, Random chance, RoleList? firstRole = null)
    {
        HasGameMaster = hasGameMaster;
        var seats = Players + (hasGameMaster ? 1 : 0);
        game = new GameModel(seats, chance);
        game.InitializeGame([.. Enumerable.Range(0, seats).Select(seat => new PlayerData(
            seat < names.Count ? names[seat].Name : "", seat, $"seat-{seat}", seat < names.Count ? names[seat].Avatar : "1", seat))]);
        var deck = Deck.ToArray();
        chance.Shuffle(deck);
        if (firstRole is { } dealt && Array.IndexOf(deck, dealt) is var held and > 0)
            (deck[0], deck[held]) = (deck[held], deck[0]);
        List<RoleList> cards = [.. deck];
        if (hasGameMaster)
            cards.Add(RoleList.God);
        game.gameLogicController.GiveRolesToPlayers(cards);
        FirstSpeaker = chance.Next(Players);
    }

    public bool HasGameMaster { get; }

    /// <summary>The blind day's first speaker; each later day starts one seat on.</summary>
    public int FirstSpeaker { get; }

    public int Day => game.dayCounter;

    private Kessik.HostRun.Rules.Players.PlayerController Seats => game.playerController;

    public RoleList RoleOf(int seat) => Seats.GetRoleType(seat);

    public bool IsPlaying(int seat) => seat is >= 0 and < Players && Seats.IsPlaying(seat);

    public bool IsRizov(int seat) => Seats.IsRizov(seat);

    public int SeatOf(RoleList role) => Seats.GetPlayerIdByRole(role);

    /// <summary>The role's holder, while that holder is in the game; else -1.</summary>
    public int PlayingSeatOf(RoleList role) => SeatOf(role) is var seat && IsPlaying(seat) ? seat : -1;

    /// <summary>The players in the game, in seat order from <paramref name="first"/>.</summary>
    public List<int> Playing(int first = 0) =>
        [.. Enumerable.Range(0, Players).Select(offset => (first + offset) % Players).Where(IsPlaying)];

    public IReadOnlyList<int> Out => Seats.spectatorsId;

    public void Remove(int seat) => Seats.AddSpectator(seat);

    public void NextDay() => game.IncreaseDayCounter();

    /// <summary>How many of those out of the game played for each side.</summary>
    public (int Citizens, int Rizov, int Roriva) OutBySide() => (
        Out.Count(seat => RoleSides.SideOf(RoleOf(seat)) == TeamsideRole.Citizen),
        Out.Count(seat => RoleSides.SideOf(RoleOf(seat)) == TeamsideRole.Rizov),
        Out.Count(seat => RoleSides.SideOf(RoleOf(seat)) == TeamsideRole.Independent));

    /// <summary>The side that has won, or none while the match goes on.</summary>
    public TeamsideRole Winner() => game.gameLogicController.CheckGameFinished() ? game.winnerSide : TeamsideRole.None;

    // The day's votes.

    public bool MayVote(int voter) => IsPlaying(voter) && !Seats.godVotePermissionTakenIds.Contains(voter);

    public void TakeVote(int voter) => Seats.godVotePermissionTakenIds.Add(voter);

    public void GiveVotesBack() => Seats.godVotePermissionTakenIds.Clear();

    public void StartDefenceVote() => game.InitializeVotes();

    public bool AddDefenceVote(int voter, int candidate)
    {
        if (!game.CanCastInitialVote(voter, candidate))
            return false;
        game.AddVote(1, voter, candidate);
        return true;
    }

    /// <summary>Those whose votes send them to defence, in seat order.</summary>
    public List<int> Defendants() => game.gameLogicController.CalculateInitialVotes(game.initialVotes);

    public void StartEliminationVote(IEnumerable<int> defendants) => game.InitializeFinalVotes(defendants);

    public bool AddEliminationVote(int voter, int defendant) => game.AddVote(voter, defendant);

    /// <summary>Whether the voter has a vote left in today's elimination vote.</summary>
    public bool CanCastEliminationVote(int voter) => game.CanCastFinalVote(voter, -1);

    /// <summary>Who leaves by the elimination vote: one, several who tied, or nobody.</summary>
    public List<int> EliminationResult(int defendants)
    {
        if (defendants > 1 && game.finalVotes.Values.All(voters => voters.Count == 0))
            return [];
        return game.gameLogicController.CalculateFinalVotes(isOneInDefence: defendants == 1);
    }

    // The night.

    public void Choose(int selector, int target, RoleList guess = RoleList.Default, int data = 0, string? message = null) =>
        Seats.AddNightActionData(new(selector, RoleOf(selector), target, guess, data, message));

    /// <summary>Judges the night, applies it, and returns who left and what the morning tells.</summary>
    public DayAnnouncementData JudgeNight()
    {
        var rules = game.gameLogicController;
        Seats.SetMagicianDisabledId(rules.GetMagicianSelectedIdForSecondPartOfTheNight());
        var results = rules.HandleNightCalculations(Seats.nightActionsData);
        var news = rules.GenerateDayAnnouncemntData(results, Seats.nightActionsData);
        if (results.oceanAwakening is { isUsed: true, success: true })
            rules.AddPlayerToOceanList(rules.GetOceanSelectedId());
        rules.ApplyNightResults(results, rules.GetRoleDataUpdates(), news);
        LastNight = results;
        return news;
    }

    public NightResultsData? LastNight { get; private set; }

    /// <summary>The Ocean and those it has woken who are still in the game.</summary>
    public List<int> OceanAllies() => [.. Seats.GetOceanList().Where(IsPlaying)];

    public (int Holder, bool IsReal) Gun => Seats.GetGun() is var (holder, bullet) && holder >= 0 && IsPlaying(holder)
        ? (holder, bullet == Kessik.HostRun.Rules.Roles.GunnerRole.BulletType.Real)
        : (-1, false);

    public void DropGun() => Seats.ClearGun();

    public (int Blank, int Real) BulletsLeft => Seats.GetRole(RoleList.Gunner) is Kessik.HostRun.Rules.Roles.GunnerRole gunner
        ? (gunner.GetBlankGunCount(), gunner.GetRealGunCount())
        : (0, 0);

    public bool HasHealedItself => Seats.GetRole(RoleList.Doctor)?.GetLimitedAbilityUsed() > 0;
}
