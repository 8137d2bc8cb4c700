using System.Text.Json;
using Kessik.Backend;
using Kessik.Backend.Meta.Chat;
using Kessik.Client.Social.Chat;
using Kessik.Desktop.Play.Seats;
using Kessik.Engine.Localization;

namespace Kessik.Scenarios.TwoClients;

/// <summary>Two whole clients, friends already, talk through their social pages, and find the talk again after a restart.</summary>
public sealed class PrivateChatScenarios
{
    private const string Writer = "سارا", Reader = "تینا";

    // More than two pages of an older talk, so that scrolling up fetches pages twice.
    private const int Older = 45;

    [Fact]
    public void A_friend_opened_from_the_friends_list_talks_live_and_the_talk_comes_back_from_storage_with_its_older_pages_once_each()
    {
        using var table = new SharedTable();
        var (sara, tina, saraId, tinaId) = Friends(table);
        SeatProcess[] clients = [sara, tina];
        var older = SeedOlderTalk(table.Backend, saraId, tinaId);

        // The friend's row on the friends list opens the card, whose chat button opens the talk on the social page.
        foreach (var client in clients)
            client.Order("tap دوستان");
        sara.Order($"scroll Friend {tinaId}");
        sara.Order("tap گفت‌وگو");
        sara.Order($"see {older[^1]}");

        // Two quick lines: each shows pending until its own echo confirms it, so they keep the order they were written in.
        string[] said = ["سلام تینا", "امشب بازی داریم؟"];
        foreach (var line in said)
            Assert.Equal("pending", sara.Ask($"send {line}"));

        var written = Lines(sara);
        Assert.Equal(said, written.TakeLast(2).Select(line => line.Text));
        Assert.All(written.TakeLast(2), line => Assert.True(line.Mine));

        // The friend sees how many are unread, in Persian digits, on the chats tab; opening the talk shows them.
        tina.Order("tap گفت‌وگوها");
        Assert.Equal(Persian.Digits(said.Length), tina.Ask($"unread {Writer}"));
        tina.Order($"tap {Writer}");
        tina.Order($"see {said[^1]}");
        const string reply = "آره، ساعت نه";
        Assert.Equal("pending", tina.Ask($"send {reply}"));
        Assert.Equal([.. said, reply], Lines(tina).TakeLast(3).Select(line => line.Text));

        // The reply comes into the open talk live.
        sara.Order($"see {reply}");
        var talk = Lines(sara);
        Assert.Equal(reply, talk[^1].Text);
        Assert.False(talk[^1].Mine);

        // Both restart; the talk shows again, and scrolling up brings every older page above it, each line once.
        foreach (var client in clients)
        {
            Assert.Empty(client.Errors);
            client.Order("quit");
            Assert.True(SpinWait.SpinUntil(() => client.HasExited, TimeSpan.FromMinutes(1)), $"{client.Name} did not end.");
        }

        sara = table.Launch("sara");
        tina = table.Launch("tina");
        foreach (var client in new[] { sara, tina })
            client.Order("home -");
        sara.Order("tap دوستان");
        sara.Order("tap گفت‌وگوها");
        sara.Order($"tap {Reader}");
        sara.Order($"see {reply}");
        sara.Order($"back {older[0]}");
        var whole = Lines(sara).Select(line => line.Text).ToList();
        Assert.Equal([.. older, .. said, reply], whole);

        foreach (var client in new[] { sara, tina })
            Assert.Empty(client.Errors);
        Assert.Equal(0L, table.Backend.Store.Scalar<long>(
            $"SELECT count(*) FROM private_lines WHERE receiver_id = {tinaId} AND sender_id = {saraId} AND is_read = 0"));
    }

    [Fact]
    public void A_burst_past_the_pace_reaches_the_friend_whole_and_in_order_and_what_came_while_the_friend_was_away_is_read_after_a_relaunch()
    {
        using var table = new SharedTable();
        var (sara, tina, saraId, tinaId) = Friends(table);
        SeatProcess[] clients = [sara, tina];

        foreach (var client in clients)
            client.Order("tap دوستان");
        sara.Order($"scroll Friend {tinaId}");
        sara.Order("tap گفت‌وگو");
        List<string> said = ["سلام تینا 👋"];
        Assert.Equal("pending", sara.Ask($"send {said[0]}"));
        tina.Order("tap گفت‌وگوها");
        tina.Order($"tap {Writer}");
        tina.Order($"see {said[0]}");

        // More lines at once than the server takes in its window: each shows pending at once, those past the pace stay
        // pending, the writer is told, and they go by themselves; every line is stored once, in the order written.
        var burst = Enumerable.Range(1, 2 * ChatRules.LinesPerWindow).Select(line => $"پشت سر هم {Persian.Digits(line)}").ToList();
        foreach (var line in burst)
            Assert.Equal("pending", sara.Ask($"send {line}"));
        said.AddRange(burst);
        sara.Order($"see {CreateChatView_SocialService.TooFastText}");
        Assert.Equal(said, Lines(sara).Select(line => line.Text));
        tina.Order($"see {said[^1]}");
        Assert.Equal(said, Lines(tina).Select(line => line.Text));
        Assert.Equal(said, Stored(table.Backend, saraId, tinaId));

        // The friend goes; what is written meanwhile waits for them, counted on the chats tab after a relaunch.
        Assert.Empty(tina.Errors);
        tina.Order("quit");
        Assert.True(SpinWait.SpinUntil(() => tina.HasExited, TimeSpan.FromMinutes(1)), "tina did not end.");
        string[] meanwhile = ["کجا رفتی؟", "بازی ساعت نه 🎲", "خبرم کن"];
        foreach (var line in meanwhile)
            Assert.Equal("pending", sara.Ask($"send {line}"));
        said.AddRange(meanwhile);
        Assert.Equal(said, Lines(sara).Select(line => line.Text));

        tina = table.Launch("tina");
        tina.Order("home -");
        tina.Order("tap دوستان");
        Assert.Equal(Persian.Digits(meanwhile.Length), tina.Ask("tab-unread"));
        tina.Order("tap گفت‌وگوها");
        tina.Order($"tap {Writer}");
        tina.Order($"see {said[^1]}");
        Assert.Equal(said.TakeLast(ChatManager.chunkSize), Lines(tina).Select(line => line.Text).TakeLast(ChatManager.chunkSize));
        Assert.Equal(said, Stored(table.Backend, saraId, tinaId));
        foreach (var client in new[] { sara, tina })
            Assert.Empty(client.Errors);
    }

