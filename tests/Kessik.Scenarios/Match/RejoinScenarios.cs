using Features.Core.DataManagement;
using Features.Global;
using Kessik.Client.App.Boot;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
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
        // The room's players, which the rejoin reads once it is in the match, are held: the socket drops meanwhile.
        var (held, answer) = ((string?)null, new TaskCompletionSource());
        using var scenario = new Scenario(tune: options => options with
        {
            Faults = async (context, next) =>
            {
                if (Volatile.Read(ref held) is { } path && context.Request.Method == "GET" && $"{context.Request.Path}" == path)
                    await answer.Task;
                await next(context);
            },
        });
        var game = scenario.LaunchToHome();
        var manager = MatchSteps.Join(scenario);
        game.WaitUntil(() => manager.mainGamePresenterManager is not null, 120);
        var seated = ServiceLocator.Find<NakamaManager>();

        // Home with the match kept, as a socket lost in the match takes the player; home then rejoins by itself.
        var match = DataStore.Field<LastMatchID>().Text.Replace(NakamaMatchmaker.NodeSuffix, "");
        Volatile.Write(ref held, $"/api/match/{Uri.EscapeDataString(match)}/");
        ApplicationManagerSceneController.Current.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId: false, false);
        game.WaitUntil(
            () => GameScenes.IsActive(Scenes.Meta) && Rejoining(seated)?.Matchmaker.GetCurrentMatch() is not null, 120);
        var dropped = Rejoining(seated)!;
        var closes = Closes(game);
        _ = dropped.GetSocket()!.CloseAsync();
        game.UntilOnRealTime(() => Closes(game) > closes);
        Assert.True(GameScenes.IsActive(Scenes.Meta), "The match scene opened before the socket dropped.");
        Volatile.Write(ref held, null);
        answer.SetResult();

        // The match scene hears of the lost socket, goes home with the match still kept, and the next rejoin gets in.
        game.WaitUntil(
            () => Rejoining(seated) is { } relay && relay != dropped && GameScenes.IsActive(Scenes.MainRizovNakamaTest)
                && Stage.Find<GamePlayManager>()?.mainGamePresenterManager is not null
                && !ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown(),
            300);
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }

    [Fact]
    public void A_wallet_answer_that_comes_after_the_rejoins_countdown_leaves_the_countdown_to_run_to_the_match()
    {
        // Home reads the wallet behind an overlay as it starts; on a busy machine its answer may come after the rejoin's
        // countdown went up, and the countdown is what takes the player back in.
        var (isHolding, held, answer) = (0, 0, new TaskCompletionSource());
        using var scenario = new Scenario(tune: options => options with
        {
            Faults = async (context, next) =>
            {
                if (Volatile.Read(ref isHolding) == 1 && $"{context.Request.Path}" == "/api/player/wallet/")
                {
                    Interlocked.Increment(ref held);
                    await answer.Task;
                }

                await next(context);
            },
        });
        var game = scenario.LaunchToHome();
        var manager = MatchSteps.Join(scenario);
        game.WaitUntil(() => manager.mainGamePresenterManager is not null, 120);

        Volatile.Write(ref isHolding, 1);
        ApplicationManagerSceneController.Current.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId: false, false);
        // The game goes on while the wallet's answer is slow: its clock runs, as it does in a window.
        bool CountsDown() => Volatile.Read(ref held) == 1 && GameScenes.IsActive(Scenes.Meta)
            && game.VisibleTexts.Any(text => text.Contains(GeneralStaticTexts.RetryingConnection, StringComparison.Ordinal));
        for (var step = 0; step < 300 && !CountsDown(); step++)
            game.Advance(0.1);
        Assert.True(CountsDown(), "Home did not count down to the rejoin while the wallet's answer was held.");
        answer.SetResult();

        game.WaitUntil(
            () => GameScenes.IsActive(Scenes.MainRizovNakamaTest) && Stage.Find<GamePlayManager>()?.mainGamePresenterManager is not null,
            120);
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }

    private static int Closes(HeadlessGame game) =>
        game.Lines.Count(line => line.Message.StartsWith("[NakamaManager] The socket closed", StringComparison.Ordinal));

    private static NakamaManager? Rejoining(NakamaManager seated) =>
        ServiceLocator.FindOrNull<NakamaManager>() is { } relay && relay != seated ? relay : null;
}
