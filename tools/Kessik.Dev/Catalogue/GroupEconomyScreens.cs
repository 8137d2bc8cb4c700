/*
 * Shows a group's donations, shop, matches and lobbies. The Live entries go through Seed, which
 * launches the game, writes a group of five with donations straight to the store and makes it the
 * last opened one. Open then puts the wanted popup over the home page, while the lobby entries
 * call GroupLobbyEntry themselves. The role passed along decides whether the player owns the
 * group. The OverWall entries seed nothing and show the fixed values of Lobbies or a link, with
 * Popup_BannerSample as the dialog around the banner.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Social.Groups.Matches;
using Kessik.Client.Social.Groups.Shop;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine.Headless;
using Wallet = Kessik.Backend.Meta.Wallet;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The group's economy and lobbies against a backend: a group of the player's with members who have donated, its donation
/// popup's three tabs, its shop for the owner and for a plain member, its matches, the lobby banner and the shared link.
/// </summary>
internal sealed class GroupEconomyScreens : CatalogueSection
{
    /// <summary>
    /// Seed makes an account for each name, and Lobbies takes the first three as lobby owners.
    /// </summary>
    private static readonly string[] Names = ["نگار", "بهرام", "سپیده", "کاوه"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("group-donation", scenario => Open<Popup_Donation>(scenario, "owner"), seconds: 2),
        Live("group-donation-confirm", scenario =>
        {
            var popup = Open<Popup_Donation>(scenario, "owner");
            // The items may come after the popup has opened, so one is awaited before First, which
            // throws on an empty sequence.
            scenario.Game.Until(() => popup.Node.FindAll<GroupDonationItem>().Any());
            scenario.Game.Tap(popup.Node.FindAll<GroupDonationItem>().First().buyBtn);
        }, seconds: 1.5),
        Live("group-donation-history", scenario =>
        {
            Open<Popup_Donation>(scenario, "owner");
            scenario.Game.Tap("تاریخچه");
        }, seconds: 2),
        Live("group-donation-leaderboard", scenario =>
        {
            Open<Popup_Donation>(scenario, "member");
            scenario.Game.Tap("برترین‌ها");
        }, seconds: 2),
        Live("group-shop", scenario => Open<Popup_GroupShop>(scenario, "owner"), seconds: 2),
        Live("group-shop-banners", scenario =>
        {
            Open<Popup_GroupShop>(scenario, "owner");
            scenario.Game.Tap("پرچم‌ها");
        }, seconds: 2),
        Live("group-shop-member", scenario => Open<Popup_GroupShop>(scenario, "member"), seconds: 2),
        Live("group-shop-stickers", scenario =>
        {
            Open<Popup_GroupShop>(scenario, "owner");
            scenario.Game.Tap("برچسب‌ها");
        }, seconds: 2),
        Live("group-matches-none", scenario => Open<Popup_GroupMatch>(scenario, "member"), seconds: 2),
        Live("group-lobby-create", scenario =>
        {
            // Calls Seed and not Open, since creating a lobby brings up a popup of its own,
            // awaited below.
            Seed(scenario, "owner", xp: 700);
            GroupLobbyEntry.Create();
            scenario.Game.WaitFor<Popup_InitializeFriendlyMatch>();
        }, seconds: 2),
        Live("group-lobby-owner", scenario =>
        {
            Seed(scenario, "owner", xp: 700);
            GroupLobbyEntry.Create();
            scenario.Game.WaitFor<Popup_InitializeFriendlyMatch>();
            scenario.Game.Tap("دنگی");
            scenario.Game.Tap("ساخت اتاق");
            // Waiting for the room's title makes the picture show the lobby and not the form that
            // created it.
            scenario.Game.WaitFor("اتاق بازی گروهی");
        }, seconds: 2),
        OverWall("group-matches", popups =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            var popup = popups.OpenPopup<Popup_GroupMatch>();
            // RowOf turns each lobby into row data that goes straight to the list, so no seeded
            // group is involved.
            popup.List.Show([.. Lobbies().Select(lobby =>
            {
                var row = new GroupMatchRowItem();
                row.Setup(SetupGroupMatch_GroupService.RowOf(lobby));
                return row;
            })]);
        }),
        OverWall("group-lobby-banner", popups =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            // Id 1 is none of the lobby owners' 40 to 42, so the lobbies belong to others, and 7
            // is the group they carry. Both are set before the banner is announced.
            DataStore.Set<ID>("1");
            DataStore.Set<LastOpenedGroup>(7);
            var banner = new SetupNotificationComponent();
            // The lambda reads the banner's fields when it runs, not when it is passed, so they
            // may be filled in the meantime.
            popups.OpenPopup<Popup_BannerSample>().Show(
                banner, () => SetupNotification_GroupService.Announce(banner.setupNotification_GroupFields, Lobbies()));
        }),
        OverWall("group-share-spectator", popups =>
            popups.OpenPopup<Popup_ShareSpectatorDeepLink>().Setup("http://127.0.0.1:8000/api/dl/?kessik://game?spectate_match?match_id!3f2a")),
    ];

    /// <summary>Three lobbies of group 7: two shared, the newest another member's.</summary>
    private static List<Lobby> Lobbies() =>
    [
        .. Names.Take(3).Select((name, index) => new Lobby
        {
            id = 900 + index,
            group = 7,
            shared = index != 1,
            created_at = $"2026-12-30T19:0{index}:00.000Z",
            owner = new() { id = 40 + index, profile_name = name, avatar = new() { current = $"{index + 3}" } },
        }),
    ];

    /// <summary>The player's group with three more members who have donated, then the popup over the home page.</summary>
    private static T Open<T>(Scenario scenario, string role) where T : Page, new()
    {
        // Seeding comes first, so that the popup opens with the new group as the last opened one.
        Seed(scenario, role, xp: 700);
        var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<T>();
        scenario.Game.Advance(1);
        return popup;
    }

    /// <summary>
    /// Returns the id of a new group of five: the player, as owner or member by the role given, and
    /// four accounts made from Names. The rows are written after the launch, so whatever is to show
    /// them has to be opened afterwards.
    /// </summary>
    private static int Seed(Scenario scenario, string role, int xp)
    {
        var game = scenario.LaunchToHome();
        var backend = scenario.Backend;
        var me = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        // The insert and the reading of its row id share a transaction, so that no other insert
        // comes between them and changes the id read.
        var group = backend.Store.Transaction(() =>
        {
            backend.Store.Execute($"INSERT INTO groups (name, avatar, banner, xp, created) VALUES ('چای‌خانهٔ شب', '2', '3', {xp}, 0)");
            return (int)backend.Store.Scalar<long>($"SELECT last_insert_rowid()");
        });
        List<(int Player, string Role)> members = [];
        foreach (var (name, index) in Names.Select((name, index) => (name, index)))
        {
            var player = backend.Players.Create($"catalogue-{name}-{index}");
            backend.Store.Execute($"UPDATE players SET profile_name = {name}, avatar = {$"{index + 4}"} WHERE id = {player.Id}");
            // Gives the group one owner: the first account when the player is a plain member, and
            // otherwise none of these four.
            members.Add((player.Id, index == 0 && role != "owner" ? "owner" : "member"));
        }

        // Keeps the owner first: an owning player goes in at 0, a plain member at 1, just behind
        // the owner. The place becomes the joined value and also steers the donations below.
        members.Insert(role == "owner" ? 0 : 1, (me, role));
        foreach (var ((player, memberRole), order) in members.Select((member, order) => (member, order)))
        {
            backend.Store.Execute(
                $"INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({group}, {player}, {memberRole}, {order})");
            // Places 0 to 4 give 1, 2, 3, 1 and 2 donations, nine in all, so that the members
            // differ.
            foreach (var donation in Enumerable.Range(0, order % 3 + 1))
            {
                // Place and count together pick the package: place 2 takes indexes 2, 3 and 4.
                // Five members reach index 5 at most, so Donations needs six entries, and only a
                // larger group would wrap round.
                var package = Backend.Meta.Groups.Economy.GroupEconomyNumbers.Donations[(order + donation) % 6];
                // Members lie an hour apart and one member's donations a minute apart: the third
                // of place 2 comes 2 * 3600 + 2 * 60 = 7320 seconds after the base.
                backend.Store.Execute($"""
                    INSERT INTO group_donations (group_id, player_id, package_id, gems, experience, created_at)
                    VALUES ({group}, {player}, {package.Id}, {package.Amount}, {package.Experience}, {1767100000 + order * 3600 + donation * 60})
                    """);
            }
        }

        // Both balances are set on their own and are not the sum of the donations written above.
        backend.GroupWallets.Deposit(group, 240);
        backend.Wallets.Deposit(me, new(Wallet.Currency.Gem, 200));
        DataStore.Set<LastOpenedGroup>(group);
        game.Advance(0.5);
        return group;
    }
}

/// <summary>A popup that holds a sample component, for the banner above a group's chat.</summary>
internal sealed class Popup_BannerSample() : BasePopup(ClosedBy.Nothing)
{
    /// <summary>
    /// Shared by Show and Layout: what Show adds to this column appears inside the frame that
    /// Layout puts around it.
    /// </summary>
    private readonly Column holder = new(Gap.Medium);

    /// <param name="filled">Runs once the component has started, as the socket's event would.</param>
    public void Show(Component component, Action filled)
    {
        holder.Add(component.Node.FillWidth());
        After(0.3, filled);
    }

    protected override Node Layout() => new DialogFrame("گفت‌وگوی گروه") { holder.FillWidth(), new Paragraph("...", Tone.Quiet) };
}
