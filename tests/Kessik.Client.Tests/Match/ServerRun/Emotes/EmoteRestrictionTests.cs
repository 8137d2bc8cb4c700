/*
 * Builds the emote feature once per case, with a restriction service that says yes, says no,
 * throws or is not registered, and reads from GetPresenter whether the feature came out.
 */
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.ServerRun.Emotes;

/// <summary>The thrown emotes are left out only for a player the restriction service names; a missing or failing one leaves them in.</summary>
public class EmoteRestrictionTests
{
    public static TheoryData<string, bool> Cases => new()
    {
        { "restricted", false },
        { "free", true },
        { "missing", true },
        { "failing", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_emote_feature_is_built_unless_the_player_is_restricted(string restriction, bool built)
    {
        using var client = new TestClient();
        // In the "missing" case the test registers nothing, so the initializer has to cope without
        // an answer.
        if (restriction != "missing")
            ServiceLocator.Register(new Restriction(restriction));
        var initializer = new EmoteInitializer();

        // Not awaited: the build must have finished without a fault by now, even when the service
        // throws.
        Assert.True(TableKits.OverTheScene().Build(initializer).IsCompletedSuccessfully);
        Assert.Equal(built, initializer.GetPresenter() is not null);
    }

    private sealed class Restriction(string answer) : RestrictionService
    {
        public bool IsRestricted() => answer == "failing" ? throw new InvalidOperationException("no locale") : answer == "restricted";
    }
}
