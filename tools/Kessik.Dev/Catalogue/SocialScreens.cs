using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Navigation;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class SocialScreens : CatalogueSection
{
    private static readonly string[] Names = ["نگار", "بابک", "سارا", "کاوه", "مهتاب", "آرش", "تینا", "پویا", "رها", "نیما"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("social-friends", scenario => Social(scenario, friends: 4, requests: 2, playmates: 3)),
        Live("social-friends-empty", scenario => Social(scenario, friends: 0, requests: 0, playmates: 0)),
        Live("social-friends-many", scenario => Social(scenario, friends: 24, requests: 1, playmates: 12)),
        Live("social-friends-collapsed", scenario =>
        {
            var game = Social(scenario, friends: 3, requests: 1, playmates: 2);
            game.Tap(Stage.FindAll<ExpandCollapseListBtnComponent>().First().Node);
            game.Advance(1);
        }),
        Live("social-friends-more", scenario =>
        {
            var game = Social(scenario, friends: 24, requests: 0, playmates: 0);
            Stage.FindAll<CustomScrollRect>().First(view => view.ActiveInTree).ScrollToEnd();
            game.Advance(1);
            game.Tap("مشاهده بیشتر");
            game.Advance(1);
        }),
        Live("social-chats", scenario =>
        {
            var game = Social(scenario, friends: 1, requests: 0, playmates: 0);
            game.Tap("گفتگوها");
            game.Advance(1);
        }),
        Live("group-page", scenario =>
        {
            var game = scenario.LaunchToHome();
            game.Tap("MenuButton");
            game.Tap("گروه‌ها");
            game.UntilOnRealTime(() => Kessik.Core.Services.ServiceLocator.FindOrNull<Kessik.Client.Social.SocialManager>() is not null);
            game.Advance(3);
        }),
    ];

    /// <summary>The social page of a player with these many friends, requests and recent playmates.</summary>
    private static HeadlessGame Social(Scenario scenario, int friends, int requests, int playmates)
    {
        var game = scenario.LaunchToHome();
        var backend = scenario.Backend;
        var me = int.Parse(Kessik.Core.Data.DataStore.Field<Features.Core.DataManagement.ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        var people = Enumerable.Range(0, friends + requests + playmates)
            .Select(index => backend.Person($"{Names[index % Names.Length]}{(index < Names.Length ? "" : $" {index / Names.Length + 1}")}", $"{index % 30 + 1}"))
            .ToList();
        foreach (var (friend, index) in people.Take(friends).Select((id, index) => (id, index)))
            backend.Befriend(friend, me, since: scenario.Time.GetUtcNow().ToUnixTimeSeconds() - index * 60);
        foreach (var asker in people.Skip(friends).Take(requests))
            backend.Befriend(asker, me, accepted: false);
        if (playmates > 0)
            backend.PlayedTogether(scenario.Time.GetUtcNow(), [me, .. people.Skip(friends + requests)]);
        game.OpenPage(GamePages.SOCIAL);
        game.Advance(3);
        return game;
    }
}
