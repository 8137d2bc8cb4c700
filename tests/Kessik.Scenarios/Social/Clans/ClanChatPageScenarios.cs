using System.Text.Json.Nodes;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Clans;
using Kessik.Client.Social.Clans.Main;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using RemovalTexts = Brindlemoor.Features.Chat.FrameworksAndDrivers.ClanSelfKickNotificationHandler;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// The clan's chat on the clan page, against the backend, with a leader who writes and kicks through the routes as her own
/// client would: a line waits and is confirmed, hers arrive live, a sticker, an edit, a copy, a report and a delete each do
/// what they say; far up the history the line in sight stays put as lines arrive; a kick is told once and closes the chat.
/// Connections run on real time, so these wait on real time between frames.
/// </summary>
public sealed class ClanChatPageScenarios
{
    private const string Leader = "مهسا";

    [Fact]
    public void Lines_stickers_edits_copies_reports_and_deletes_go_through_the_page_and_a_kick_closes_the_chat()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        // The server holds the first line it is sent until the page has been seen to wait for it.
        var seen = new TaskCompletionSource();
        scenario.StopBackend();
        scenario.StartBackend(routes => routes.SignedIn.Post("/api/clan/chat/", call =>
        {
            var line = call.Body<JsonObject>();
            seen.Task.Wait(TimeSpan.FromMinutes(1));
            return scenario.Backend.ClanChat.Write(
                call.Player.Id, (string)line["message"]!, (string)line["metadata"]!["client_message_id"]!);
        }));
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var leader = scenario.Founder(Leader);
        var clan = scenario.Found(leader, "گفت‌وگوی شبانه");
        scenario.Join(me, clan);
        scenario.Backend.Inventories.Grant(me, "wave");
        scenario.Backend.Wallets.Deposit(leader, new Kessik.Backend.Meta.Wallet.Money(Kessik.Backend.Meta.Wallet.Currency.Gem, 40));
        scenario.Call(leader, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"SHB"}""");

        var chat = OpenChat(scenario, clan);
        var bar = chat.InputBar;

        // A line waits, "در حال ارسال", until the server has it.
        game.Tap(bar.inputField!);
        game.Type("سلام به همه");
        game.Tap(bar.sendButton!);
        game.WaitFor(ChatMessageItemUnityViewBase.PendingText);
        seen.SetResult();
        // The box empties once the server has answered, which the line's echo on the socket may come before.
        Real(game, () => Lines(scenario, clan).Contains("سلام به همه") && !game.Shows(ChatMessageItemUnityViewBase.PendingText)
            && bar.CurrentText == "");

        // The leader's line arrives live.
        scenario.Backend.ClanChat.Write(leader, "خوش اومدی", Guid.NewGuid().ToString("N"));
        Real(game, () => game.Shows("خوش اومدی"));
        // Beside the leader's name, the clan's tag, as by his name among the members; the player's own line shows nobody's.
        var welcome = chat.MessageList.OrderedItems.Single(item => item.BoundItem?.Text == "خوش اومدی");
        Assert.True(welcome.tagPresenter!.Node.Active);
        Assert.Contains(welcome.tagPresenter.Node.FindAll<Label>(), label => label.Text == "SHB");
        Assert.False(chat.MessageList.OrderedItems.Single(item => item.BoundItem?.Text == "سلام به همه").tagPresenter!.Node.Active);

        // A sticker the player owns.
        game.Tap(bar.stickerButton!);
        Real(game, () => chat.StickerPicker.IsVisible && chat.StickerPicker.ActiveCells.Count > 0);
        game.Tap(chat.StickerPicker.ActiveCells[0].button!);
        Real(game, () => scenario.Backend.Store.Scalar<long>(
            $"SELECT count(*) FROM clan_chat WHERE clan_id = {clan} AND sender = {me} AND message_type = 'sticker'") == 1);
        Real(game, () => chat.MessageList.OrderedItems.Any(item => item is ChatStickerMessageItemUnityView && item.IsMine));

        // Edited from its tooltip, the line says "ویرایش شده".
        Choose(game, chat, "سلام به همه", ChatMessageToolTip.EditText);
        Real(game, () => bar.sendButtonLabel?.Text == ChatInputBarUnityView.Shown(ChatInputBarUnityView.SaveLabel) && bar.CurrentText == "سلام به همه");
        game.Press(Kessik.Engine.Input.Key.A, Kessik.Engine.Input.Modifiers.Control);
        game.Type("سلام به همهٔ یاران");
        game.Tap(bar.sendButton!);
        Real(game, () => game.Shows("سلام به همهٔ یاران") && game.Shows(ChatMessageItemUnityViewBase.EditedText));
        Assert.Contains("سلام به همهٔ یاران", Lines(scenario, clan));

        // Copied, and the leader's line reported once.
        Choose(game, chat, "سلام به همهٔ یاران", ChatMessageToolTip.CopyText);
        game.WaitFor("متن پیام کپی شد.");
        Assert.Equal("سلام به همهٔ یاران", game.Clipboard);
        Choose(game, chat, "خوش اومدی", ChatMessageToolTip.ReportText);
        Real(game, () => game.Shows("گزارش پیام ثبت شد."));
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_chat_reports WHERE reporter = {me}"));

        // Deleted once asked again, the line leaves the page and the store.
        Choose(game, chat, "سلام به همهٔ یاران", ChatMessageToolTip.DeleteText);
        game.WaitFor("این پیام برای همه پاک می‌شه و برنمی‌گرده. حذفش کنیم؟");
        game.Tap("حذف کن");
        Real(game, () => !Lines(scenario, clan).Contains("سلام به همهٔ یاران") && !Texts(chat).Contains("سلام به همهٔ یاران"));

        // Back at the newest line, which a tap on a line may have stopped the list short of on its way down: then the button
        // shows, whatever the deleted line's going did to the list, and takes the player there, where he follows a long talk.
        if (!chat.MessageList.IsAtBottom)
        {
            Assert.True(chat.MessageList.IsScrollToBottomButtonVisible);
            game.Tap(chat.MessageList.scrollToBottomButton!);
        }
        Real(game, () => chat.MessageList.IsAtBottom && !chat.MessageList.IsScrollToBottomButtonVisible);

        // Far up a long talk, half way to its start, the line in sight stays where it is while new lines come in below.
        for (var i = 1; i <= 60; i++)
        {
            // Within the server's pace for one writer.
            scenario.Time.Advance(ClanRules.RateWindow / ClanRules.LinesPerWindow * 1.1);
            scenario.Backend.ClanChat.Write(leader, $"خط {Persian.Digits(i)}", Guid.NewGuid().ToString("N"));
        }
        Real(game, () => Texts(chat).Contains($"خط {Persian.Digits(60)}"));
        var scroll = chat.MessageList.scrollRect!;
        scroll.ScrollTo(scroll.Range * 0.4f);
        game.Advance(1);
        Assert.InRange(scroll.Offset, 1, scroll.Range / 2);
        LineInSightStaysPut(scenario, chat, leader, "یکی دیگه");

        // At the very top as well, where the oldest line the list holds is in sight; the older lines it asks for come first.
        for (var tries = 0; tries < 6 && (scroll.Offset > 1 || chat.Binder.IsBusy); tries++)
        {
            scroll.ScrollTo(0);
            game.Advance(1);
            scenario.Settle();
        }
        Assert.InRange(scroll.Offset, 0, 1);
        LineInSightStaysPut(scenario, chat, leader, "و باز یکی دیگه");

        // The leader kicks the player: told once, and the chat is closed.
        var membership = (int)scenario.Backend.Store.Scalar<long>($"SELECT id FROM clan_members WHERE clan_id = {clan} AND player_id = {me}");
        scenario.Call(leader, "POST", $"/v1/api/clan/member/{membership}/kick/", "{}");
        Real(game, () => game.Shows(RemovalTexts.RemovalText));
        Assert.Single(Stage.Root.FindAll<Popup_Message>(), popup => popup.Node.FindAll<Label>().Any(label => label.Text == RemovalTexts.RemovalText));
        game.Tap(RemovalTexts.RemovalConfirm);
        Real(game, () => !game.Shows(RemovalTexts.RemovalText) && scenario.InChatRoom(clan) == 0);
        game.Advance(5);
        Assert.False(game.Shows(RemovalTexts.RemovalText));
        game.WaitUntil(() => ClanWorld.Page.suggestedClansSection.Node.ActiveInTree, what: "the clans to join");
        // The minutes passed at once for the long talk time out the banners' pictures then in flight.
        scenario.TakePictureFailures();
    }

    /// <summary>A line comes in below while the player reads far up: the line in the middle of the view does not move.</summary>
    private static void LineInSightStaysPut(
        Scenario scenario, Brindlemoor.Features.Chat.FrameworksAndDrivers.ClanChatScreen chat, int leader, string newLine)
    {
        var (game, scroll) = (scenario.Game, chat.MessageList.scrollRect!);
        var held = chat.MessageList.OrderedItems.Where(item => item.Node.ActiveInTree && item.BoundItem?.Text is { Length: > 0 })
            .MinBy(item => Math.Abs(item.Node.WorldRect.Center.Y - scroll.WorldRect.Center.Y))!;
        var (line, place) = (held.BoundItem!.Text, held.Node.WorldRect.Center.Y);
        scenario.Backend.ClanChat.Write(leader, newLine, Guid.NewGuid().ToString("N"));
        Real(game, () => chat.Binder.Context!.Session.Timeline.Any(message => message.Content is Brindlemoor.Features.Chat.Domain.TextChatContent { Text: var text } && text == newLine));
        game.Advance(1);
        var same = chat.MessageList.OrderedItems.FirstOrDefault(item => item.BoundItem?.Text == line)
            ?? throw game.Failure($"The line held in sight, {line}, is gone; the list was at {scroll.Offset} of {scroll.Range}.");
        Assert.InRange(same.Node.WorldRect.Center.Y, place - 2, place + 2);
    }

    /// <summary>Waits on real time, and leaves a picture of the screen when the wait is in vain.</summary>
    private static void Real(HeadlessGame game, Func<bool> condition)
    {
        try
        {
            game.UntilOnRealTime(condition);
        }
        catch (TimeoutException error)
        {
            throw game.Failure("Waited on the wall clock in vain.", error);
        }
    }

    /// <summary>Opens the clan tab's chat, and waits until its channel is in the clan's room.</summary>
    private static Brindlemoor.Features.Chat.FrameworksAndDrivers.ClanChatScreen OpenChat(Scenario scenario, int clan)
    {
        scenario.OpenClanTab();
        var main = ClanWorld.Page.clanMainPagePresenter;
        scenario.Game.Tap(ClanMainPageTexts.Chat);
        Real(scenario.Game, () => scenario.InChatRoom(clan) == 1 && main.ChatSection.ActiveInTree);
        return main.chatScreen;
    }

    /// <summary>Taps a line and one option of the tooltip that opens over it.</summary>
    private static void Choose(HeadlessGame game, Brindlemoor.Features.Chat.FrameworksAndDrivers.ClanChatScreen chat, string text, string option)
    {
        var view = chat.MessageList.OrderedItems.Last(item => item.BoundItem?.Text == text);
        game.Tap(view.messageButton!);
        Real(game, () => chat.MessageList.chatMessageToolTip!.IsOpen);
        game.Tap(option);
        game.Advance(0.5);
    }

    private static List<string> Texts(Brindlemoor.Features.Chat.FrameworksAndDrivers.ClanChatScreen chat) =>
        [.. chat.MessageList.OrderedItems.Where(item => item.Node.ActiveInTree).Select(item => item.BoundItem?.Text ?? "")];

    private static List<string> Lines(Scenario scenario, int clan) => scenario.Backend.Store.Query(
        $"SELECT message FROM clan_chat WHERE clan_id = {clan} AND message_type = 'text'", row => row.GetString(0));
}
