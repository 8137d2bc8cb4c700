using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Client.Social.Clans.Pages.Main;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Dev.Scenarios.Seats;

/// <summary>
/// The seat command's orders for the clan's chat: opening it from the bar's clan tab, sending, editing and deleting a line
/// through the list's tooltip, and what the list shows. Each answers whether it is done, so that the seat command can wait.
/// </summary>
internal static class ClanChatOrders
{
    private const string ConfirmDelete = "حذف کن";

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

    /// <summary>Types the line into the empty input and taps the send button.</summary>
    public static Func<bool> Send(HeadlessGame game, string text)
    {
        var typed = false;
        return () =>
        {
            if (Chat()?.InputBar is not { sendButton: { } send } bar)
                return false;
            if (!typed)
            {
                game.TypeInto(ChatInputBarUnityView.Placeholder, text);
                typed = bar.CurrentText == text;
                return false;
            }

            return Tap(game, send);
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
            if (Chat()?.InputBar is not { sendButton: { } save } bar || bar.SendButtonLabel != ChatInputBarUnityView.SaveLabel)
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

    /// <summary>Taps the line, and once its tooltip is open, the option.</summary>
    private static Func<bool> Choose(HeadlessGame game, string text, string option)
    {
        var (tapped, done) = (false, false);
        return () =>
        {
            if (done)
                return true;
            if (Chat() is not { MessageList: var list })
                return false;
            if (!tapped)
            {
                tapped = list.OrderedItems.LastOrDefault(item => item.BoundItem?.Text == text) is { messageButton: { } line }
                    && Tap(game, line);
                return false;
            }

            return done = list.chatMessageToolTip is { IsOpen: true } && game.TryTap(option);
        };
    }

    private static ClanChatScreen? Chat() => Stage.FindAll<ClanChatScreen>().FirstOrDefault(chat => chat.Node.ActiveInTree);

    private static bool Tap(HeadlessGame game, Node target)
    {
        if (!game.Tappables.Any(tappable => tappable.Target == target))
            return false;
        game.Click(game.Tappables.First(tappable => tappable.Target == target).Point);
        return true;
    }
}
