/*
 * Checks how a deck is built from the configuration, shuffled and dealt to the seats, and who may
 * see whom afterwards. The usual path is HandleRoles, then ShuffleAvailableRoles, then
 * GiveRolesToPlayers, which DealShuffled runs in that order; other tests deal a fixed deck through
 * Tables so that seats are known beforehand. Randomness comes from the seed handed to GameModel,
 * so a deal can be repeated.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.HostRun.Tests.Rules;

public class DealTests
{
    /// <summary>
    /// With twelve seats there is no game master and the id is -1. The thirteenth seat goes to him
    /// and, as he ends the deck, his id is 12.
    /// </summary>
    [Theory]
    [InlineData(12, -1)]
    [InlineData(13, 12)]
    public void A_seed_deals_three_rizov_the_Roriva_and_eight_citizens(int seats, int godId)
    {
        var deals = Enumerable.Range(0, 20).Select(seed => DealShuffled(seats, seed)).ToList();

        Assert.All(deals, game =>
        {
            TeamsideRole[] sides = [TeamsideRole.Rizov, TeamsideRole.Independent, TeamsideRole.Citizen];
            Assert.Equal([3, 1, 8], sides.Select(side => game.playerController.GetPlayerIdsByRoleSide(side).Count));
            Assert.Equal(godId, game.playerController.GetGodId());
            Assert.False(game.gameLogicController.CheckGameFinished());
        });
        // Twenty seeds must give twenty different deals, while seed 7 dealt anew must give the
        // same one. Together they show that the seed decides the order.
        Assert.Equal(20, deals.Select(game => string.Join(' ', game.roleCardController.GetRoleTypes())).Distinct().Count());
        Assert.Equal(deals[7].roleCardController.GetRoleTypes(), DealShuffled(seats, 7).roleCardController.GetRoleTypes());
    }

    [Fact]
    public void A_deck_holds_each_role_as_often_as_it_is_listed_and_shuffling_leaves_it_alone()
    {
        // The middle entry counts three, so one listed role fills three of the five cards: 1 + 3 +
        // 1. GetAllRoles names it once, and a table of six has no entry and yields null.
        var config = new RolesConfig(0, [new(5, [new(Doctor), new(NormalCitizen1, 3), new(AlCapone)])]);
        var deck = new GameModel(5, new Random(3)).roleCardController;

        deck.HandleRoles(config.GetSuitableCards(5));
        deck.ShuffleAvailableRoles();

        Assert.Equal([Doctor, NormalCitizen1, NormalCitizen1, NormalCitizen1, AlCapone], deck.GetAvailableRoles());
        Assert.Equal([Doctor, NormalCitizen1, AlCapone], config.GetAllRoles(5));
        Assert.Null(config.GetSuitableCards(6));
    }

    /// <summary>
    /// The other cards keep their order. In the second row two seats get two cards while the added
    /// God stays in the deck without a seat.
    /// </summary>
    [Theory]
    [InlineData("God Doctor AlCapone", "Doctor AlCapone God", "Doctor AlCapone God")]
    [InlineData("Doctor AlCapone", "Doctor AlCapone God", "Doctor AlCapone")]
    [InlineData("God Doctor God", "Doctor God God", "Doctor God God")]
    public void The_game_masters_card_always_ends_the_deck(string received, string deck, string seats)
    {
        var game = Tables.Deal(Tables.Roles(received));

        Assert.Equal(Tables.Roles(deck), game.roleCardController.GetShuffledRoles());
        Assert.Equal(Tables.Roles(seats), game.playerController.players.Select(seat => seat.GetRoleType()));
    }

    /// <summary>
    /// One card too few, a Joker, a Default and the number 25 are refused alike at a table of
    /// three.
    /// </summary>
    [Theory]
    [InlineData("Doctor")]
    [InlineData("Doctor Joker AlCapone")]
    [InlineData("Doctor AlCapone Default")]
    [InlineData("Doctor AlCapone 25")]
    public void A_deck_that_cannot_fill_the_table_deals_nothing(string deck)
    {
        var game = new GameModel(3, new Random(1));

        Assert.Throws<ArgumentException>(() => game.gameLogicController.GiveRolesToPlayers([.. Tables.Roles(deck)]));

        // The deck is checked before anything is handed out, so a refusal leaves no seat half
        // dealt and no shuffled deck behind.
        Assert.All(game.playerController.players, seat => Assert.Null(seat.playerRoleModel));
        Assert.Empty(game.roleCardController.GetShuffledRoles());
    }

    [Fact]
    public void Only_the_rizov_see_anyone_and_only_one_another()
    {
        var seen = Tables.Deal().playerController.GetVisiblePlayersForEachPlayer();

        // Seats 0 to 2 hold the rizov. Each sees the other two but not itself, and the remaining
        // seats see nobody.
        Assert.Equal([[1, 2], [0, 2], [0, 1]], seen.Values.Take(3));
        Assert.All(seen.Values.Skip(3), Assert.Empty);
    }

    private static GameModel DealShuffled(int seats, int seed)
    {
        var game = new GameModel(seats, new Random(seed));
        game.roleCardController.HandleRoles(game.gameInfromationController.gameConfig.GetSuitableRoles(seats));
        game.gameLogicController.GiveRolesToPlayers(game.roleCardController.ShuffleAvailableRoles());
        return game;
    }
}
