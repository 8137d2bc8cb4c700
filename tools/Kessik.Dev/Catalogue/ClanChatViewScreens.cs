/*
 * Shows the clan chat's views without a transport or a chat screen behind them. Chat installs the
 * services, mounts a message list above an input bar and fills the list with ready-made
 * presentations, from Timeline for a long talk or EveryKind for one line of each sort. The entries
 * then set states on the views directly, or click a line to open its tooltip. Line works out what
 * may be done with each message, and the tooltip entries pick their lines by those permissions.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Data;
using Kessik.Client.Ports.Inventory;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

/// <summary>The clan chat's list, lines of every kind and state, the tooltip, the input bar and the sticker picker.</summary>
internal sealed class ClanChatViewScreens : CatalogueSection
{
    /// <summary>
    /// Line treats messages by this author as the local player's own.
    /// </summary>
    private const int Me = 100;
    /// <summary>
    /// Serves both as the list's inset and as the bar's height, so the list ends where the bar
    /// begins.
    /// </summary>
    private const float BarHeight = 150;

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Play("clan-chat-list", game => Chat(game, Timeline()), seconds: 1.5),
        Play("clan-chat-lines", game => Chat(game, EveryKind()), seconds: 1.5),
        Play("clan-chat-tooltip", game =>
        {
            var (list, _) = Chat(game, EveryKind());
            // Chat returns right after asking for the scroll to the bottom, so the list gets time
            // to settle before a line's place is read for the click.
            game.Advance(0.5);
            var other = list.OrderedItems.Last(view => view is ChatTextMessageItemUnityView && !view.IsMine && view.BoundItem!.CanReport);
            game.Click(other.messageButton!.WorldRect.Center);
        }, seconds: 1.5),
        Play("clan-chat-own-tooltip", game =>
        {
            var (list, _) = Chat(game, EveryKind());
            game.Advance(0.5);
            var mine = list.OrderedItems.Last(view => view is ChatTextMessageItemUnityView && view.BoundItem!.CanEdit);
            game.Click(mine.messageButton!.WorldRect.Center);
        }, seconds: 1.5),
        Play("clan-chat-scrolled-up", game =>
        {
            var (list, _) = Chat(game, Timeline());
            game.Advance(0.5);
            // Moved only after the scroll to the bottom has had its time, which could otherwise
            // undo it. Timeline's 24 lines give the list something to scroll through.
            list.scrollRect!.PositionFromEnd = 0.6f;
            list.SetScrollToBottomButtonVisible(true);
        }, seconds: 1.5),
        Play("clan-chat-editing", game =>
        {
            var (_, bar) = Chat(game, EveryKind());
            // Only the bar is put into editing; no line of the list is tied to it.
            bar.SetEditing(true);
            bar.SetText("فردا ساعت نه شب همه باشید، مسابقه داریم.");
        }, seconds: 1.5),
        Play("clan-chat-disabled", game =>
        {
            var (_, bar) = Chat(game, []);
            bar.SetInteractable(false);
        }, seconds: 1.5),
        Play("clan-chat-sticker-picker", game =>
        {
            var (list, _) = Chat(game, EveryKind());
            // The list's parent is the node that Chat mounted, so the picker joins the list and
            // the bar there as a later child.
            var picker = Template.Of<ChatStickerPickerUnityView>().Instantiate(list.Node.Parent);
            picker.Setup(Renderer);
            // Options are numbered from 1, and only the first two get true as their last value, so
            // that both sorts of option appear side by side.
            picker.SetStickers([.. Renderer.StickerIds.Select((slug, index) => new ChatStickerOption(index + 1, "sticker", slug, index < 2))]);
            picker.Show();
        }, seconds: 1.5),
        Play("clan-chat-sticker-picker-empty", game =>
        {
            var (list, _) = Chat(game, []);
            var picker = Template.Of<ChatStickerPickerUnityView>().Instantiate(list.Node.Parent);
            picker.SetStickers([]);
            picker.Show();
        }, seconds: 1.5),
    ];

    /// <summary>
    /// Made on first use and then kept for the whole process. That first use is inside Chat, once
    /// the services are installed, and later entries share the result although Chat initialises the
    /// locator again.
    /// </summary>
    private static ShopChatStickerRenderer Renderer => field ??= ShopChatStickerRenderer.Create(StickerShelves.Find().MakeItemViews());

    /// <summary>The list over the chat's backdrop, with the input bar under it, showing the given lines at the bottom.</summary>
    private static (ChatMessageListUnityView, ChatInputBarUnityView) Chat(HeadlessGame game, IReadOnlyList<ChatTimelineItemPresentation> items)
    {
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        new AssetManagerServiceImplementation_Installer().Install();
        var list = new ChatMessageListUnityView();
        var bar = new ChatInputBarUnityView();
        var screen = new Template<Node>(() => new Node
        {
            new Backdrop(),
            list.Node.Fill(new(0, 0, BarHeight, 0)),
            bar.Node.DockBottom().Tall(BarHeight),
        }.Fill(), "ClanChat").Instantiate();
        // Nobody needs the mounted node itself; the picker entries reach it as the list's parent.
        _ = screen;
        list.Setup(Renderer);
        list.ConfigurePageSize(30);
        game.Step();
        // The lines and their full order of view ids arrive in one delta. Its retention leaves the
        // position to the scroll that follows, so the two calls belong together.
        list.ApplyDelta(new ChatTimelineListDelta([], items, [], items.Select(item => item.ViewId)), ChatViewportRetention.DeferToBottomScroll);
        list.ScrollToBottom(animated: false);
        return (list, bar);
    }

    private static ChatTimelineItemPresentation Line(
        int index, int author, string name, string text, string time, string? sticker = null, bool pending = false,
        bool failed = false, bool edited = false, string? theme = null, ChatTimelineItemKind? kind = null)
    {
        var mine = author == Me;
        // Pending and failed lines both count as not confirmed, and so allow no action at all.
        var confirmed = !pending && !failed;
        // A kind that is passed wins; otherwise a sticker's name makes the line a sticker, and its
        // absence a text.
        var itemKind = kind ?? (sticker is null ? ChatTimelineItemKind.Text : ChatTimelineItemKind.Sticker);
        var isEvent = itemKind == ChatTimelineItemKind.ClanEvent;
        return new(
            confirmed ? $"server:{index}" : $"client:{index}", itemKind, confirmed ? $"{index}" : null, $"c{index}", author, name, theme,
            $"{author % 13}", mine, text, sticker, time, pending, failed, edited,
            confirmed && !mine && !isEvent, confirmed && mine && itemKind == ChatTimelineItemKind.Text, confirmed && mine && !isEvent);
    }

    /// <summary>
    /// The order matters to the tooltip entries, which take the last line that fits. Numbers must
    /// stay distinct, as view ids are made from them.
    /// </summary>
    private static IReadOnlyList<ChatTimelineItemPresentation> EveryKind() =>
    [
        Line(1, 0, "", "نازنین به اتحاد پیوست", "", kind: ChatTimelineItemKind.ClanEvent),
        Line(2, 7, "نازنین", "سلام به همه! خوشحالم که اینجام.", "دیروز", theme: "gold"),
        Line(3, Me, "شیرین", "خوش اومدی نازنین جان", "دیروز", edited: true),
        Line(4, 9, "بهرام", "", "21:40", sticker: "tea"),
        Line(5, Me, "شیرین", "", "21:41", sticker: "laugh"),
        Line(6, 9, "بهرام", "امشب کی پایه‌ست؟ ساعت ده یه دست بزنیم، هر کی اومد اسمش رو بنویسه که میز پر بشه و منتظر ربات نمونیم.", "21:42"),
        Line(7, 0, "", "بهرام به سطح 12 رسید", "", kind: ChatTimelineItemKind.ClanEvent),
        Line(8, Me, "شیرین", "من هستم", "21:45", pending: true),
        Line(9, Me, "شیرین", "این یکی نرسید", "21:46", failed: true),
        Line(10, Me, "شیرین", "باشه", "21:47"),
    ];

    private static IReadOnlyList<ChatTimelineItemPresentation> Timeline()
    {
        string[] talk =
        [
            "کسی امشب بازی داره؟", "من ساعت نه میام", "دیشب خیلی خوب بازی کردیم", "کارآگاه دفعهٔ پیش عالی بود",
            "بیاین تگ اتحاد رو تمدید کنیم", "موافقم", "سکه‌هام کمه ولی کمک می‌کنم", "دمت گرم",
        ];
        var lines = new List<ChatTimelineItemPresentation>();
        for (var index = 0; index < 24; index++)
        {
            // The authors take turns by threes: index 0 is the player, 1 is author 7, 2 is author
            // 9, and 3 the player again.
            var author = index % 3 == 0 ? Me : index % 3 == 1 ? 7 : 9;
            var name = author == Me ? "شیرین" : author == 7 ? "نازنین" : "بهرام";
            // Stickers fall on 4, 13 and 22, all by author 7. Other lines take their text from the
            // eight in turn, so index 8 starts them over. The minutes run from 20:10 to 20:33;
            // more than 50 lines would pass 20:59.
            lines.Add(index % 9 == 4
                ? Line(index, author, name, "", $"20:{10 + index}", sticker: ShippedSticker(index))
                : Line(index, author, name, talk[index % talk.Length], $"20:{10 + index}"));
        }

        return lines;
    }

    /// <summary>
    /// Of the indices that Timeline passes, 4 gives "wave", 13 "love" and 22 "cool".
    /// </summary>
    private static string ShippedSticker(int index) => new[] { "wave", "love", "cool", "think" }[index % 4];
}
