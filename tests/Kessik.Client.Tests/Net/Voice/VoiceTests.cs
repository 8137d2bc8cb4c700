/*
 * A voice server and two links run in one process and talk over real sockets, while a hand-moved
 * clock decides expiry and idleness. In the main test a tone goes from the microphone through the
 * speaker's link to the server, on to the listener's link and out of the Mixer, where its strength
 * is measured. Links make progress only as the tests call Update, so the joins are polled. The
 * jitter buffer is tested by itself, without a network. xUnit builds the class anew for each case,
 * so no link or clock carries over.
 */
using System.Net.Sockets;
using Kessik.Backend.Voice;
using Kessik.Client.Net.Voice;
using Kessik.Engine.Audio;

namespace Kessik.Client.Tests.Net.Voice;

public sealed class VoiceTests : IDisposable
{
    private readonly HandClock time = new();
    private readonly ToneMicrophone microphone = new();
    private readonly VoiceServer server;
    private readonly VoiceLink speaker;
    private readonly VoiceLink listener;

    public VoiceTests()
    {
        // These bytes are the key behind server.Tokens; the forged case issues its token with [9]
        // instead and is refused.
        server = new VoiceServer([1, 2, 3], time);
        speaker = new VoiceLink(microphone, time);
        listener = new VoiceLink(null, time);
    }

    /// <summary>
    /// One test disposes the server itself, so this can be the server's second Dispose.
    /// </summary>
    public void Dispose()
    {
        speaker.Dispose();
        listener.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("junk", true)]
    [InlineData("mute", false)]
    [InlineData("deafen", false)]
    [InlineData("mute member", false)]
    [InlineData("leave", false)]
    [InlineData("idle", false)]
    [InlineData("other room", false)]
    [InlineData("forged", false)]
    [InlineData("expired", false)]
    public async Task A_tone_reaches_only_those_who_may_hear_it(string obstacle, bool heard)
    {
        var tokens = obstacle == "forged" ? new VoiceTokens([9], time) : server.Tokens;
        // A lifetime of -1 hour puts the expiry an hour before the clock's present time, so the
        // token is already stale when it is issued.
        var lifetime = TimeSpan.FromHours(obstacle == "expired" ? -1 : 1);
        var token = tokens.Issue(obstacle == "other room" ? "next" : "table", "b", lifetime);
        Assert.Equal(obstacle is not ("forged" or "expired"), await Join(listener, token));
        // The clock jumps after the listener has joined and before the speaker does, so only the
        // listener has been silent for twice the limit.
        if (obstacle == "idle")
            time.Now += VoiceServer.IdleLimit * 2;
        if (obstacle == "junk")
            SendJunk();
        Assert.True(await Join(speaker, server.Tokens.Issue("table", "a", TimeSpan.FromHours(1))));
        speaker.IsMuted = false;
        speaker.IsMuted = obstacle == "mute";
        listener.IsDeaf = obstacle == "deafen";
        listener.SetMemberMuted("a", obstacle == "mute member");
        if (obstacle == "leave")
            listener.Leave();

        // Set after the mute state is settled, because ToneMicrophone.Stop clears Left. In the
        // mute case there is thus sound to record, and the silence comes from the link.
        microphone.Left = 9600;
        speaker.Update();
        // The server works in order: once it has answered this, it has forwarded the tone.
        using var probe = new VoiceLink(null, time);
        await Join(probe, "bad");
        listener.Update();
        var sound = new float[14400];
        Mixer.Read(sound);

        // Speaking depends on the speaker's own mute alone; it stays true when the listener is
        // deaf, gone or in another room.
        Assert.Equal(obstacle != "mute", speaker.IsSpeaking);
        Assert.Equal(heard, listener.IsHearing("a"));
        Assert.InRange(ToneMicrophone.StrengthIn(sound[6000..10800]), heard ? 0.2 : 0, heard ? 0.4 : 0.01);
    }

    [Fact]
    public void Without_a_microphone_or_a_server_the_join_still_ends()
    {
        server.Dispose();
        List<bool> results = [];
        listener.Join(server.Address, "token", results.Add);
        // Without a microphone the link stays muted whatever it is told.
        listener.IsMuted = false;
        Assert.True(listener.IsMuted);
        // The updates see the clock at 0, 1 and so on up to 7 seconds. The join must give up
        // within that time and report its failure once, not again on later updates.
        for (var i = 0; i < 8; i++, time.Now += TimeSpan.FromSeconds(1))
            listener.Update();
        Assert.Equal([false], results);
    }

    [Fact]
    public async Task A_join_that_replaces_another_is_told_of_only_once_it_is_under_way_so_the_latest_join_wins()
    {
        List<string> heard = [];
        string Token(string member) => server.Tokens.Issue("table", member, TimeSpan.FromHours(1));
        // Joining b ends a with False. The callback of a then joins c, which replaces b in turn,
        // so b also hears False and c is left to succeed.
        listener.Join(server.Address, Token("a"), joined =>
        {
            heard.Add($"a {joined}");
            listener.Join(server.Address, Token("c"), joinedAgain => heard.Add($"c {joinedAgain}"));
        });
        listener.Join(server.Address, Token("b"), joined => heard.Add($"b {joined}"));
        for (var i = 0; i < 5000 && heard.Count < 3; i++)
        {
            listener.Update();
            await Task.Delay(TimeSpan.FromMilliseconds(2), TimeProvider.System);
        }

        Assert.Equal(["a False", "b False", "c True"], heard);
    }

    [Fact]
    public void The_jitter_buffer_orders_frames_marks_losses_and_drops_latecomers()
    {
        var buffer = new JitterBuffer();
        foreach (var number in new byte[] { 1, 0, 4, 2, 2, 5 })
            buffer.Add(number, [number]);
        // Three turns pass in silence before play starts at 0, although 1 came first. The second 2
        // is dropped, and the missing 3 gives one loss mark before 4. When 3 does arrive its turn
        // is over, so the next turn plays 5.
        Assert.Equal("...012?4", Play(8));
        buffer.Add(3, [3]);
        Assert.Equal("5.", Play(2));

        // Null from Take means nothing to play, an empty frame means a lost one, and any other
        // frame shows its first byte.
        string Play(int turns) => string.Concat(
            Enumerable.Range(0, turns).Select(_ => buffer.Take() switch { null => ".", [] => "?", var frame => $"{frame[0]}" }));
    }

    /// <summary>
    /// Sends malformed datagrams, from empty to 5000 bytes, from a socket that never joined. The
    /// tone must still get through afterwards.
    /// </summary>
    private void SendJunk()
    {
        using var stranger = new UdpClient();
        foreach (var junk in new byte[][] { [], [1], [1, 255], [2], [2, 0, 0, 0, 0, 7], [3], [99], new byte[5000] })
            stranger.Send(junk, server.Address);
    }

    /// <summary>
    /// Polls Update until the callback has run, waiting on the system's time because the hand clock
    /// stands still. Without an answer in 5000 turns the assertion fails, so a false result means a
    /// refusal.
    /// </summary>
    private async Task<bool> Join(VoiceLink link, string token)
    {
        bool? joined = null;
        link.Join(server.Address, token, result => joined = result);
        for (var i = 0; i < 5000 && joined is null; i++)
        {
            link.Update();
            await Task.Delay(TimeSpan.FromMilliseconds(2), TimeProvider.System);
        }

        return Assert.NotNull(joined);
    }

    /// <summary>
    /// Only GetUtcNow is replaced; timers and timestamps from this provider still follow the
    /// system.
    /// </summary>
    private sealed class HandClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
