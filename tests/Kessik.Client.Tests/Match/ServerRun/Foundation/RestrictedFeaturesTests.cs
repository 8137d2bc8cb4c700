/*
 * Builds one feature initializer per case and checks whether its presenter exists afterwards.
 * Cases crosses four feature names with four behaviours of the restriction service. The test
 * registers the services, picks the initializer by name, builds it on a table over the scene, and
 * only then asks for the presenter. Of pairs each initializer with its presenter getter, so a
 * single test body serves initializers whose getters differ.
 */
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Sponsorship;
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.ServerRun.Foundation;

/// <summary>
/// The sponsors' banner, the Roriva's two letter features and the emotes are left out only for a player the restriction
/// service names; a missing or failing service leaves them in, and the initializer completes either way.
/// </summary>
public class RestrictedFeaturesTests
{
    /// <summary>
    /// Gives sixteen cases, four for each feature, and only the "restricted" answer expects no
    /// presenter.
    /// </summary>
    public static TheoryData<string, string, bool> Cases()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var feature in new[] { "sponsorship", "write letter", "written letter", "emote" })
        {
            cases.Add(feature, "restricted", false);
            cases.Add(feature, "free", true);
            cases.Add(feature, "missing", true);
            cases.Add(feature, "failing", true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_feature_is_built_unless_the_player_is_restricted(string feature, string restriction, bool built)
    {
        using var client = new TestClient();
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        // With "missing" nothing is registered, so the initializer has to cope with a lookup that
        // finds no restriction service.
        if (restriction != "missing")
            ServiceLocator.Register(new Restriction(restriction));
        (FeatureInitializer initializer, Func<object?> presenter) = feature switch
        {
            "sponsorship" => Of(new SponsorshipInitializer(), each => each.GetSponsorshipPresenter()),
            "write letter" => Of(new RorivaWriteLetterInitializer(), each => each.GetPresenter()),
            "emote" => Of(new EmoteInitializer(), each => each.GetPresenter()),
            _ => Of(new RorivaWrittenLetterInitializer(), each => each.GetPresenter()),
        };

        // The task is inspected without being awaited, so the build has to be finished by the time
        // Build returns, even when the service throws.
        Assert.True(TableKits.OverTheScene().Build(initializer).IsCompletedSuccessfully);
        Assert.Equal(built, presenter() is not null);
    }

    /// <summary>
    /// The getter is wrapped rather than called here, because the presenter can only be judged
    /// after the build has run.
    /// </summary>
    private static (FeatureInitializer, Func<object?>) Of<T>(T initializer, Func<T, object?> presenter) where T : FeatureInitializer =>
        (initializer, () => presenter(initializer));

    private sealed class Restriction(string answer) : RestrictionService
    {
        /// <summary>
        /// "failing" throws from the call itself, "restricted" gives true and "free" gives false.
        /// </summary>
        public bool IsRestricted() => answer == "failing" ? throw new InvalidOperationException("no answer") : answer == "restricted";
    }
}
