/*
 * Builds the whole match scene and checks that the features belonging to its end were created, in
 * a workable order and without an unresolved collaborator. The services and stored ids are set up
 * first, then the scene is shown and the game runs until PresenterRegistry is ready, and only then
 * are the built features and the log lines inspected.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Day.Morning.Connection;
using Kessik.Client.Match.ServerRun.Day.Morning.Sleep;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Net.Assets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Ending;

public sealed class EndingFeaturesStartTests
{
    [Fact]
    public void The_match_scene_builds_the_features_of_its_end_each_with_every_collaborator_found()
    {
        using var client = new TestClient();
        // Read only for its effect: touching the property brings the popups into being before the
        // scene is built.
        _ = client.Popups;
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        DataStore.Set<SagaMatchId>(Guid.NewGuid().ToString());
        DataStore.Set<ClientGuid>(Guid.NewGuid().ToString());
        PresenterRegistry.Clear();

        client.Game.Show(MatchScene.Build());
        var root = Stage.Find<ServerAuthoritativeGameInitializer>()!;
        // Features are inspected only after the registry reports ready, with 30 as the limit on
        // the wait.
        client.Game.Until(() => PresenterRegistry.IsReady, 30);

        var built = root.Built.Select(feature => feature.GetType()).ToList();
        Assert.All(new[]
        {
            typeof(RoleDescriptionInitializer), typeof(MidDaySleepAnnouncementInitilizer), typeof(EarlyMidDaySleepInitializer),
            typeof(AnnouncePlayerConnectionInitializer), typeof(MessageDialogInitializer), typeof(GameEndInitializer),
            typeof(FinishGameEngineInitializer), typeof(CancelGameInitializer), typeof(FailedResponseInitializer), typeof(PlayerExitInitializer),
        }, feature => Assert.Contains(feature, built));
        // Both must be present for this to mean anything, since a missing type gives index -1; the
        // check above settles that first.
        Assert.True(built.IndexOf(typeof(MessageDialogInitializer)) < built.IndexOf(typeof(CancelGameInitializer)));
        // A failed lookup is only logged, so the log is searched too. Lines about features outside
        // the list are ignored.
        Assert.DoesNotContain(client.Game.Lines, line =>
            line.Message.Contains("[FeatureInitializer] Could not find", StringComparison.Ordinal) && MineNamed(line.Message));
        client.Game.TakeErrors();
    }

    /// <summary>
    /// The same ten features as in the test, as text, because log lines carry names and not types.
    /// A feature added to one list belongs in the other.
    /// </summary>
    private static readonly string[] Mine =
    [
        "RoleDescriptionInitializer", "MidDaySleepAnnouncementInitilizer", "EarlyMidDaySleepInitializer", "AnnouncePlayerConnectionInitializer",
        "MessageDialogInitializer", "GameEndInitializer", "FinishGameEngineInitializer", "CancelGameInitializer", "FailedResponseInitializer",
        "PlayerExitInitializer",
    ];

    private static bool MineNamed(string message) => Mine.Any(name => message.Contains($"in '{name}'", StringComparison.Ordinal));
}
