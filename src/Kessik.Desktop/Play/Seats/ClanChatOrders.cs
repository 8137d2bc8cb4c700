using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// The seat command's orders for the clan's chat: opening it from the bar's clan tab, sending, editing and deleting a line
/// through the list's tooltip, and what the list shows; and for the clan around it: the leader's kick through the members'
/// popup, the message popups that tell a text, and the clan page without a clan. Each answers whether it is done, so that the
/// seat command can wait.
/// </summary>
internal static class ClanChatOrders
{
    private const string ConfirmDelete = "حذف کن";

    // Frames that a tapped line is given to open its tooltip.
    private const int TooltipPatience = 30;

    // How long the list must stand still before the wheel is turned again, so that a glide is not taken for a rest.
    private static readonly TimeSpan RestingTime = TimeSpan.FromSeconds(0.4);

    /// <summary>Taps the bar's clan tab, then the clan page's chat, and is done once the chat has loaded.</summary>
    public static Func<bool> Open(HeadlessGame game)
    {
        var (tabTapped, chatTapped) = (false, false);
        return () =>
        {
            if (!tabTapped)
            {
                tabTapped = Stage.Find<NavigationController>() is { } bar && Tap(game, bar.navItems[(int)GamePages.CLAN].Node);
                return false;
            }

            if (!chatTapped)
            {
                chatTapped = Stage.Find<ClanPagePresenter>() is { clanMainPagePresenter.Node.ActiveInTree: true } && game.TryTap(ClanMainPageTexts.Chat);
                return false;
            }

            return Chat() is { Node.ActiveInTree: true, Binder.IsBusy: false, Binder.Context: not null };
        };
    }

    /// <summary>Taps the bar's clan tab, then the leader's tag button on the clan page, and is done once the tags' popup is open.</summary>
    public static Func<bool> Tags(HeadlessGame game)
    {
        var tabTapped = false;
        return () =>
        {
            if (!tabTapped)
            {
                tabTapped = Stage.Find<NavigationController>() is { } bar && Tap(game, bar.navItems[(int)GamePages.CLAN].Node);
                return false;
            }

            if (Stage.Find<Popup_ClanTagManagement>() is { } popup)
                return popup.Node.ActiveInTree;
            if (Stage.Find<ClanPagePresenter>() is { clanMainPagePresenter: { Node.ActiveInTree: true } page })
                Tap(game, page.tagButton);
            return false;
        };
    }

    /// <summary>
    /// Taps the bar's clan tab, the page's way to extend its tag that shows near the tag's end, and the extension's button in
    /// the popup that opens; waits for no answer.
    /// </summary>
    public static Func<bool> Extend(HeadlessGame game)
    {
        var tabTapped = false;
        return () =>
        {
            if (!tabTapped)
            {
                tabTapped = Stage.Find<NavigationController>() is { } bar && Tap(game, bar.navItems[(int)GamePages.CLAN].Node);
                return false;
            }

            if (Stage.Find<Popup_ClanTagManagement>() is { Node.ActiveInTree: true } popup)
                return Tap(game, popup.extendTagPresentation.extendTagButton);
            if (Stage.Find<ClanPagePresenter>() is { clanMainPagePresenter.Node.ActiveInTree: true })
                game.TryTap(ClanTagStateTexts.Extend);
            return false;
        };
    }

    /// <summary>Types the line into the empty input and taps the send button.</summary>
    public static Func<bool> Send(HeadlessGame game, string text)
    {
        var typed = false;
        return () =>
        {
            if (Chat() is not { InputBar: { sendButton: { } send } bar } chat)
                return false;
            if (!typed)
            {
                game.TypeInto(ChatInputBarUnityView.Placeholder, text);
                typed = bar.CurrentText == text;
                return false;
            }

            // A tap while the line before is still on its way does nothing, as for a player: wait for its answer first.
            return !chat.Binder.IsBusy && Tap(game, send);
        };
    }

    /// <summary>"OLD | NEW": opens the own line's tooltip, chooses to edit it, writes the new text over the old and saves it.</summary>
    public static Func<bool> Edit(HeadlessGame game, string order)
    {
        if (order.Split(" | ") is not [var old, var text])
            throw new FormatException($"'{order}' is no line and its new text.");
        var chosen = Choose(game, old, ChatMessageToolTip.EditText);
        var typed = false;
        return () =>
        {
            if (!chosen())
                return false;
            if (Chat()?.InputBar is not { sendButton: { } save } bar || bar.sendButtonLabel?.Text != ChatInputBarUnityView.Shown(ChatInputBarUnityView.SaveLabel))
                return false;
            if (!typed)
            {
                game.Press(Key.A, Modifiers.Control);
                game.Type(text);
                typed = bar.CurrentText == text;
                return false;
            }

            return Tap(game, save);
        };
    }

