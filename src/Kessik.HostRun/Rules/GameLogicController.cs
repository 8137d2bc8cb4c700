using Features.Global.MicroEvents;

namespace Kessik.HostRun.Rules;

/// <summary>The rule book of a match: the deal, the votes, the night, the win checks and the statistics.</summary>
public sealed partial class GameLogicController
{
    private RoleController rolesController = null!;
    private PlayerController playerController = null!;
    private GameModel gameModel = null!;

    public TotalMatchStats overalMatchStats { get; private set; } = null!;

    /// <summary>The seat that the host drew for the first role card. It is only recorded: the deal starts at seat 0.</summary>
    public int firstRecieverIndex { get; set; }

    public GameLogicController Setup(RoleController partyCardController, PlayerController playerController, GameModel gameModel)
    {
        overalMatchStats = new();
        rolesController = partyCardController;
        this.playerController = playerController;
        this.gameModel = gameModel;
        return this;
    }

    public void SetFirstRoleCardReceiver(int index) => firstRecieverIndex = index;

    public void SetPartyCardRecieverIndex(int index) => firstRecieverIndex = index;

    /// <summary>The rules keep nothing between calls, so their piece of a snapshot is empty.</summary>
    public GameLogicData UpdateData() => new();

    /// <summary>Deals card i to seat i.</summary>
    /// <exception cref="ArgumentException">The deck cannot fill the table. Nothing has changed.</exception>
    public void GiveRolesToPlayers(List<RoleList> shuffledRoles)
    {
        if (!RoleController.CanDeal(RoleController.CheckGodAndFixedIndex([.. shuffledRoles]), gameModel.playerCount))
            throw new ArgumentException($"The deck does not fill {gameModel.playerCount} seats", nameof(shuffledRoles));

        rolesController.SetShuffledRoles(shuffledRoles);
        playerController.GiveRolesToPlayers(0);
    }

    public bool HasRizovWon()
    {
        var (rizov, citizens, independents) = CountSides();
        return (rizov >= citizens && independents == 0) || (citizens == 0 && playerController.InGameCount == 3);
    }

    public bool HassCityWon() =>
        playerController.GetPlayerIdsByRole(TeamsideRole.Rizov).Count == 0 && CountSides().Independents == 0;

    public bool HasIndependentRoleWon() => CountSides() is (0, <= 1, > 0) or ( <= 1, 0, > 0);

    /// <summary>The side that has won by the rules, as the table stands now; none while the match goes on.</summary>
    public TeamsideRole DecidedSide() =>
        HasRizovWon() ? TeamsideRole.Rizov
        : HassCityWon() ? TeamsideRole.Citizen
        : HasIndependentRoleWon() ? TeamsideRole.Independent
        : TeamsideRole.None;

    /// <summary>Decides the match if a side has won; the rizov are asked first, then the city.</summary>
    public bool CheckGameFinished()
    {
        var winner = DecidedSide();
        if (winner == TeamsideRole.None)
            return false;

        gameModel.winnerSide = winner;
        PublishResult(winner);
        return true;
    }

    private void PublishResult(TeamsideRole winner)
    {
        if (gameModel.context?.Events is not { } events)
            return;

        if (winner == TeamsideRole.Rizov)
            events.Propagate(new MatchWinRizov(), this);
        else if (winner == TeamsideRole.Citizen)
            events.Propagate(new MatchLoseRizov(), this);

        var haveIWon = playerController.DoesRoleBelongToSide(playerController.GetMe()?.playerRoleModel, winner);
        events.Propagate(haveIWon ? new MatchWin() : new MatchLose(), this);
    }

    private (int Rizov, int Citizens, int Independents) CountSides() => (
        playerController.GetPlayerIdsByRoleSide(TeamsideRole.Rizov).Count,
        playerController.GetPlayerIdsByRoleSide(TeamsideRole.Citizen).Count,
        playerController.GetPlayerIdsByRoleSide(TeamsideRole.Independent).Count);
}
