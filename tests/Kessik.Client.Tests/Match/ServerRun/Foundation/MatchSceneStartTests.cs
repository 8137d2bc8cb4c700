/*
 * Runs the match's start-up root with short lists of features and checks what is built, in which
 * order, and what the player sees when the start fails. Start comes first: it makes the client,
 * registers the connection, stores the match id and clears the registry. Root then puts the
 * initializer on the stage, and the start proceeds as the test advances the clock. root.Built
 * holds the features that were made, while the static Built list records that Reader's Initialize
 * ran.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Tests.Match.ServerRun.Fakes;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Match.ServerRun.Foundation;

// The composition root on a headless stage, with a link that is not connected: the join goes out into nothing, which is fine.
public class MatchSceneStartTests
{
    [Fact]
    public void Features_are_built_in_order_each_given_what_earlier_ones_made_and_only_then_is_the_registry_ready()
    {
        using var client = Start(Guid.NewGuid().ToString());
        Built.Clear();
        // Null entries are skipped and leave no gap in root.Built, which is why Reader is at index
        // 2 below although it stands fifth here.
        var root = Root(null, Feature<SharedGameModelInitializer>(), null, Feature<UIStateCleanerInitializer>(), Feature<Reader>());

        // At 1.9 seconds nothing is built, at 2.4 everything is: the start waits before making
        // features, so a test must advance past that, as the others do with 3.
        client.Game.Advance(1.9);
        Assert.Empty(root.Built);
        client.Game.Advance(0.5);

        Assert.Equal([nameof(SharedGameModelInitializer), nameof(UIStateCleanerInitializer), nameof(Reader)], root.Built.Select(built => built.Node.Name));
        var reader = (Reader)root.Built[2];
        // The same instances as the earlier entries, so Kit.Feature hands out what this start has
        // built instead of making new ones.
        Assert.Same(root.Built[0], reader.models);
        Assert.Same(root.Built[1], reader.cleaner);
        Assert.NotNull(reader.models!.GetGameModel());
        Assert.Equal(["reader"], Built);
        Assert.True(PresenterRegistry.IsReady);
    }

    [Fact]
    public void A_feature_that_fails_ends_the_start_with_the_connection_error_and_no_message_ever_reaches_a_presenter()
    {
        using var client = Start(Guid.NewGuid().ToString());
        var reported = AnalyticsReports.Install();
        Built.Clear();
        var root = Root(Feature<SharedGameModelInitializer>(), Feature<Failing>(), Feature<Reader>());

        client.Game.Advance(3);

        // The failing feature is not kept in root.Built, and Reader, listed after it, is never
        // initialized.
        Assert.Equal([nameof(SharedGameModelInitializer)], root.Built.Select(built => built.Node.Name));
        Assert.Empty(Built);
        Assert.False(PresenterRegistry.IsReady);
        Assert.Contains(Stage.Find<Popup_Message>()!.Node.FindAll<Label>(), label => label.Text == "خطا در اتصال به بازی لطفا مجددا تلاش کنید");
        Assert.Contains(client.Game.TakeErrors(), error => error.ToString().Contains("[GameInitializer] Error initializing Failing"));
        var report = Assert.Single(reported);
        Assert.Equal(ErrorSeverity.Error, report.Severity);
        // The report opens with the exception's own message; what follows the line break is not
        // checked.
        Assert.StartsWith("a feature that cannot be built \n ", report.Message);
    }

    [Fact]
    public void A_voice_chat_that_cannot_start_is_logged_and_the_match_still_opens()
    {
        using var client = Start(Guid.NewGuid().ToString());
        var root = Root(Feature<SharedGameModelInitializer>());
        var voice = new Failing();
        root.Node.Add(voice.Node);
        // Voice chat is set apart from the feature list, after Root but before the clock moves.
        // The same Failing class ends the start when listed as a feature; here its failure leaves
        // a log line and no popup.
        root.voiceChatInitializer = voice;

        client.Game.Advance(3);

        Assert.True(PresenterRegistry.IsReady);
        Assert.Contains(client.Game.Lines, line => line.Message.StartsWith("voiceChatInitializer ") && line.Message.Contains("a feature that cannot be built"));
        Assert.Null(Stage.Find<Popup_Message>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-a-match")]
    [InlineData("00000000-0000-0000-0000-000000000000")]
    public void A_stored_match_that_is_blank_or_not_a_match_fails_the_join_before_any_feature(string storedMatch)
    {
        using var client = Start(storedMatch);
        Built.Clear();
        var root = Root(Feature<Reader>());

        client.Game.Advance(3);

        // None of the stored values gets as far as a feature, so the match id is judged before the
        // list is worked through, and the player gets a popup.
        Assert.Empty(root.Built);
        Assert.False(PresenterRegistry.IsReady);
        Assert.NotNull(Stage.Find<Popup_Message>());
        client.Game.TakeErrors();
    }

    /// <summary>
    /// Static, hence shared between tests: one that reads it clears it first, or entries from an
    /// earlier test would remain.
    /// </summary>
    private static readonly List<string> Built = [];

    private static TestClient Start(string storedMatch)
    {
        var client = new TestClient();
        _ = client.Popups;
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        DataStore.Set<SagaMatchId>(storedMatch);
        DataStore.Set<ClientGuid>(Guid.NewGuid().ToString());
        // The registry outlives a client; without this, readiness left by an earlier test could
        // pass for this start's own.
        PresenterRegistry.Clear();
        return client;
    }

    private static ServerAuthoritativeGameInitializer Root(params Template<FeatureInitializer>?[] features)
    {
        // The repository is set in the object initializer, so the features are in place before the
        // node joins the stage.
        var root = new ServerAuthoritativeGameInitializer { featureInitializerRepository = new(features) };
        Stage.Root.Add(root.Node);
        return root;
    }

    /// <summary>
    /// The type's name becomes the template's name and returns as the built feature's node name,
    /// which the tests compare. The instance is made when the template is used, not here.
    /// </summary>
    private static Template<FeatureInitializer> Feature<T>() where T : FeatureInitializer, new() => new(() => new T(), typeof(T).Name);

    /// <summary>
    /// Looks up two other features through its kit, so it has to be listed after both of them to
    /// receive them.
    /// </summary>
    public sealed class Reader : FeatureInitializer
    {
        public SharedGameModelInitializer? models;

        public UIStateCleanerInitializer? cleaner { get; set; }

        public override Task Initialize() => FeatureTask.Of(() =>
        {
            (models, cleaner) = (Kit.Feature<SharedGameModelInitializer>(), Kit.Feature<UIStateCleanerInitializer>());
            Built.Add("reader");
        });
    }

    public sealed class Failing : FeatureInitializer
    {
        /// <summary>
        /// Throws from the call itself, before any task exists, so the start has to guard the call
        /// and not just the awaiting of its task.
        /// </summary>
        public override Task Initialize() => throw new InvalidOperationException("a feature that cannot be built");
    }
}
