/*
 * Draws the player's own profile and the pages reached from it, the profile of another player, and
 * the small popups around names, friends and messages. Own launches to the profile and follows a
 * list of taps; the other live entries launch to home first, and those for another player create a
 * rival and open that player's profile.
 */
using Kessik.Client.Social;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Profiles;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class ProfileScreens : CatalogueSection
{
    private const double BadgeSeconds = 4;

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Own("profile"),
        Own("profile-avatar", "تغییر آواتار", "Avatar 7"),
        Own("profile-honours", "دیدن همه"),
        Live("profile-honours-end", scenario =>
        {
            scenario.LaunchToOwnProfile().Tap("دیدن همه");
            scenario.Game.Advance(1);
            // The second of game time before this lets the honours page open, since both lookups
            // would give null without it. Position 1 is the far end of the scroll.
            Stage.Find<AchievementPageController>()!.Node.Find<ListView>()!.Scroll.NormalizedPosition = 1;
        }, BadgeSeconds),
        Own("profile-badge", "دیدن همه", "Achievement 22"),
        Live("profile-new-player", scenario => scenario.LaunchToHome().Tap("ProfileButton")),
        Live("profile-other", scenario =>
        {
            scenario.LaunchToHome();
            scenario.OpenProfileOf(scenario.CreateRival());
        }, BadgeSeconds),
        Live("profile-other-honours", scenario =>
        {
            scenario.LaunchToHome();
            scenario.OpenProfileOf(scenario.CreateRival());
            scenario.Game.Tap("دیدن همه");
        }, BadgeSeconds),
        Popup<Popup_EditProfileName>("profile-name", popup => popup.Setup(500).OnInputNewNameConfirmButtonClick()),
        Popup<Popup_RemoveFriend>("profile-remove-friend", popup => popup.Execute(2, "کاوه", popup)),
        Popup<Popup_SocialMessage>("profile-social-message", popup => popup.SetMessage("درخواست شما برای شخص مورد نظر ارسال شد")),
    ];

    /// <summary>
    /// Taps run in order, and each target has to be on the screen the one before it leaves.
    /// "profile-badge" opens the full list of honours and then presses "Achievement 22" in it; with
    /// no taps the profile itself is drawn.
    /// </summary>
    private static CatalogueEntry Own(string name, params string[] taps) => Live(name, scenario =>
    {
        var game = scenario.LaunchToOwnProfile();
        foreach (var target in taps)
            game.Tap(target);
    }, BadgeSeconds);
}
