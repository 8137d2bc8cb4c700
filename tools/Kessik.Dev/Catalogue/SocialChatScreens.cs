/*
 * Catalogue entries for the chat screens: private and group chats, the list of conversations,
 * their menus, stickers, lobby notices and the lines after a match. The views are built straight
 * from templates and fed with made-up messages, with no scenario launched. Seed writes who the
 * player is into static state, and the helpers that open a chat call it before they build
 * anything. Entries made with Play also set up the service locator, event manager, data manager
 * and popups themselves, in that order, before they open a view.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Data;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

internal sealed class SocialChatScreens : CatalogueSection
{
    /// <summary>
    /// The ids are text here, but the friends list and the lobby's owner repeat the friend's as the
    /// number 200, so a change has to be made in both forms.
    /// </summary>
    private const string Me = "100", Friend = "200", Group = "7";

    /// <summary>
    /// Minutes count from the start time in At and rise down the list. Conversations also takes one
    /// text per name by index, so there must be at least as many lines here as names there, five
    /// now.
    /// </summary>
    private static readonly (string Who, int Minutes, string Text)[] Talk =
    [
        (Friend, 2, "سلام! امشب بازی داری؟"),
        (Me, 3, "سلام، آره ساعت نه میام."),
        (Friend, 5, "پس گروه رو هم خبر کن، دیروز جای بهرام خالی بود 😅"),
        (Me, 6, "باشه. فقط این بار من دکترم!"),
        (Friend, 8, "<b>قبول</b> ولی اگه شب اول منو نجات ندی قهرم."),
    ];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        OverWall("chat-private", _ => OpenPrivate()),
        OverWall("chat-private-not-friend", _ => OpenPrivate(friends: false)),
        Menu("chat-private-menu", _ => OpenPrivate().Node.Find<ChatMoreMenuBtn>()!.Execute()),
        OverWall("chat-group", _ => OpenGroup()),
        Play("chat-group-lobby-notice", game =>
        {
            ServiceLocator.Init();
            ServiceLocator.Register(new BasicEventManager());
            new DataManager_ServiceInstaller().Install();
            PopupSandbox.Install();
            var view = OpenGroup();
            // One step for the new view before its LobbyNotice is read below.
            game.Step();
            var owner = new Owner { id = 200, profile_name = "نازنین", avatar = new() { current = "4" } };
            // The notice is announced by hand. Its group is parsed from the same constant as the
            // open chat, and its owner has the friend's id, which OpenGroup stores as the group's
            // owner.
            Kessik.Client.Social.Groups.Matches.SetupNotification_GroupService.Announce(
                view.LobbyNotice!.setupNotification_GroupFields,
                [new() { id = 900, group = int.Parse(Group, System.Globalization.CultureInfo.InvariantCulture), shared = true, created_at = "2026-12-30T21:00:00.000Z", owner = owner }]);
        }, seconds: 2),
        OverWall("chat-list", _ =>
        {
            Seed();
            // 203 is the fourth conversation, at 21:29 with three later ones before it, so its
            // place by time differs from a place at the top.
            DataStore.Set<PinnedChatRoom>(new List<int> { 203 });
            var list = Template.Of<ChatListView>().Instantiate();
            list.ReloadChatList(Conversations(), null);
        }, seconds: 2),
        OverWall("chat-list-empty", _ => Template.Of<ChatListView>().Instantiate().ReloadChatList([], null)),
        Popup<Popup_ChatMenuRemoveFriend>("chat-remove-friend"),
        Popup<Popup_ChatMenuRemoveHistory>("chat-remove-history"),
        Menu("chat-room-menu", game =>
        {
            Seed();
            var list = Template.Of<ChatListView>().Instantiate();
            list.ReloadChatList(Conversations(), null);
            // The context menu has to be in the tree, with a moment to start, before a row asks
            // for it to open.
            new Kessik.Client.Social.Menus.ContextMenu(Identifiers.Identifier_Menu.ChatRoom, icons: [Glyph.Pin]).SetParent(Stage.Root);
            game.Advance(0.2);
            // The second row, so the list must hold at least two conversations.
            Stage.FindAll<ChatRoomItemView>().ElementAt(1).OpenMenu();
        }),
        Play("chat-stickers", game =>
        {
            ServiceLocator.Init();
            ServiceLocator.Register(new BasicEventManager());
            new DataManager_ServiceInstaller().Install();
            var popups = PopupSandbox.Install();
            Seed();
            DataStore.Set<StickerInventory>(new List<string> { "wave", "love", "tea" });
            popups.OpenPopup<Popup_ChoseSticker>();
            game.Step();
            // The group's answer is delivered by hand once the popup is open. Its sticker name
            // carries the prefix "sticker_", while the player's own stickers above are bare names,
            // and "laugh" is not among those.
            var group = new GroupResponse { Inventory = [new() { Type = new() { Name = "sticker_laugh" } }] };
            IOC_Social.SetupChooseSticker.Group.OnSucceed(group);
        }, seconds: 2),
        OverWall("chat-group-lobby-shared", _ =>
        {
            Seed();
            var button = Template.Of<GroupChatBtnComponent>().Instantiate();
            button.groupChatBtn_JoinLobbyFields.AddFriendToGroupLobbyDto = new() { LobbyName = "12", IsShared = true, FriendName = "نازنین" };
            button.Execute();
        }),
        OverWall("chat-after-match-lines", _ =>
        {
            Seed();
            var column = new Column(Gap.Small).Padded(Gap.Medium, Gap.Large).FillWidth();
            new Node { new Backdrop(), column.DockTop() }.Fill().SetParent(Stage.Root);
            // Only the last sender has the "u0" that Setup is given below, so the three lines
            // cover both a match and a mismatch. That sender also has seat 0 and an empty role
            // name.
            var lines = new[]
            {
                ("نازنین", "4", 3, "دکتر", RoleList.Doctor, "خسته نباشید بچه‌ها، بازی خیلی خوبی بود!", "u3"),
                ("بهرام", "9", 7, "پدرخوانده", RoleList.AlCapone, "شب دوم اگه کارآگاه منو نمی‌گرفت می‌بردیم", "u7"),
                ("شیرین", "1", 0, "", RoleList.Default, "دست بعد هم با هم بازی کنیم؟", "u0"),
            };
            foreach (var (name, avatar, seat, role, kind, text, uuid) in lines)
            {
                var sender = new SocialChatMessageSender(uuid, name, avatar, seat, role, kind);
                var line = Template.Of<AfterMatchChatMessageView>().Instantiate(column);
                // The seat also sets the time, so seats 3, 7 and 0 give 21:43, 21:47 and 21:40.
                line.Setup(new SocialChatMessageModel("1", text, At(40 + seat), sender, null), "u0", null);
            }
        }),
    ];

    /// <summary>A context menu: its items are built once it has started, and then it opens.</summary>
    private static CatalogueEntry Menu(string name, Action<Kessik.Engine.Headless.HeadlessGame> open) => Play(name, game =>
    {
        // The services come before the popups and templates that are made after them, and the
        // short advance at the end gives the opened menu time to appear.
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        PopupSandbox.Install();
        Template.Of<Objects_Meta>().Instantiate();
        open(game);
        game.Advance(0.2);
    }, seconds: 1);

    /// <summary>
    /// Makes player 100 the current one. The id is kept in three places, the DataStore, the socket
    /// manager and the chat cache, and they must agree for a message to count as the player's own
    /// everywhere.
    /// </summary>
    private static void Seed()
    {
        new AssetManagerServiceImplementation_Installer().Install();
        DataStore.Set<ID>(Me);
        DataStore.Set<AvatarID>("3");
        SocketIOManager.MyId = Me;
        ChatCache.myId = Me;
    }

    /// <summary>
    /// A fixed evening in local time, not the clock, so the pictures do not change from run to run:
    /// At(9) is 21:09.
    /// </summary>
    private static DateTime At(int minutes) => new DateTime(2026, 12, 30, 21, 0, 0, DateTimeKind.Local).AddMinutes(minutes);

    /// <summary>
    /// Any id but the player's gets the same friend's name and avatar, so a third speaker would
    /// need a case of its own.
    /// </summary>
    private static SocialChatMessageSender Sender(string who) =>
        who == Me ? new SocketChatMessageSender(Me, "من", "3", -1, "", RoleList.Default)
            : new SocketChatMessageSender(who, "نازنین", "4", -1, "", RoleList.Default);

    /// <summary>
    /// Opens the private chat with the friend, who is either the only entry in the friends list or
    /// missing from it.
    /// </summary>
    private static CreateChatViewComponent OpenPrivate(bool friends = true)
    {
        Seed();
        DataStore.Set<Friends>(friends ? new List<int> { 200 } : new List<int>());
        var lines = Talk.Select((line, i) => new SocketChatMessageModel(
            $"{i}", line.Text, At(line.Minutes), Sender(line.Who), line.Who == Me, true)).ToList();
        // A message of the player's own with conflict set. At minute 9 it follows the last line of
        // Talk, at minute 8, so adding it at the end keeps the order of time.
        var pending = new SocketChatMessageModel("p", "تا ساعت نه می‌بینمت", At(9), Sender(Me), true, true) { conflict = true };
        lines.Add(pending);
        var cache = new ChatCache(Friend, "نازنین", lines, "4", null, null);
        var view = CreateChatViewComponent.PrivateTemplate.Instantiate();
        view.Execute(new CreateChatViewDto { Chat = cache });
        return view;
    }

    private static CreateChatViewComponent OpenGroup()
    {
        Seed();
        // The friend owns the group, so the player sees it as a member.
        DataStore.Set<GroupOwner>(Friend);
        // System lines get a sender without id or name and ignore who, which is why they can pass
        // an empty one; Sender would turn that into the friend.
        SocketGroupMessageModel Line(string id, string who, int minutes, string text, messageType type, string? image = null) =>
            new(Group, "شب‌نشینان", "2", id, text, At(minutes), type == messageType.System
                ? new SocialChatMessageSender(null, "", "1") : Sender(who), null, false, image)
            { Type = type };
        // One line or more of each kind the entry shows. The two sticker texts differ in that only
        // the first ends with "#", and the donation alone carries an image.
        var lines = new List<SocketGroupMessageModel>
        {
            Line("1", "", 1, "بهرام به گروه پیوست", messageType.System),
            Line("2", Friend, 2, "خوش اومدی بهرام! امشب ساعت نه لابی می‌زنم.", messageType.Chat),
            Line("3", Me, 3, "من هستم 👋", messageType.Chat),
            Line("4", Friend, 4, "$t1ck6r=laugh#", messageType.Sticker),
            Line("5", Friend, 5, "$t1ck6r=nothing", messageType.Sticker),
            Line("6", Friend, 6, "۲۰ الماس اهدا کرد", messageType.Donation, "1"),
            Line("7", "", 7, "گروه به سطح ۳ رسید!", messageType.System),
        };
        var cache = new GroupCache(Group, "شب‌نشینان", lines, "2", null, 0);
        var view = CreateChatViewComponent.GroupTemplate.Instantiate();
        view.Execute(new CreateChatViewDto { Chat = cache });
        return view;
    }

    /// <summary>
    /// Five conversations of one line each, derived from the index: number 2 has id 202, avatar "4"
    /// and the time 50 - 2 * 7 = 36, that is 21:36. Later ones are older, so the list starts out
    /// newest first. Only the first has a count, 12, and only the third has "gold".
    /// </summary>
    private static List<ChatCache> Conversations()
    {
        var names = new[] { "نازنین", "بهرام", "شیرین", "کاوه", "نیما" };
        return [.. names.Select((name, i) =>
        {
            var id = $"{200 + i}";
            var sender = new SocketChatMessageSender(id, name, $"{i + 2}", -1, "", RoleList.Default);
            var line = new SocketChatMessageModel($"{i}", Talk[i].Text, At(50 - i * 7), sender, false, i % 2 == 1);
            return new ChatCache(id, name, [line], $"{i + 2}", i == 0 ? 12 : null, i == 2 ? "gold" : null);
        })];
    }
}
