/*
 * Builds the whole match scene and checks that the vote and chaos features are created in order
 * with their collaborators found. The services and stored ids that the scene relies on are set up
 * first, then the scene is shown and the clock runs until the registry reports ready. A second
 * test asks the inquiry's initializer about its art when no theme service is present.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Votes.Chaos;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Client.Match.ServerRun.Votes.Lottery;
using Kessik.Client.Net.Assets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Votes;

public sealed class ChaosFeaturesStartTests
{
    /// <summary>
    /// The order is part of the expectation: it is the order in which the scene must build these
    /// features.
    /// </summary>
    private static readonly Type[] Mine =
    [
        typeof(InquiryVoteFeatureInitializer), typeof(InsufficientInquiryVotesInitializer), typeof(LotteryOfDeathInitializer),
        typeof(ChaosSpeakingInitializer), typeof(ChaosTargetSelectionInitializer), typeof(ChaosHandshakingResultInitializer), typeof(ChaosResultInitializer),
    ];

    [Fact]
    public void The_match_scene_builds_the_inquiry_the_lottery_and_the_chaos_in_order_each_with_every_collaborator_found()
    {
        using var client = new TestClient();
        // The value is dropped; reading the property is the point.
        _ = client.Popups;
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        DataStore.Set<SagaMatchId>(Guid.NewGuid().ToString());
        DataStore.Set<ClientGuid>(Guid.NewGuid().ToString());
        PresenterRegistry.Clear();

        client.Game.Show(MatchScene.Build());
        var root = Stage.Find<ServerAuthoritativeGameInitializer>()!;
        // Readiness marks the end of the build, so the list of built features is not read before
        // it.
        client.Game.Until(() => PresenterRegistry.IsReady, 30);

        var built = root.Built.Select(feature => feature.GetType()).ToList();
        // Filtering keeps the build order, so a missing, repeated or misplaced feature fails while
        // unrelated features in between are ignored.
        Assert.Equal(Mine, built.Where(Mine.Contains));
        // A collaborator that is not found shows up as a log line, so the log is searched for that
        // message together with the name of one of these types.
        Assert.DoesNotContain(client.Game.Lines, line =>
            line.Message.Contains("[FeatureInitializer] Could not find", StringComparison.Ordinal)
            && Mine.Any(type => line.Message.Contains($"in '{type.Name}'", StringComparison.Ordinal)));
        client.Game.TakeErrors();
    }

    [Fact]
    public void Without_the_theme_service_the_inquiry_is_drawn_in_the_old_art()
    {
        using var client = new TestClient();
        Assert.False(new InquiryVoteFeatureInitializer().IsNewArt());
    }
}
