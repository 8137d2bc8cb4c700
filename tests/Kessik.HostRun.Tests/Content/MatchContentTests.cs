/*
 * Checks that the match content is complete and that a match uses the values configured for it.
 * The configurers register their data with a configuration manager, and the two data managers read
 * it back for the game's configuration. The first test looks for gaps in the default content, the
 * second replaces some of it, and the last reads the timers directly.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Rules;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.HostRun.Tests.Content;

public class MatchContentTests
{
    [Fact]
    public void Everything_that_can_be_dealt_drawn_or_asked_has_a_card_or_a_dialogue()
    {
        var configuration = new BasicConfigurationManager();
        new GameLogicDataConfigurer().RegisterSelf(configuration);
        new GameUIDataConfigurer().RegisterSelf(configuration);
        var config = GameConfig.From(new(), new GameLogicDataManager(configuration), new GameUIDataManager(configuration));

        // A deck has to deal exactly one role to each player it is meant for.
        Assert.All(config.roleConfig.cards, deck => Assert.Equal(deck.playerCounts, deck.roleCountData.Sum(row => row.count)));
        Assert.All(config.roleConfig.GetAllRoles(13), role => Assert.NotNull(config.roleCardsConfig.Find(role)));
        // The cards must follow the order of the enum and cover all but its last value.
        Assert.Equal(Enum.GetValues<LastMove>()[..^1], config.lastMoveConfig.lastMoveStruct.Select(card => card.lastMove));
        Assert.All(Enum.GetValues<NightActionState>().Except([NightActionState.Default]), state =>
        {
            var options = config.nightActionOption;
            // A state may have its buttons in either table, so only one missing from both fails.
            var buttons = options.GetStateOptions(state)?.buttons ?? options.GetGunnerStateOptions(state)?.buttons;
            Assert.NotNull(buttons);
            Assert.All(buttons, button => Assert.True(Enum.IsDefined(button.GetSoundType())));
        });
        Assert.Equal("Art/Roles/al-capone", config.roleCardsConfig.Find(RoleList.AlCapone)?.frontImage);
        Assert.Equal("Art/Table/vote-back", config.inGameStaticConfigs.voteBack);
        Assert.Equal(config.lastMoveConfig.GetLastMoveDetail(LastMove.GreenPath).icon, config.inGameStaticConfigs.greenPath);
    }

    [Fact]
    public void A_match_plays_by_what_the_application_has_configured()
    {
        var configuration = new BasicConfigurationManager();
        new GameLogicDataConfigurer { rolesConfig = [new(0, [new(3, [new(RoleList.Doctor, 3)])])] }.RegisterSelf(configuration);
        new GameUIDataConfigurer { timersConfig = new() { NightPart_1 = 4 } }.RegisterSelf(configuration);
        var context = new MatchContext(new FakeTimeProvider(), 1) { Content = (new(configuration), new(configuration)) };

        var game = new GameManager(context).GenerateOfflineMockGameModel(new(), 3);

        // The deck holds three doctors for three players, yet the role is listed once.
        Assert.Equal([RoleList.Doctor], game.gameInfromationController.gameConfig.roleConfig.GetAllRoles(3));
        Assert.Equal(4, game.GetPartOfTheNightTime(NightNumber.Rizov));
    }

    [Fact]
    public void The_time_scale_shortens_every_step_but_the_night()
    {
        var timers = new TimersConfig { timeScale = 0.5f, ChallengeSpeak = 40 };

        // The scale of 0.5 turns the 40 set here into 20, and the defaults for the other two are
        // halved as well.
        Assert.Equal((17.5f, 20f, 15f), (timers.NormalSpeak, timers.ChallengeSpeak, timers.DefaultStartTimer));
        // These are expected unscaled.
        Assert.Equal((10f, 30f), (timers.GetNightTime(0), timers.GetNightTime(3)));
    }
}
