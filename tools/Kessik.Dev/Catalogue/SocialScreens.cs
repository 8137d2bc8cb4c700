/*
 * Catalogue entries for the social page and the groups page, shown in a game launched to its home
 * screen. Social and Groups first launch, then fill the scenario's backend with people,
 * friendships, matches or groups, and only then open the page, so that it has them to load. The
 * entries take the game they return and go on with taps, scrolling or a held pointer. Time moves
 * only as far as the code advances it, so the pauses after each action are part of reaching the
 * picture.
 */
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Navigation;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class SocialScreens : CatalogueSection
{
    /// <summary>
    /// Social numbers the names when it needs more than these ten, so the list can change length
    /// freely.
    /// </summary>
    private static readonly string[] Names = ["نگار", "بابک", "سارا", "کاوه", "مهتاب", "آرش", "تینا", "پویا", "رها", "نیما"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("social-friends", scenario => Social(scenario, friends: 4, requests: 2, playmates: 3)),
        Live("social-friends-empty", scenario => Social(scenario, friends: 0, requests: 0, playmates: 0)),
        Live("social-friends-many", scenario => Social(scenario, friends: 24, requests: 1, playmates: 12)),
        Live("social-friend-menu", scenario =>
        {
            // A long press on a friend's row opens its menu beside the finger.
            var game = Social(scenario, friends: 4, requests: 1, playmates: 2);
            var row = Stage.FindAll<Kessik.Client.Social.Friends.FriendTabItemBtn>().First(button => button.ActiveInTree);
            // A point 200 units left of the row's centre, turned into pixels because the pointer
            // events are sent in those.
            var point = Stage.ToPixels(row.WorldRect.Center + new System.Numerics.Vector2(-200, 0));
            game.Send(new Kessik.Engine.Input.PointerPressed(point));
            // The pointer stays down for 0.8 seconds before it is released at the same point;
            // without the pause this would be a plain tap.
            game.Advance(0.8);
            game.Send(new Kessik.Engine.Input.PointerReleased(point));
            game.Advance(1);
        }),
        Live("social-friends-collapsed", scenario =>
        {
            var game = Social(scenario, friends: 3, requests: 1, playmates: 2);
            game.Tap(Stage.FindAll<ExpandCollapseListBtnComponent>().First().Node);
            game.Advance(1);
        }),
        Live("social-friends-more", scenario =>
        {
            // Enough friends for the list to offer its button for more, which the First below
            // depends on, as it throws when there is none.
            var game = Social(scenario, friends: 24, requests: 0, playmates: 0);
            var more = Stage.FindAll<ViewMoreBtnComponent>().First(button => button.Node.ActiveInTree).Node;
            // The button is brought to the centre before the tap, as it stands at the end of a
            // long list.
            Stage.FindAll<CustomScrollRect>().First(view => view.ActiveInTree).ScrollTo(more, Align.Center);
            game.Advance(1);
            game.Tap("مشاهده بیشتر");
            game.Advance(1);
        }),
        Live("social-chats", scenario =>
        {
            var game = Social(scenario, friends: 1, requests: 0, playmates: 0);
            game.Tap("گفت‌وگوها");
            game.Advance(1);
        }),
        Live("group-page", scenario => Groups(scenario, withGroups: false)),
        Live("group-page-groups", scenario => Groups(scenario, withGroups: true)),
    ];

    private static HeadlessGame Groups(Scenario scenario, bool withGroups)
    {
        var game = scenario.LaunchToHome();
        if (withGroups)
        {
            var backend = scenario.Backend;
            // Read after the launch, since the id comes from the running game's DataStore.
            var me = Me();
            var (babak, sara) = (backend.Person("بابک"), backend.Person("سارا"));
            // The player belongs to the first two groups and is only invited to the third, so the
            // page has both memberships and an invitation to show.
            backend.Group("چای‌خانهٔ شب", me, babak);
            backend.Group("ریزوف‌یاب‌ها", babak, me, sara);
            var inviting = backend.Group("کاروان", sara);
            backend.Store.Execute($"INSERT INTO group_invitations (group_id, player_id, inviter_id, created) VALUES ({inviting}, {me}, {sara}, 0)");
        }

        game.Tap("MenuButton");
        game.Tap("گروه‌ها");
        // Waits until the social manager is registered, which taps and advanced game time alone do
        // not guarantee.
        game.UntilOnRealTime(() => Kessik.Core.Services.ServiceLocator.FindOrNull<Kessik.Client.Social.SocialManager>() is not null);
        game.Advance(3);
        return game;
    }

    /// <summary>
    /// The player's id as a number, for the backend's calls. It throws if the stored text is not a
    /// number, so call it after a launch.
    /// </summary>
    private static int Me() =>
        int.Parse(Kessik.Core.Data.DataStore.Field<Features.Core.DataManagement.ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The social page of a player with these many friends, requests and recent playmates.</summary>
    private static HeadlessGame Social(Scenario scenario, int friends, int requests, int playmates)
    {
        var game = scenario.LaunchToHome();
        var backend = scenario.Backend;
        var me = Me();
        // One list serves all three groups: friends first, then those who ask, then playmates.
        // Names repeat with a number, so index 10 is the first name with a 2, and avatars run from
        // 1 to 30 and start again at index 30.
        var people = Enumerable.Range(0, friends + requests + playmates)
            .Select(index => backend.Person($"{Names[index % Names.Length]}{(index < Names.Length ? "" : $" {Kessik.Engine.Localization.Persian.Digits(index / Names.Length + 1)}")}", $"{index % 30 + 1}"))
            .ToList();
        // Each friendship is a minute older than the one before, so no two share a time: the
        // fourth began 180 seconds ago.
        foreach (var (friend, index) in people.Take(friends).Select((id, index) => (id, index)))
            backend.Befriend(friend, me, since: scenario.Time.GetUtcNow().ToUnixTimeSeconds() - index * 60);
        // The asker comes first and the player second, so these are requests waiting for the
        // player's answer.
        foreach (var asker in people.Skip(friends).Take(requests))
            backend.Befriend(asker, me, accepted: false);
        // Without playmates no match is recorded, as it would hold the player alone.
        if (playmates > 0)
            backend.PlayedTogether(scenario.Time.GetUtcNow(), [me, .. people.Skip(friends + requests)]);
        game.OpenPage(GamePages.SOCIAL);
        game.Advance(3);
        return game;
    }
}