    [Fact]
    public void Lines_still_waiting_when_the_writer_quits_go_after_the_relaunch_once_each_and_in_order()
    {
        using var table = new SharedTable();
        var (sara, tina, saraId, tinaId) = Friends(table);
        sara.Order("tap دوستان");
        sara.Order($"scroll Friend {tinaId}");
        sara.Order("tap گفت‌وگو");

        // Past the pace, so that the last lines wait their turn; the writer quits while they do.
        var said = Enumerable.Range(1, ChatRules.LinesPerWindow + 4).Select(line => $"قبل از رفتن {Persian.Digits(line)}").ToList();
        foreach (var line in said)
            Assert.Equal("pending", sara.Ask($"send {line}"));
        sara.Order($"see {CreateChatView_SocialService.TooFastText}");
        Assert.Empty(sara.Errors);
        sara.Order("quit");
        Assert.True(SpinWait.SpinUntil(() => sara.HasExited, TimeSpan.FromMinutes(1)), "sara did not end.");
        Assert.True(Stored(table.Backend, saraId, tinaId).Count < said.Count, "every line had gone before the quit");

        // Started again, the game sends what waited by itself; the friend gets every line once, in the order written.
        sara = table.Launch("sara");
        sara.Order("home -");
        tina.Order("tap دوستان");
        tina.Order("tap گفت‌وگوها");
        tina.Order($"tap {Writer}");
        tina.Order($"see {said[^1]}");
        Assert.Equal(said, Stored(table.Backend, saraId, tinaId));
        Assert.Equal(said.TakeLast(ChatManager.chunkSize), Lines(tina).Select(line => line.Text).TakeLast(ChatManager.chunkSize));

        // The writer's talk shows each line once, none of them pending.
        sara.Order("tap دوستان");
        sara.Order("tap گفت‌وگوها");
        sara.Order($"tap {Reader}");
        sara.Order($"see {said[^1]}");
        var talk = Lines(sara);
        Assert.Equal(said, talk.Select(line => line.Text).TakeLast(said.Count));
        Assert.Equal(said.Count, talk.Count);
        Assert.All(talk, line => Assert.False(line.Pending));
        foreach (var client in new[] { sara, tina })
            Assert.Empty(client.Errors);
    }

    /// <summary>The lines that the server keeps from one to the other, in the order it stored them.</summary>
    private static List<string> Stored(LocalBackend backend, int from, int to) => backend.Store.Query(
        $"SELECT message FROM private_lines WHERE sender_id = {from} AND receiver_id = {to} ORDER BY id", row => row.GetString(0));

    /// <summary>The writer and the reader, each at home on a client of their own, and friends from now.</summary>
    private static (SeatProcess Writer, SeatProcess Reader, int WriterId, int ReaderId) Friends(SharedTable table)
    {
        SeatProcess[] clients = [table.Launch("sara"), table.Launch("tina")];
        foreach (var (client, name) in clients.Zip([Writer, Reader]))
            client.Give($"home {name}");
        foreach (var client in clients)
            client.Carried();
        var (saraId, tinaId) = (IdOf(table.Backend, Writer), IdOf(table.Backend, Reader));
        Befriend(table.Backend, saraId, tinaId);
        return (clients[0], clients[1], saraId, tinaId);
    }

    private static List<SeatChatLine> Lines(SeatProcess client) => JsonSerializer.Deserialize<List<SeatChatLine>>(client.Ask("lines"))!;

    /// <summary>Friends from now: the newest friendship, so that it heads its presence among the bots a new player has for friends.</summary>
    private static void Befriend(LocalBackend backend, int one, int other) => backend.Store.Execute($"""
        INSERT INTO friendships (sender_id, receiver_id, created, accepted)
        VALUES ({one}, {other}, {backend.Time.GetUtcNow().ToUnixTimeSeconds()}, 1)
        """);

    /// <summary>An older talk, read long ago, the two taking turns; its lines, oldest first.</summary>
    private static List<string> SeedOlderTalk(LocalBackend backend, int one, int other)
    {
        var start = backend.Time.GetUtcNow().AddDays(-2).ToUnixTimeMilliseconds();
        var lines = Enumerable.Range(1, Older).Select(line => $"پیام قدیمی {Persian.Digits(line)} از {Persian.Digits(Older)}").ToList();
        foreach (var (text, index) in lines.Select((text, index) => (text, index)))
        {
            var (from, to) = index % 2 == 0 ? (other, one) : (one, other);
            backend.Store.Execute($"""
                INSERT INTO private_lines (sender_id, receiver_id, uuid, message, sent, is_read)
                VALUES ({from}, {to}, {Guid.NewGuid().ToString("N")}, {text}, {start + (index * 60_000)}, 1)
                """);
        }

        return lines;
    }

    private static int IdOf(LocalBackend backend, string name) => backend.Store.Query(
        $"SELECT id FROM players WHERE profile_name = {name}", row => row.GetInt32(0)).Single();
}
