/*
 * Checks how an answer of the common configuration ends up in the data store's fields, the feature
 * switches and the popups' list. Apply hands a handwritten answer straight to
 * CommonConfigDataCollector, which suits odd or missing members; the last scenario goes through
 * the backend instead, to see when a fetch is made at all. The results are read from shared places
 * such as DataStore and FlagsHolder, so each scenario launches its own game first and the order of
 * the answers within it matters.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.CommonConfig;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Match.ServerRun.SpecialChallenge;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.Json;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Core.Data.DataStore;

namespace Kessik.Scenarios.Startup;

public sealed class CommonConfigScenarios
{
    [Fact]
    public void An_answer_reaches_the_fields_and_the_switches_and_the_next_one_replaces_it()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var modes = ServiceLocator.Find<GameServerConfigContainerService>().GetGameServerConfig()!.NormalMode!;
        Assert.Equal(
            (MatchModes.Both, true, true),
            (modes.GameServerMode, modes.ClientAuthoritative!.IsOfferedTo(1), modes.ServerAuthoritative!.IsOfferedTo(1)));
        // These values come from the launch, before any handwritten answer is applied.
        Assert.Equal(
            (7, 5, 1000, 25f),
            (Field<MatchmakerTimeout>().value, Field<MatchmakerReconnectAttemptsSocket>().value,
                Field<MatchmakerReconnectDelaySocket>().value, Field<FailedMatchmakingTimeoutDuration>().value));

        Apply("""
            "is_guest_mode_available": true,
            "currencies": [{"name": "gold_avatar", "image": {"id": "7"}}, {"name": "coin", "image": {"id": "8"}}],
            "servers": [{"name": "nakama", "url": "http://relay:7350"}, {"name": "game_server", "url": "udp://game:9050"}],
            "json_config": [
              {"name": "matchmake_indicator_cap", "config": {"is_age_applied": true}},
              {"name": "googleplay_market", "config": {"market": "hilla"}},
              {"name": "GameServerMode_activation_controller_v3", "config": {"god_mode": "۱۲x"}},
              {"name": "clan_socketio_config", "config": {"url": "  "}},
              {"name": "advance_Notification", "config": {}},
              {"name": "notebook_activation", "config": {"is_active": true}},
              {"name": "special_challenge_config", "config": {"introduction_limit": 1, "texts": {"short_title": ""}}},
              {"name": "advertisement_table_images", "config": {"advertisement_images": [{"ad_image_url": "a"}]}},
              {"name": "startup_popups", "config": {"data": [{"place": "MAIN-MENU"}]}},
              {"name": "startup_popups", "config": {"data": [{"place": "shop", "should-halt": true}]}}
            ]
            """);
        // Only the gold_avatar currency gives its image id to the list; the coin's "8" is left
        // out.
        Assert.Equal(["7"], Field<ServerActiveAvatars>().value);
        // Both addresses lose their scheme, but the first keeps host and port in one text while
        // the second is split into two fields.
        Assert.Equal(
            ("relay:7350", "game", 9050), (Field<NakamaIP>().Text, Field<GameServerIp>().Text, Field<GameServerPort>().value));
        // The entry for the cap is there but names no cap, which gives 4. Without the entry the
        // cap is 0, as the empty answer below shows.
        Assert.Equal((4, 1), (Field<MatchmakingIndicatorCap>().value, Field<IsAgeAppliedForMatchmaking>().value));
        Assert.Equal((int)MarketType.Googleplay, Field<GooglePlayMarketType>().value);
        // A url of nothing but spaces counts as missing and falls back to the default.
        Assert.Equal(CommonConfigDto.DefaultClanChatSocketUrl, Field<ClanChatSocketUrl>().Text);
        Assert.True(Field<AdvanceNotificationActive>().value && ServiceLocator.Find<NotebookActivationService>().IsActive());
        Assert.Equal(1, SpecialChallengeRemoteConfigCache.GetIntroductionLimit());
        // An empty text is handed out as null, so a caller can tell it from a text to show.
        Assert.Null(SpecialChallengeRemoteConfigCache.GetText("short_title"));
        Assert.Equal(["a"], Field<SponsorInGameData>().value);
        // Both entries named startup_popups are kept, in their order. Missing texts become empty,
        // the button gets its default label, and an unknown place such as "shop" falls back to
        // Startup.
        Assert.Equal(
            [new("", "", "باشه", false, MessagePopupFromServerPlace.MainMenu), new(
                "", "", "باشه", true, MessagePopupFromServerPlace.Startup)],
            CommonConfigDataCollector.popupsList);
        Assert.NotEmpty(Field<PasswordToken>().Text);

        // The player is made a guest before the second answer, which no longer offers the guest
        // mode; after it the password token is empty.
        Set<IsUserGuest>(true);
        // An empty object is still an answer: what the first one set goes back to the defaults and
        // is not merged with it.
        Apply("");
        Assert.Empty(Field<SponsorInGameData>().value);
        Assert.Empty(Field<PasswordToken>().Text);
        Assert.Null(SpecialChallengeRemoteConfigCache.GetIntroductionLimit());
        Assert.Equal((0, 1000), (Field<MatchmakingIndicatorCap>().value, Field<LiteNetLibPingInterval>().value));
        Assert.True(FlagsHolder.IsGameAvailable && Field<IsEmoteOptionActive>().value);
    }

    [Theory]
    [InlineData("website", true, true)]
    [InlineData("website", false, false)]
    [InlineData("myket", true, false)]
    public void Only_an_active_override_for_this_store_changes_the_supported_versions(
        string store, bool isOverride, bool isForced)
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        // The closing braces are kept apart by spaces, since in a string with two dollar signs a
        // pair of them would be read as the end of a hole.
        Apply($$"""
            "json_config": [{"name": "override_force_update", "config": {"override_force_update": {"versions":
              {"{{store}}": {"is_override": {{(isOverride ? "true" : "false")}}, "minimum_supported_version": 999} } } } }]
            """);
        // Three outcomes are told apart: null means that the callback was never called.
        bool? mustStay = null;
        CommonConfigDataCollector.HandleForceUpdateIfItsNeccessary(answer => mustStay = answer);
        game.Advance(1);

        // When the update is forced the callback stays silent and the popup holds the player;
        // otherwise it answers false and no popup is shown.
        Assert.Equal(isForced ? null : false, mustStay);
        Assert.Equal(isForced, game.Shows(title_ForceUpdate));
    }

    [Fact]
    public void Once_versions_are_known_the_configuration_is_fetched_again_only_after_a_change()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        // The array's elements run from left to right: the first call fetches, and the second
        // finds the same versions and does not.
        Assert.Equal([true, false], new[] { Fetches(), Fetches() });
        Assert.Equal(32, Field<DefaultAvatars>().value.Count);

        scenario.Backend.Configuration.Switches = new() { IsGameDown = true };
        Assert.True(Fetches());
        Assert.False(FlagsHolder.IsGameAvailable);

        bool Fetches()
        {
            var versions = game.Await(new FeatureVersionsDataGetterRequesterImplementation().RequestToGetFeatureVersions());
            ServiceLocator.Find<FeatureVersionContainerService>().Initialize(versions);
            var isApplied = false;
            // With nothing new the callback runs inside this call. So isApplied has to be read
            // right after it, before the wait, to tell a fetch from an answer already at hand.
            CommonConfigDataCollector.GetCommonServerConfig(() => isApplied = true, null);
            var isFetching = !isApplied;
            game.WaitUntil(() => isApplied);
            return isFetching;
        }
    }

    /// <summary>
    /// The tripled braces give one literal brace around the inserted members, so an empty string
    /// becomes [{}], a list with one empty object.
    /// </summary>
    private static void Apply(string members) => CommonConfigDataCollector.ProcessCommonData(
        null, new GetCommonConfigsResponseData(JsonNode.ParseJsonString($"[{{{members}}}]")).commonConfig);
}
