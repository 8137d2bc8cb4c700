/*
 * Copies the plain feature entries of the configuration into CommonConfigDto, one switch case for
 * each entry name. ReadEntry calls ReadValues for the names it does not handle itself, once per
 * entry, with the entry's config node and the record being built. Nothing here touches services or
 * storage; the values take effect when the finished record is applied.
 */
using Quorvel.Fundamental.Json;

namespace Kessik.Client.App.CommonConfig;

// The feature entries whose values go straight into the record. A default here holds when the entry is there and its key is not.
public sealed partial class GetCommonConfigsResponseData
{
    /// <summary>
    /// Must run after the record exists, since it only overwrites fields. Two entries of the same
    /// name are both read, and the later one wins.
    /// </summary>
    private static void ReadValues(string? name, JsonNode config, CommonConfigDto dto)
    {
        // Names are compared exactly, capitals included, so "Clan_feature_activation" and
        // "clan_chat_activation_config" must keep their differing case. With no default case, an
        // unknown or null name changes nothing, which lets the server send entries this client
        // does not know.
        switch (name)
        {
            // Servers and updates
            case "matchmaker_socket_config":
                // A bare entry gives 1000, 5 and 7, while no entry at all leaves the record's
                // zeros. Code that reads these fields has to cope with both.
                dto.reconnectionDelay = config.GetInt("reconnection_delay", 1000);
                dto.reconnectionAttempts = config.GetInt("reconnection_attempts", 5);
                dto.matchmakerTimeout = config.GetInt("matchmaker_timeout", 7);
                break;
            case "matchmaker_logger_config":
                dto.matchmakerLoggerEndpoint = config.GetString("endpoint");
                dto.matchmakerLoggerActivate = config.GetBoolean("activate");
                break;
            case "lite_net_lib_config":
                // The fallbacks equal the record's initial values, so an entry with only
                // {"network_tick": 30} changes the tick and leaves 1000 and 5000 as they were.
                dto.LiteNetLibNetworkTick = config.GetInt("network_tick", 15);
                dto.LiteNetLibPingInterval = config.GetInt("ping_interval", 1000);
                dto.LiteNetLibConnectionTimeout = config.GetInt("timeout", 5000);
                break;
            case "health_checker":
                dto.isGameServerHealthCheckerActive = config.GetBoolean("isActive");
                // The interval is 10 when the entry omits it, but 0 when there is no entry; in
                // that second case the checker's flag is false as well.
                dto.healthCheckInterval = config.GetInt("interval", 10);
                break;
            case "game_is_available":
                // True here and in the record: the game counts as closed only when the server says
                // so outright.
                dto.isGameAvailable = config.GetBoolean("is_available", true);
                break;
            case "force_update_link":
                // The node is kept as JSON text, to be parsed later into its stores. A missing
                // node gives null and so replaces the record's empty text.
                dto.forceUpdateLink = config.GetJsonNode("force_update")?.ToJsonString();
                break;
            case "override_force_update":
                // Kept as text like the force-update node. Its content is one object of versions
                // by store key, each with its own is_override flag.
                dto.overrideForceUpdate = config.GetJsonNode("override_force_update")?.ToJsonString();
                break;
            case "change_log":
                dto.updateMessage = config.GetString("content");
                break;

            // Accounts
            case "guest_messages":
                dto.createGuestAccountMessage = config.GetString("create_guest_account_message");
                // The keys mix hyphens and underscores; they are the server's spelling and must
                // match to the letter.
                dto.afterGuestModeIsOverMessage = config.GetString("after-guest-mode_is_over_message");
                dto.afterGuestModeIsOverMessageOldMobileNumber = config.GetString("after-guest-mode_is_over_message_old_number");
                dto.afterGuestModeIsOverMessageNewMobileNumber = config.GetString("after-guest-mode_is_over_message_new_number");
                break;
            case "guest_wallet_sync_policy":
                dto.shouldCheckAccountBeforeSync = config.GetBoolean("shouldCheckAccountBeforeSync");
                break;
            case "new_login_sync_and_change_configuration":
                // Both ways of logging in count as active once the entry exists, unless it turns
                // one off: {"IsEmailActiveForNewLogin": false} leaves mobile on. Without the entry
                // both stay false.
                dto.IsEmailActiveForNewLogin = config.GetBoolean("IsEmailActiveForNewLogin", true);
                dto.IsMobileActiveForNewLogin = config.GetBoolean("IsMobileActiveForNewLogin", true);
                break;
            case "anonymize_Account_URL":
                dto.anonymizeAccountLink = config.GetString("url");
                break;
            case "support_button_config":
                // An entry that gives only custom_url still sets the email choice to true, so the
                // server must send shouldOpenEmail as false to change that.
                dto.supportButtonShouldOpenEmail = config.GetBoolean("shouldOpenEmail", true);
                dto.supportButtonCustomUrl = config.GetString("custom_url");
                break;

            // Match-making and match rules
            case "god_active_v2":
                dto.isGodActive = config.GetBoolean("isActive");
                dto.isGodAvailable = config.GetBoolean("isAvailable");
                break;
            case "ServerAuthoritativeMatchMaking_feature_activation":
                // No fallback is passed, so an entry without is_active takes GetBoolean's own
                // default; the record's true holds only when the entry is absent.
                dto.isServerAuthoritativeMatchMakingActive = config.GetBoolean("is_active");
                break;
            case "matchmake_indicator_cap":
                // For {"max": 6} the cap becomes 6 and the match count stays at the fallback of 5.
                // Without the entry both are 0 and neither indicator is applied.
                dto.matchmakingCap = config.GetInt("max", 4);
                dto.isExperienceApplied = config.GetBoolean("is_is_experienced_applied");
                dto.isAgeApplied = config.GetBoolean("is_age_applied");
                dto.minMatchCountForExperience = config.GetInt("is_experienced_match_count_min", 5);
                break;
            case "failed_matchmaking_timeout":
                // Read as a float, so fractions of the duration are kept; 25 stands in for a
                // missing key, and 0 remains when the entry is missing.
                dto.failedMatchmakingMessageTimeoutDuration = config.GetFloat("duration", 25);
                break;
            case "afk_timeout":
                dto.afkTimeoutDuration = config.GetFloat("duration", 30);
                break;
            case "kill_timeout_midgame":
                dto.killTimeout = config.GetInt("mins", 4);
                break;
            case "lobby_size_debug":
                dto.shouldUseMinMaxLobbySize = config.GetBoolean("is_active");
                // -1 marks a size the entry did not give. The sizes are stored even when the
                // switch is off, so check shouldUseMinMaxLobbySize before using them.
                dto.minLobbySize = config.GetInt("min_size", -1);
                dto.maxLobbySize = config.GetInt("max_size", -1);
                break;
            case "report_cooldown_configs":
                dto.reportCooldownTime = config.GetInt("time");
                dto.reportCooldownActivate = config.GetBoolean("active");
                break;
            case "special_challenge_config":
                // The entire config node is kept as text, so new keys reach the later parser
                // without a change here.
                dto.SpecialChallengeConfigJsoned = config.ToJsonString();
                break;
            case "gameplay_profile":
                dto.isGameplayProfileAvailable = config.GetBoolean("isActive");
                break;
            case "spectator_deeplink":
                dto.isSpectatorDeeplinkActive = config.GetBoolean("isActive");
                break;
            case "Emote_feature_activation":
                dto.isEmoteFeatureActive = config.GetBoolean("is_active");
                dto.minMatchCountToSendEmote = config.GetInt("min_match_count_to_send_emote");
                break;
            case "new_art_activation_config":
                // All three fallbacks repeat the record's initial values; the version number 142
                // stands in both places and has to be changed in both.
                dto.ShouldAskForTheme = config.GetBoolean("should_ask", true);
                dto.DefaultThemeOnForceScenarioIsNew = config.GetBoolean("default_theme_on_force_scenario_is_new", true);
                dto.AskNewArtForUsersBeforeThisVersion = config.GetInt("askForUsersBeforeThisVersion", 142);
                break;
            case "gameplay_art_force":
                dto.ArtOverrideForceType = config.GetString("forceType");
                break;
            case "notebook_activation":
                dto.IsNotebookFeatureActive = config.GetBoolean("is_active");
                break;
            case "pinging_activation":
                dto.IsPingingFeatureActive = config.GetBoolean("is_active");
                break;
            case "bottom_action_panel_activation":
                dto.IsButtomActionPanelFeatureActive = config.GetBoolean("is_active");
                break;

            // Social features
            case "Clan_feature_activation":
                dto.isClanFeatureActive = config.GetBoolean("is_active");
                break;
            case "clan_chat_activation_config":
                // Sending and history are separate switches: {"is_sending_active": false} stops
                // sending and leaves history on.
                dto.IsClanChatSendingActive = config.GetBoolean("is_sending_active", true);
                dto.IsClanChatHistoryActive = config.GetBoolean("is_history_active", true);
                break;
            case "disable_chat_activation":
                // The restriction starts off in the record, yet the mere presence of this entry
                // turns it on unless is_active is false.
                dto.IsChatPhoneNumberRestrictionActive = config.GetBoolean("is_active", true);
                break;
            case "AdvanceSupporter_feature_activation":
                dto.IsAdvanceSupporterFeatureActive = config.GetBoolean("is_active");
                break;
            case "supporter":
                dto.isSupporterActive = config.GetBoolean("isActive");
                // The limit is 3 for an entry without the key and 0 without the entry, whatever
                // isActive says.
                dto.supporterApprovedTimeLimit = config.GetInt("approvedTimeLimit", 3);
                break;
            case "kessik_tv":
                dto.rizovTv = config.GetBoolean("is_kessik_tv_available");
                // The fallback must stay -1, the value that means never; 0 would be read as a real
                // number of minutes.
                dto.spectatorRejoinTimeout = config.GetInt("spectator_rejoin_timeout", -1);
                break;
            case "features_active_list":
                // Stickers are on unless switched off, as in the record. The other two pass no
                // fallback and start as false there.
                dto.isStickersFeatureAvailable = config.GetBoolean("stickers", true);
                dto.referralAvailable = config.GetBoolean("referral");
                dto.occasionalAvailable = config.GetBoolean("occasional");
                break;

            // Economy and adverts
            case "Inventory_feature_activation":
                dto.IsInventoryFeatureActive = config.GetBoolean("is_active");
                break;
            case "Gifting_feature_activation":
                dto.IsGiftingFeatureActive = config.GetBoolean("is_active");
                break;
            case "In_Game_Shop_feature_activation":
                // The shop is the opposite of inventory and gifting above: it is on without the
                // entry, and on when the entry leaves out is_active.
                dto.IsInGameShopFeatureActive = config.GetBoolean("is_active", true);
                break;
            case "daily_reward_popup_activation":
                dto.isDailyRewardPopupActive = config.GetBoolean("is_active", true);
                break;
            case "starter_pack":
                dto.isStarterPackAvailable = config.GetBoolean("isAvailable");
                break;
            case "game_mode_feature_activation":
                dto.isGameModeFeatureActive = config.GetBoolean("isAvailable");
                break;
            case "meta_requests_interval":
                dto.MetaRequestsIntervalJsoned = config.ToJsonString();
                break;
            case "Ovyx_feature_activation":
                dto.IsOvyxActive = config.GetBoolean("is_active");
                // Null is passed explicitly so that a missing name or address stays null, as in
                // the record, and can be told apart from one that was sent empty.
                dto.OvyxIconName = config.GetString("name", null);
                dto.OvyxIconUrl = config.GetString("image_url", null);
                break;
            case "full_image_ad_configs":
                // Takes the text stored under the key, unlike the other JSON fields, which are
                // written out from a node; the server is expected to send this list as a string.
                dto.nativeAdConfigsJsoned = config.GetString("full_image_ad_configs_list");
                break;
        }
    }
}
