using System.Text.Json;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;
using Kessik.Backend;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Sockets;
using Kessik.Desktop.Play.Seats;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Localization;
using Kessik.Scenarios.Social.Clans;
using Microsoft.AspNetCore.Http;
using RemovalTexts = Brindlemoor.Features.Chat.FrameworksAndDrivers.ClanSelfKickNotificationHandler;

namespace Kessik.Scenarios.TwoClients;

/// <summary>
/// Two whole clients of one clan talk in its chat: a line waits for the server and reaches the other once it is confirmed,
/// each sees the other's lines once, a sticker, an edit and a deletion reach the other, one copies and reports the other's
/// line, one who drops off the network for a while comes back to what was said meanwhile, one far up the talk keeps the line she
/// reads where it is while the other writes below and takes back a line above, the new lines announced below, and the leader kicks the other through
/// the members' popup: the kicked one is told once, their chat closes and their clan page offers the clans to join.
/// </summary>
public sealed class ClanMatesChatScenarios
{
    private const string Leader = "سارا", Mate = "تینا";

    // A peer that stops answering is found gone within seconds, so that a dropped client need not be waited for long.
    private static readonly SocketHeartbeat QuickHeartbeat = new(TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(2));

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public void Two_members_see_each_others_lines_stickers_edits_copies_reports_and_deletions_a_drop_catches_up_a_reader_far_up_keeps_her_place_and_a_kick_closes_the_chat()
    {
        // While a hold is set, the server keeps the lines it is sent until the hold is let go.
        TaskCompletionSource? hold = null;
        using var table = new SharedTable(socketHeartbeat: QuickHeartbeat, faults: async (context, next) =>
        {
            if (hold is { } held && HttpMethods.IsPost(context.Request.Method) && context.Request.Path == "/api/clan/chat/")
                await held.Task.WaitAsync(Patience);
            await next(context);
        });
        SeatProcess[] clients = [table.Launch("sara"), table.Launch("tina")];
        foreach (var (client, name) in clients.Zip([Leader, Mate]))
            client.Give($"home {name}");
        foreach (var client in clients)
            client.Carried();
        var (sara, tina) = (clients[0], clients[1]);
        var (saraId, tinaId) = (int.Parse(sara.Account().Id), int.Parse(tina.Account().Id));
        var clan = (int)table.Backend.Call(saraId, "POST", "/v1/api/clan/",
            $$"""{"clan_type":1,"name":"یاران چای‌خانه","description":"","min_xp":0,"clan_join_state":"open"}""")!["id"]!;
        table.Backend.Call(tinaId, "POST", $"/v1/api/clan/{clan}/join/", "{}");
        table.Backend.Inventories.Grant(tinaId, "wave");

        // Three more members have talked before, as many lines each as the server's pace lets one writer say at once, so that
        // the talk is longer than the list's view; the mate said a line of it too.
        const string Reminder = "یادتون باشه فردا شب مسابقه داریم";
        var talk = new List<string>();
        foreach (var talker in new[] { "رها", "نیکا", "آوا" }.Select(name => table.Backend.Person(name)))
        {
            table.Backend.Call(talker, "POST", $"/v1/api/clan/{clan}/join/", "{}");
            for (var i = 0; i < ClanRules.LinesPerWindow; i++)
            {
                talk.Add($"گپ {Persian.Digits(talk.Count + 1)}");
                table.Backend.ClanChat.Write(talker, talk[^1], Guid.NewGuid().ToString("N"));
            }

            if (talk.Count == ClanRules.LinesPerWindow)
                table.Backend.ClanChat.Write(tinaId, Reminder, Guid.NewGuid().ToString("N"));
        }

        foreach (var client in clients)
            client.Give("clan-chat");
        foreach (var client in clients)
            client.Carried();
        Eventually(() => InRoom(table.Backend, clan, saraId) && InRoom(table.Backend, clan, tinaId), "both in the clan's room");

        // Each writes; each sees the other's line once, as the other's.
        sara.Order("clan-send سلام یاران");
        tina.Order("clan-send سلام سارا، خوش اومدی");
        sara.Order("see سلام سارا، خوش اومدی");
        tina.Order("see سلام یاران");
        foreach (var (client, own, other) in new[] { (sara, "سلام یاران", "سلام سارا، خوش اومدی"), (tina, "سلام سارا، خوش اومدی", "سلام یاران") })
        {
            var lines = Lines(client);
            Assert.True(Assert.Single(lines, line => line.Text == own).Mine, $"{client.Name}'s own line");
            Assert.False(Assert.Single(lines, line => line.Text == other).Mine, $"{client.Name}'s mate's line");
        }

        // The mate's line waits, "در حال ارسال", while the server holds it, and reaches her once it is confirmed. The list
        // follows a send once it has been answered, so the mate scrolls down to the waiting line meanwhile.
        const string Held = "کی بازی کنیم؟";
        hold = new TaskCompletionSource();
        tina.Order($"clan-send {Held}");
        tina.Order($"clan-pending {Held}");
        tina.Order($"seek {ChatMessageItemUnityViewBase.PendingText}");
        Assert.DoesNotContain(Lines(sara), line => line.Text == Held);
        var letGo = hold;
        hold = null;
        letGo.SetResult();
        sara.Order($"see {Held}");
        Assert.False(Assert.Single(Lines(tina), line => line.Text == Held).Pending);

        // The mate's sticker reaches her as the mate's; she copies the mate's line and reports it, once.
        tina.Order("clan-sticker");
        Eventually(() => sara.Ask("clan-stickers") == "[false]", "the mate's sticker on her screen");
        Assert.Equal("[true]", tina.Ask("clan-stickers"));
        sara.Order($"clan-choose {Held} | {ChatMessageToolTip.CopyText}");
        sara.Order($"see {CopyChatMessageToastOutputPort.CopiedText}");
        Assert.Equal(Held, sara.Ask("clipboard"));
        sara.Order($"clan-choose {Held} | {ChatMessageToolTip.ReportText}");
        sara.Order($"see {ReportChatMessageToastOutputPort.ReportSucceededText}");
        Assert.Equal(1, table.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_chat_reports WHERE reporter = {saraId}"));

        // Her edit reaches the mate, marked as edited; the mate's deletion takes the line off her list.
        sara.Order("clan-edit سلام یاران | سلام یاران کسیک");
        tina.Order("back سلام یاران کسیک");
        tina.Order($"see {ChatMessageItemUnityViewBase.EditedText}");
        Assert.DoesNotContain(Lines(tina), line => line.Text == "سلام یاران");
        tina.Order("clan-delete سلام سارا، خوش اومدی");
        sara.Order("gone سلام سارا، خوش اومدی");
        Assert.Single(Lines(sara), line => line.Text == "سلام یاران کسیک");

        // She drops off the network; what the mate says meanwhile comes to her when she is back, each line once.
        sara.Pause();
        try
        {
            Eventually(() => table.Backend.Sockets.Find(ClanChat.Namespace)!.Connections(saraId).Count == 0, "her socket found gone");
            string[] meanwhile = ["کجا رفتی؟", "امشب ساعت نه بازی داریم"];
            foreach (var line in meanwhile)
                tina.Order($"clan-send {line}");
            // A send ends with the tap; the writer's list brings the line into view over the frames after it.
            Eventually(() => Lines(tina).TakeLast(2).Select(line => line.Text).SequenceEqual(meanwhile), "the mate's two lines on her own list");
            sara.Resume();
            sara.Order($"seek {meanwhile[^1]}");
            Eventually(() => InRoom(table.Backend, clan, saraId), "her socket back in the room");
            var lines = Lines(sara);
            Assert.All(meanwhile, said => Assert.Single(lines, line => line.Text == said && !line.Mine));
            Assert.Equal(meanwhile, lines.TakeLast(2).Select(line => line.Text));
        }
        finally
        {
            sara.Resume();
        }

        // Far up the talk, the line she holds in the middle of her list stays where it is while her mate writes below and
        // takes back a line above it; the list announces the new lines with its button to the newest, which takes her down
        // to them.
        var reading = talk[^(ClanRules.LinesPerWindow / 2)];
        var before = Place(sara, $"clan-back {reading}");
        Assert.False(before.Announced || before.AtBottom, $"{reading} held far up, the list at rest: {before}");
        string[] below = ["کسی هست؟", "سارا، بیا پایین"];
        foreach (var line in below)
            tina.Order($"clan-send {line}");
        var after = before;
        Assert.True(SpinWait.SpinUntil(() => (after = Place(sara, $"clan-place {reading}")) is { Announced: true } && after.Newest == below[^1],
            Patience), $"Waited in vain for the mate's lines to reach her, announced: {after}");
        Assert.InRange(after.Y ?? float.NaN, before.Y!.Value - 2, before.Y.Value + 2);
        Assert.All(below, line => Assert.DoesNotContain(Lines(sara), shown => shown.Text == line));
        Assert.Contains(Lines(sara), line => line.Text == Reminder);
        tina.Order($"clan-delete {Reminder}");
        Eventually(() => !Lines(sara).Any(line => line.Text == Reminder), "the mate's line above to leave her list");
        after = Place(sara, $"clan-place {reading}");
        Assert.InRange(after.Y ?? float.NaN, before.Y.Value - 2, before.Y.Value + 2);
        sara.Order("clan-bottom");
        Assert.Equal(below, Lines(sara).TakeLast(2).Select(line => line.Text));
        Assert.False(Place(sara, $"clan-place {reading}").Announced);

        // The leader kicks her mate as a leader does, from the members' popup after the warning. The mate is told once, her
        // chat closes and its sockets are dropped, and her clan page offers the clans to join.
        sara.Order($"clan-kick {Mate}");
        Assert.Null(table.Backend.Store.Scalar<long?>($"SELECT id FROM clan_members WHERE player_id = {tinaId}"));
        tina.Order($"see {RemovalTexts.RemovalText}");
        Assert.Equal("1", tina.Ask($"told {RemovalTexts.RemovalText}"));
        tina.Order($"tap {RemovalTexts.RemovalConfirm}");
        tina.Order("clan-out");
        Eventually(() => table.Backend.Sockets.Find(ClanChat.Namespace)!.Connections(tinaId).Count == 0, "the mate's clan socket dropped");
        tina.Order("wait 3");
        Assert.Equal("0", tina.Ask($"told {RemovalTexts.RemovalText}"));

        // Her link to the game server times out too when the drop outlasts its five seconds, as it can on a busy machine; at
        // home she is told nothing of it, and the search for a match makes the link again, so that line alone is hers.
        Assert.Empty(tina.Errors);
        Assert.All(sara.Errors, error => Assert.Contains("disconnect info. | Reason: Timeout ", error, StringComparison.Ordinal));
    }

    private static SeatChatPlace Place(SeatProcess client, string order) =>
        JsonSerializer.Deserialize<SeatChatPlace>(client.Ask(order))!;

    private static List<SeatChatLine> Lines(SeatProcess client) =>
        JsonSerializer.Deserialize<List<SeatChatLine>>(client.Ask("clan-lines"))!;

    private static bool InRoom(LocalBackend backend, int clan, int player) =>
        backend.Sockets.Find(ClanChat.Namespace)?.InRoom(ClanChat.RoomOf(clan)).Any(socket => socket.Player == player) == true;

    /// <summary>Sockets come and go on the wall's clock, which the clients keep step with.</summary>
    private static void Eventually(Func<bool> condition, string what) =>
        Assert.True(SpinWait.SpinUntil(condition, Patience), $"Waited in vain for {what}.");
}
