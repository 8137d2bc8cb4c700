/*
 * Names the menu items and popups that can be switched. The configuration's JSON refers to members
 * by name, so renaming one means changing that JSON too.
 */
namespace Kessik.Client.Player.Activation;

public enum HamburgerMenuItems
{
    MATCH_HISTORY,
    SOCIAL_MEDIA_LINKS,
    SETTINGS,
    GROUP,
    GIFT_CODE,
    VIDEO_TUTORIAL,
    FEEDBACK,
    INBOX,
    REPORT_REASONS,
    TEXT_TUTORIAL,
    GAME_TUTORIAL,
    UPDATE_DATA,
    RULES,
    LOGOUT,
}

public enum MetaPopups
{
    STARTER_PACK,
    SEASON_PASS_INTRODUCTION,
    SEASON_PASS_SUBSCRIPTION,
    DAILY_REWARD,
    BAN_INFORMATIONS,
}