    /// <summary>"TEXT | OPTION": opens the tooltip of the newest line of that text and taps the option, a copy or a report.</summary>
    public static Func<bool> Choose(HeadlessGame game, string order) => order.Split(" | ") is [var text, var option]
        ? Choose(game, text, option)
        : throw new FormatException($"'{order}' is no line and an option of its tooltip.");

    /// <summary>Opens the sticker picker and taps its first sticker.</summary>
    public static Func<bool> SendSticker(HeadlessGame game)
    {
        var opened = false;
        return () =>
        {
            if (Chat() is not { InputBar.stickerButton: { } button, StickerPicker: var picker })
                return false;
            if (!opened)
            {
                opened = Tap(game, button);
                return false;
            }

            return picker is { IsVisible: true, ActiveCells: [{ button: { } first }, ..] } && Tap(game, first);
        };
    }

    /// <summary>The sticker lines that the chat's list holds, oldest first, each told as the player's own or not.</summary>
    public static List<bool> Stickers() => Chat()?.MessageList.OrderedItems
        .Where(item => item.Node.ActiveInTree && item is ChatStickerMessageItemUnityView)
        .Select(item => item.IsMine)
        .ToList() ?? [];

    /// <summary>The own line of that text shows as waiting for the server.</summary>
    public static bool Pending(string text) => Lines() is { } lines && lines.Any(line => line.Mine && line.Text == text && line.Pending);

    /// <summary>Opens the own line's tooltip, chooses to delete it, and confirms.</summary>
    public static Func<bool> Delete(HeadlessGame game, string text)
    {
        var chosen = Choose(game, text, ChatMessageToolTip.DeleteText);
        return () => chosen() && game.TryTap(ConfirmDelete);
    }

    /// <summary>The text lines that the chat's list holds, oldest first, or none while no chat is open.</summary>
    public static List<SeatChatLine>? Lines() => Chat()?.MessageList.OrderedItems
        .Where(item => item.Node.ActiveInTree && item.BoundItem is { Kind: ChatTimelineItemKind.Text })
        .Select(item => new SeatChatLine(item.BoundItem!.Text, item.IsMine, item.BoundItem.IsPending))
        .ToList();

    /// <summary>
    /// Turns the wheel over the list, up while the line of that text is above the middle half of the list or not in it, down
    /// while it is below, one notch at a time and each once the list has come to rest; done once the line rests in the middle
    /// half, where a reader far up the talk holds it.
    /// </summary>
    public static Func<bool> Back(HeadlessGame game, string text)
    {
        var (offset, still) = (float.NaN, game.Time.GetUtcNow());
        return () =>
        {
            if (Chat() is not { MessageList: { scrollRect: { } scroll } list })
                return false;
            var now = game.Time.GetUtcNow();
            if (scroll.Offset != offset || list.IsAnimatingScrollToBottom)
                (offset, still) = (scroll.Offset, now);
            if (now - still < RestingTime)
                return false;
            var area = scroll.WorldRect;
            var quarter = area.Height / 4;
            var line = Line(list, text)?.Node.WorldRect;
            if (line is { } at && at.Center.Y >= area.Min.Y + quarter && at.Center.Y <= area.Max.Y - quarter)
                return true;
            // The world's y grows upwards.
            game.Send(new WheelTurned(Stage.ToPixels(area.Center), new(0, line is not { } shown || shown.Center.Y > area.Center.Y ? 1 : -1)));
            still = now;
            return false;
        };
    }

    /// <summary>
    /// Where the line of that text stands in the list, whether the list announces lines below what it shows, and the newest
    /// text line that the chat has, shown or not.
    /// </summary>
    public static SeatChatPlace Place(string text) => Chat() is { MessageList: var list } chat
        ? new(Line(list, text)?.Node.WorldRect.Center.Y, list.IsScrollToBottomButtonVisible, list.IsAtBottom,
            chat.Binder.Context?.Session.Timeline.Select(message => message.Content).OfType<TextChatContent>().LastOrDefault()?.Text)
        : new(null, false, false, null);

