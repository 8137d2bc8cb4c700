using System.Text.Json.Nodes;

namespace Kessik.Backend.Meta.Configuration;

/// <summary>
/// The features of the common configuration, by name. What this backend does not serve is switched off, or left out where the
/// client takes that as off. An empty entry gives the client's usual values, which it would not use without the entry.
/// </summary>
/// <remarks>
/// Server-run match-making stands off as a feature of its own: that switch would open the game server's link at every start,
/// and hold it while the player is nowhere near a server-run table. The home page reaches the search through the choice of
/// engines, and a search, or the check for a match left unfinished, opens the link itself.
/// <para>
/// The occasional offer ("features_active_list"."occasional") is on: home shows its icon while an edition is on sale, and
/// opens it by itself once for each new edition.
/// </para>
/// <para>
/// A seat's report button rests a minute after each press ("report_cooldown_configs"), so that one player is not reported
/// over and over from one table.
/// </para>
/// <para>
/// The shop's news ("advance_Notification") is on: home counts the packages that are new in the shop on its tab, and the
/// shop's page marks each as seen once the player has looked at it.
/// </para>
/// </remarks>
internal static class FeatureEntries
{
    // Either both engines are offered, and the player picks a table that a player's device runs or one that our game server
    // does, or the host-run table is the only one and no choice is asked.
    private const string BothEngines = """
        {
          "game_server_mode": "both",
          "client_authoritative": { "is_active": true, "button_text": "میز بازیکن‌ها", "minimum_version": -1, "maximum_version": -1 },
          "server_authoritative": { "is_active": true, "button_text": "میز سرور", "minimum_version": -1, "maximum_version": -1 }
        }
        """;

    private const string HostRunOnly = """
        {
          "game_server_mode": "client_authoritative",
          "client_authoritative": { "is_active": true, "button_text": "میز بازیکن‌ها", "minimum_version": -1, "maximum_version": -1 },
          "server_authoritative": { "is_active": false, "button_text": "میز سرور", "minimum_version": -1, "maximum_version": -1 }
        }
        """;

    private const string Entries = """
        {
          "authentication_methods_config": { "authentication_methods": ["Sms"] },
          "new_login_sync_and_change_configuration": { "IsEmailActiveForNewLogin": true, "IsMobileActiveForNewLogin": true },
          "guest_messages": {
            "create_guest_account_message": "با حساب مهمان همین حالا بازی کن. هر وقت خواستی شماره‌ات رو ثبت کن تا حسابت گم نشه.",
            "after-guest-mode_is_over_message": "دورهٔ مهمانی تموم شد. برای ادامهٔ بازی شمارهٔ همراهت رو ثبت کن.",
            "after-guest-mode_is_over_message_old_number": "این شماره از قبل حساب داره. اگه ادامه بدی، وارد همون حساب می‌شی.",
            "after-guest-mode_is_over_message_new_number": "حساب مهمانت با همهٔ سکه‌ها و جام‌هاش به این شماره وصل می‌شه."
          },
          "support_button_config": { "shouldOpenEmail": true },

          "GameServerMode_activation_controller_v3": null,
          "ServerAuthoritativeMatchMaking_feature_activation": { "is_active": true },
          "health_checker": { "isActive": true, "interval": 5 },
          "game_mode_feature_activation": { "isAvailable": true },
          "god_active_v2": { "isActive": true, "isAvailable": true },
          "Emote_feature_activation": { "is_active": true, "min_match_count_to_send_emote": 0 },
          "gameplay_profile": { "isActive": true },
          "new_art_activation_config": { "should_ask": false },
          "gameplay_art_force": { "forceType": "ask" },
          "matchmake_indicator_cap": {},
          "matchmaker_socket_config": {},
          "failed_matchmaking_timeout": {},
          "afk_timeout": {},
          "kill_timeout_midgame": {},
          "report_cooldown_configs": { "time": 60, "active": true },

          "features_active_list": { "stickers": true, "referral": true, "occasional": true },
          "Clan_feature_activation": { "is_active": true },
          "advance_Notification": {},
          "AdvanceSupporter_feature_activation": { "is_active": true },
          "supporter": { "isActive": true, "approvedTimeLimit": 3 },
          "starter_pack": { "isAvailable": true },
          "clan_chat_activation_config": { "is_sending_active": true, "is_history_active": true },
          "kessik_tv": { "is_kessik_tv_available": true, "spectator_rejoin_timeout": 30 },
          "In_Game_Shop_feature_activation": { "is_active": true },
          "Gifting_feature_activation": { "is_active": true },
          "bottom_action_panel_activation": { "is_active": true },
          "pinging_activation": { "is_active": true },
          "notebook_activation": { "is_active": true },
          "Inventory_feature_activation": { "is_active": true },
          "special_challenge_config": {
            "introduction_limit": 2,
            "auto_hide_seconds": 0,
            "texts": {
              "introduction_description_first_times": "چالش آخر، آخرین نوبت صحبت امروز است و حراج می‌شود: آخرین خریدار، آخر از همه صحبت می‌کند.",
              "introduction_description_later_times": "چالش آخر را بخر تا آخر از همه صحبت کنی.",
              "toast_insufficient_funds": "موجودی‌ات برای خرید چالش آخر کافی نیست.",
              "toast_you_won": "چالش آخر فعلاً مال توست.",
              "toast_you_were_outbid": "کس دیگری بیشتر داد و چالش آخر مال او شد.",
              "toast_auction_closed": "زمان خرید چالش آخر تمام شد.",
              "toast_already_bought": "چالش آخر همین حالا مال توست."
            }
          }
        }
        """;

    /// <summary>The pings' switch, which the game server obeys as the clients do.</summary>
    public static bool IsPingingActive { get; } = JsonNode.Parse(Entries)!["pinging_activation"]!["is_active"]!.GetValue<bool>();

    /// <param name="offersServerRun">Whether the choice of engines offers our game server's table beside the host-run one.</param>
    public static JsonObject Standing(bool offersServerRun)
    {
        var features = JsonNode.Parse(Entries)!.AsObject();
        var engines = offersServerRun ? BothEngines : HostRunOnly;
        features["GameServerMode_activation_controller_v3"] =
            new JsonObject { ["normal_mode"] = JsonNode.Parse(engines), ["god_mode"] = JsonNode.Parse(engines) };
        // The game-mode chooser starts server-run matches, so it is there wherever they are offered.
        features["game_mode_feature_activation"] = new JsonObject { ["isAvailable"] = offersServerRun };
        return features;
    }
}
