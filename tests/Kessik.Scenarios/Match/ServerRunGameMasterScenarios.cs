using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using Kessik.Backend.Relay;
using Kessik.Client.App.Home.GameModes;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.GameMaster;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The game-mode chooser, and the game server's match with the player as its game master: every role on the cards, the day's
/// powers used through the panel, and the game server's answers on the screen.
/// </summary>
public sealed class ServerRunGameMasterScenarios
{
    private const string GameModes = "حالت‌های بازی", Confirm = "تأیید";

    private static GameModeButtonScreenView[] ModeButtons => [.. Stage.Root.FindAll<GameModeButtonScreenView>()];

    /// <summary>From home, through the chooser, to a seat of that role in the game server's match of that type.</summary>
    private static HeadlessGame Choose(Scenario scenario, string mode, string role)
    {
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        scenario.Backend.Store.Execute($"UPDATE players SET cup = 100 WHERE id = {DataStore.Field<ID>().Text}");
        game.Tap(GameModes);
        game.WaitUntil(() => ModeButtons.Length > 0, what: "the chooser");
        Assert.Equal(["با ناظر", "کلاسیک"], ModeButtons.Select(button => button.gameModeText.Text));
        game.Tap(ModeButtons.Single(button => button.gameModeText.Text == mode).gameModeButton);
        game.Advance(0.5);
        var panel = Stage.Root.FindAll<RoleModeScreenView>().Single(panel => panel.Node.ActiveInTree && panel.roleNameText.Text == role);
        game.Tap(panel.playButton);
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);
        return game;
    }

    [Fact]
    public void The_chooser_searches_for_the_plain_seat_of_the_classic_type_with_its_bid()
    {
        using var scenario = new Scenario();
        Choose(scenario, "کلاسیک", "بازیکن");
        Assert.Equal(4, DataStore.Field<SagaMatchTypeId>().value);
        Assert.Equal("server_authoritative", DataStore.Field<DesiredMatchTypeName>().Text);
        // The seat was paid at the price the chooser showed, the plain bid's.
        Assert.Equal(50, DataStore.Field<TempEntryCostAmount>().value);
    }

    [Fact]
    public void The_player_moderates_the_game_servers_match_from_the_panel_and_the_server_answers_on_the_screen()
    {
        // Drawn so that the seat kicked for the next morning is neither voted out nor shot before it.
        using var scenario = new Scenario(tune: options => options with { Tables = new TableDraws(Seed: 1) });
        Moderate(scenario, Choose(scenario, "با ناظر", "ناظر"));
        Assert.Empty(scenario.Game.TakeErrors().Select(error => error.Message));
    }

    // The avatar takes the game master's tap, as the pointer would give it; the seats may stand over each other on a small window.
    private static void TapSeat(PlayerInfoUnityViewFactory seats, int seat) =>
        ((Component)seats.GetView<AvatarIconView>(seat)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();

    private static void Moderate(Scenario scenario, HeadlessGame game)
    {
        // The features are built a little after the scene opens.
        game.WaitUntil(() => Stage.Find<SharedGameModelInitializer>(includeInactive: true)?.GetGameModel() is not null, 60, "the table");
        var seats = Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true)!;
        var gameModel = Stage.Find<SharedGameModelInitializer>(includeInactive: true)!.GetGameModel();
        GameModel Model() => gameModel;
        var panels = Stage.Find<GameMasterAbilityPanelSceneViewFactory>(includeInactive: true)!;
        T Ability<T>() => panels.gameMasterAbilityViews.OfType<T>().Single();

        // The game master sees every role on its seat.
        game.WaitUntil(() => Model().GetGameStateAttribute<PlayersRoleAttribute>() is not null, 600, "the roles");
        game.WaitUntil(() => Enumerable.Range(0, 12).All(seat =>
            seats.TryGetView<RevealedRoleView>(seat, out var card) && ((RevealedRoleSceneView)card).RoleText.Length > 0), 30, "every role");

        // The day's grant arms the panel.
        game.WaitUntil(() => panels.gameMasterAbilityViews.OfType<KickAbilitySceneView>().Any(kick => kick.IsEnabled), 3600, "the grant");
        int Playing() => Enumerable.Range(0, 12).First(seat => !Model().GetGameStateAttribute<EliminatedPlayersAttribute>()!.GetEliminatedPlayers().Contains(seat));
        var warned = Playing();
        TapSeat(seats, warned);
        Ability<WarningAbilitySceneView>().PressBubble();
        Ability<WarningAbilitySceneView>().PressSecond();
        game.Tap(Confirm);
        game.WaitFor($"ناظر به بازیکن {Kessik.Engine.Localization.Persian.Digits(warned + 1)} اخطار داد");
        game.Tap(Confirm);

        // A vote taken away.
        Ability<RevokeVoteAbilitySceneView>().Press();
        game.Tap(Confirm);
        game.WaitFor("حق رأی بازیکن");
        game.Tap(Confirm);

        // The reserved speech: a hold reserves it, and the control offers its cancellation.
        var speech = Ability<SpeechAbilitySceneView>();
        speech.PressDown();
        game.Advance(1.2);
        speech.Release();
        game.WaitUntil(() => speech.ShowsCancel, 10, "the reservation");

        // A skipped turn: the speaker's seat, then skip, and the floor moves on.
        game.WaitUntil(() => Model().GetGameStateAttribute<DaySpeakingAttribute>() is { CurrentSpeakerId: >= 0 and < 12 }, 600, "a speaker");
        var speaker = Model().GetGameStateAttribute<DaySpeakingAttribute>()!.CurrentSpeakerId;
        TapSeat(seats, speaker);
        Assert.True(Ability<SkipAbilitySceneView>().IsEnabled);
        Ability<SkipAbilitySceneView>().Press();
        game.Tap(Confirm);
        game.WaitUntil(() => Model().GetGameStateAttribute<DaySpeakingAttribute>()?.CurrentSpeakerId != speaker, 10, "the skip");

        // The reserved speech comes: the game master holds the floor.
        game.WaitUntil(() => Model().GetGameStateAttribute<DaySpeakingAttribute>()?.CurrentSpeakerId == 12, 900, "the game master's speech");
        game.WaitUntil(() => Stage.Find<GameMasterSpeechPanelSceneView>(includeInactive: true) is { IsShown: true }, 10, "the speech panel");

        // A kick for the next morning, taken while the powers last.
        game.WaitUntil(() => panels.gameMasterAbilityViews.OfType<KickAbilitySceneView>().Any(kick => kick.IsEnabled), 600, "the powers");
        var kicked = Enumerable.Range(0, 12).Last(seat => !Model().GetGameStateAttribute<EliminatedPlayersAttribute>()!.GetEliminatedPlayers().Contains(seat));
        TapSeat(seats, kicked);
        var kick = Ability<KickAbilitySceneView>();
        kick.PressBubble();
        kick.PressSecond();
        game.Tap(Confirm);

        // The votes end the powers: a tap on a seat shows it with every ability off.
        game.WaitUntil(() => !Ability<WarningAbilitySceneView>().IsEnabled && !kick.IsEnabled, 900, "the revoke");
        TapSeat(seats, Playing());
        Assert.False(kick.IsEnabled);
        Assert.False(Ability<RevokeVoteAbilitySceneView>().IsEnabled);

        // The next morning takes the kicked player out.
        game.WaitUntil(() => Model().GetGameStateAttribute<EliminatedPlayersAttribute>()!.GetEliminatedPlayers().Contains(kicked), 1800, "the morning's kick");
        // The morning's report: the seat grey, with its grave, out at the game server too, and its player told.
        game.WaitUntil(() => seats.GetView<AvatarIconView>(kicked) is AvatarIconUnityView { Greyness: > 0 }
            && seats.TryGetView<PlayerEliminatedView>(kicked, out var grave) && grave is PlayerEliminatedUnityView { IsShown: true }, 30, "the kicked seat's grave");
        Assert.DoesNotContain(kicked, GameMasterSteps.Playing(scenario.Backend));
        Assert.Contains(NightAbilitySteps.SentTo(scenario.Backend, kicked),
            sent => sent is GameMasterNightEliminationResponse { Targets: { } targets } && targets.Contains(kicked));
        // Its own word of its death follows the announcement.
        game.WaitUntil(() => NightAbilitySteps.SentTo(scenario.Backend, kicked).Any(sent => sent is PlayerDeathResponse), 30, "the kicked seat told");

        // Then the one kick of the match is spent: the kick at once is answered with its limit.
        game.WaitUntil(() => kick.IsEnabled, 1800, "the next grant");
        // A kick at once ends a turn, so it is asked for as a turn begins.
        var before = Model().GetGameStateAttribute<DaySpeakingAttribute>()?.CurrentSpeakerId;
        game.WaitUntil(() => Model().GetGameStateAttribute<DaySpeakingAttribute>() is { CurrentSpeakerId: >= 0 and < 12 } now && now.CurrentSpeakerId != before, 600, "a new turn");
        TapSeat(seats, Model().GetGameStateAttribute<DaySpeakingAttribute>()!.CurrentSpeakerId);
        kick.PressBubble();
        kick.PressFirst();
        game.Tap(Confirm);
        game.WaitFor("فقط ۱ بار");
        game.Tap(Confirm);

        // A second reservation, and the game master closes the game and comes back: the replayed replies show it standing.
        var again = Ability<SpeechAbilitySceneView>();
        again.PressDown();
        game.Advance(1.2);
        again.Release();
        game.WaitUntil(() => again.ShowsCancel, 10, "the second reservation");
        Assert.Empty(game.TakeErrors().Select(error => error.Message));
        scenario.Quit();
        game = scenario.Launch();
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);
        game.WaitUntil(() => Stage.Find<GameMasterAbilityPanelSceneViewFactory>(includeInactive: true) is { } back
            && back.gameMasterAbilityViews.OfType<SpeechAbilitySceneView>().Any(), 120, "the panel again");
        game.WaitUntil(() => Stage.Find<GameMasterAbilityPanelSceneViewFactory>(includeInactive: true)!
            .gameMasterAbilityViews.OfType<SpeechAbilitySceneView>().Single().ShowsCancel, 30, "the reservation after the rejoin");
    }
}