    /// <summary>Taps the list's button to its newest line once it shows; done once the list has come to its bottom.</summary>
    public static Func<bool> ToBottom(HeadlessGame game)
    {
        var tapped = false;
        return () =>
        {
            if (Chat() is not { MessageList: { scrollToBottomButton: { } button } list })
                return false;
            if (!tapped)
            {
                tapped = list.IsScrollToBottomButtonVisible && Tap(game, button);
                return false;
            }

            return list is { IsAtBottom: true, IsAnimatingScrollToBottom: false };
        };
    }

    /// <summary>
    /// As the leader does it: the page's members button, the member's bubble on their row, its kick, and "بله" under the
    /// warning; done once the loading overlay that the answer takes down has gone.
    /// </summary>
    public static Func<bool> Kick(HeadlessGame game, string member)
    {
        var (bubbleTapped, kickTapped, confirmed) = (false, false, false);
        return () =>
        {
            if (confirmed)
                return Stage.Find<Popup_Loading>() is null;
            if (Stage.Find<Popup_ManageClan>() is not { } popup)
            {
                if (Stage.Find<ClanPagePresenter>() is { clanMainPagePresenter: { Node.ActiveInTree: true } main } && Stage.Find<Popup_Loading>() is null)
                    Tap(game, main.manageButton);
                return false;
            }

            var row = popup.Node.FindAll<ClanDetailMemberUserPresenter>()
                .FirstOrDefault(row => row.Node.ActiveInTree && row.Node.FindAll<Label>().Any(label => label.Text == member));
            if (!bubbleTapped)
            {
                bubbleTapped = row is { memberOptionBubblePresentation: { Node.Active: true, button: var bubble } } && Tap(game, bubble);
                return false;
            }

            if (!kickTapped)
            {
                kickTapped = game.TryTap(ClanDetailMemberUserPresenter.KickOption);
                return false;
            }

            confirmed = game.Shows(ClanConfirmations.Warning) && game.TryTap(ClanConfirmations.Yes);
            return false;
        };
    }

    /// <summary>How many of the open message popups tell the text.</summary>
    public static int Told(string text) => Stage.Root.FindAll<Popup_Message>()
        .Count(popup => popup.Node.ActiveInTree && popup.Node.FindAll<Label>().Any(label => label.Text == text));

    /// <summary>The clan page offers the clans to join, and no clan chat is open.</summary>
    public static bool Clanless() =>
        Stage.Find<ClanPagePresenter>() is { suggestedClansSection.Node.ActiveInTree: true } && Chat() is null
        && Stage.Find<Popup_Loading>() is null;

    /// <summary>
    /// Taps the line, turning the wheel over the list towards it while it is out of sight (up while the list holds no such
    /// line), and once its tooltip is open, the option.
    /// </summary>
    private static Func<bool> Choose(HeadlessGame game, string text, string option)
    {
        var (tapped, done, waited) = (false, false, 0);
        return () =>
        {
            if (done)
                return true;
            if (Chat() is not { MessageList: var list })
                return false;
            if (!tapped)
            {
                var item = list.OrderedItems.LastOrDefault(item => item.Node.ActiveInTree && item.BoundItem?.Text == text);
                var (view, rect) = (list.scrollRect?.WorldRect, item?.Node.WorldRect);
                var inSight = view is { } shown && rect is { } line && line.Min.Y >= shown.Min.Y && line.Max.Y <= shown.Max.Y;
                tapped = inSight && item is { messageButton: { } button } && Tap(game, button);
                // The world's y grows upwards.
                if (!tapped && view is { } area)
                    game.Send(new WheelTurned(Stage.ToPixels(area.Center), new(0, rect is not { } at || at.Center.Y > area.Center.Y ? 1 : -1)));

                return false;
            }

            // A tap that only stopped the list's glide opens nothing: the line is tapped again.
            done = list.chatMessageToolTip is { IsOpen: true } && game.TryTap(option);
            if (!done && list.chatMessageToolTip is not { IsOpen: true } && ++waited > TooltipPatience)
                (tapped, waited) = (false, 0);
            return done;
        };
    }

    private static ChatMessageItemUnityViewBase? Line(ChatMessageListUnityView list, string text) =>
        list.OrderedItems.LastOrDefault(item => item.Node.ActiveInTree && item.BoundItem?.Text == text);

    private static ClanChatScreen? Chat() => Stage.FindAll<ClanChatScreen>().FirstOrDefault(chat => chat.Node.ActiveInTree);

    private static bool Tap(HeadlessGame game, Node target)
    {
        if (!game.Tappables.Any(tappable => tappable.Target == target))
            return false;
        game.Click(game.Tappables.First(tappable => tappable.Target == target).Point);
        return true;
    }
}
