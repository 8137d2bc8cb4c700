using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Kessik.Backend.Bots.Voice;
using Kessik.Backend.Voice;

namespace Kessik.Backend.Tests.Bots;

// On real time and a real socket, as voice is.
public sealed class BotVoiceTests
{
    private const string Match = "m1", Room = "r1";

    [Fact]
    public async Task A_bot_is_heard_in_its_room_while_its_microphone_is_open_and_not_after()
    {
        using var server = new VoiceServer(Enumerable.Repeat((byte)7, 32).ToArray(), TimeProvider.System);
        var (tally, room) = (server.Tally = new VoiceTally(), VoiceAccess.RoomOf(Match, Room));
        using var clock = new VoiceClock();
        using var bot = new BotVoice(server, clock, room => VoiceAccess.RoomOf(Match, room), () => 4, seed: 3);
        using var listener = Join(server, VoiceAccess.RoomOf(Match, Room), "1");
        using var stranger = Join(server, VoiceAccess.RoomOf("m2", Room), "1");
        bot.JoinRoom(Room, joinDeaf: true, onJoinComplete: null);

        // The bot repeats its join every second of its own clock, after the sounds it sent before: once the server has taken in
        // the second, the bot has spent a second in the room, and what it sent in it has been forwarded into the listener's socket.
        await Until(() => tally.JoinsFrom(room, "4") >= 2, "the bot stayed out of the room");
        Assert.Equal((0, 0), (tally.TakenFrom(room, "4"), listener.Available));

        bot.ActivateUserTalkAbility();
        // A busy machine may deliver it slowly, but never faster than its frames of 20 ms; it pauses for breath between phrases.
        var listening = Stopwatch.StartNew();
        var heard = await FramesFrom(listener, "4", TimeSpan.FromSeconds(30), enough: 40);
        Assert.True(heard >= 40, $"only {heard} frames in {listening.Elapsed}");
        Assert.True(heard <= listening.Elapsed.TotalSeconds * 50 + 10, $"{heard} frames in {listening.Elapsed}");
        // Another match's room with a member of the same name: by the time the server has routed ten more of the bot's sounds, it
        // would have sent them on to the stranger, whose socket would hold them, had it forwarded across rooms.
        var taken = tally.TakenFrom(room, "4");
        await Until(() => tally.TakenFrom(room, "4") >= taken + 10, "the server took in no more of the bot's sounds");
        Assert.Equal(0, tally.Forwarded(VoiceAccess.RoomOf("m2", Room), "4", "1"));
        Assert.Equal(0, stranger.Available);

        // The syllable under way ends, and what was sent may still be on its way. A breath between phrases is shorter than the
        // second between two of the bot's joins: a whole such second without a sound is the end of its talking, and it comes
        // within the bot's next two seconds, long before its saying would have run out.
        bot.DeactivateUserTalkAbility();
        var (joins, sounds) = (tally.JoinsFrom(room, "4"), tally.TakenFrom(room, "4"));
        var closed = joins;
        await Until(() =>
        {
            var (joined, taken) = (tally.JoinsFrom(room, "4"), tally.TakenFrom(room, "4"));
            Assert.True(joins <= closed + 2, $"the bot went on talking for {joins - closed} seconds after its microphone closed");
            if (taken != sounds)
                (joins, sounds) = (joined, taken);
            return joined >= joins + 2;
        }, "the bot left the room");
        joins = tally.JoinsFrom(room, "4");
        await Until(() => tally.JoinsFrom(room, "4") > joins, "the bot left the room");
        Assert.Equal(sounds, tally.TakenFrom(room, "4"));
    }

    private static async Task Until(Func<bool> done, string failure)
    {
        for (var waiting = Stopwatch.StartNew(); !done(); await Task.Delay(5))
            Assert.True(waiting.Elapsed < TimeSpan.FromSeconds(30), failure);
    }

    private static Socket Join(VoiceServer server, string room, string member)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Connect(server.Address);
        socket.Send([1, .. Encoding.ASCII.GetBytes(server.Tokens.Issue(room, member, TimeSpan.FromMinutes(1)))]);
        var answer = new byte[8];
        socket.ReceiveTimeout = 2000;
        Assert.Equal([1], answer[..socket.Receive(answer)]);
        return socket;
    }

    /// <summary>How many frames of that member's sound arrive within the time, or until <paramref name="enough"/> have.</summary>
    private static async Task<int> FramesFrom(Socket socket, string member, TimeSpan within, int enough = int.MaxValue)
    {
        var count = 0;
        var buffer = new byte[1500];
        using var time = new CancellationTokenSource(within, TimeProvider.System);
        try
        {
            while (true)
            {
                var got = await socket.ReceiveAsync(buffer, SocketFlags.None, time.Token);
                if (got > 2 && buffer[0] == 2 && Encoding.UTF8.GetString(buffer, 2, buffer[1]) == member && ++count >= enough)
                    return count;
            }
        }
        catch (OperationCanceledException)
        {
            return count;
        }
    }
}
