using Kessik.Client.App.Boot;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Match;

/// <summary>The way back into a running match, from the home page that offers it.</summary>
public sealed class RejoinScenarios
{
    [Fact]
    public void A_socket_that_drops_between_the_rejoin_and_the_match_scene_does_not_leave_the_player_waiting_for_good()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var manager = MatchSteps.Join(scenario);
        game.WaitUntil(() => manager.mainGamePresenterManager is not null, 120);
        var seated = ServiceLocator.Find<NakamaManager>();

        // Home with the match kept, as a socket lost in the match takes the player; home then rejoins by itself.
        ApplicationManagerSceneController.Current.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId: false, false);
        game.WaitUntil(
            () => GameScenes.IsActive(Scenes.Meta) && Rejoining(seated)?.Matchmaker.GetCurrentMatch() is not null, 120);
        var dropped = Rejoining(seated)!;
        var closes = Closes(game);
        _ = dropped.GetSocket()!.CloseAsync();
        game.UntilOnRealTime(() => Closes(game) > closes);
        Assert.True(GameScenes.IsActive(Scenes.Meta), "The match scene opened before the socket dropped.");

        // The match scene hears of the lost socket, goes home with the match still kept, and the next rejoin gets in.
        game.WaitUntil(
            () => Rejoining(seated) is { } relay && relay != dropped && GameScenes.IsActive(Scenes.MainRizovNakamaTest)
                && Stage.Find<GamePlayManager>()?.mainGamePresenterManager is not null
                && !ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown(),
            300);
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }

    private static int Closes(HeadlessGame game) =>
        game.Lines.Count(line => line.Message.StartsWith("[NakamaManager] The socket closed", StringComparison.Ordinal));

    private static NakamaManager? Rejoining(NakamaManager seated) =>
        ServiceLocator.FindOrNull<NakamaManager>() is { } relay && relay != seated ? relay : null;
}
