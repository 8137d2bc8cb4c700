using Features.Core.DataManagement;
using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Match.Voice;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Match.HostRun.Voice;

public sealed class VoiceTicketTests
{
    [Fact]
    public void A_seated_player_gets_a_ticket_from_the_backend_and_enters_its_voice_server_and_a_stranger_gets_none()
    {
        using var net = new ConnectedGame();
        var (seated, stranger) = (net.Backend.Players.Create(), net.Backend.Players.Create());
        var match = net.Backend.Matches.Open(
            [.. Enumerable.Range(0, 12).Select(id => new MatchSeat(new($"p{id}", "1", id, id == 5 ? seated.Uuid : $"bot-{id}"), id != 5))],
            seed: 3);
        DataStore.Set<LastMatchID>(match.Id);
        var tickets = new MatchVoiceTickets();

        Assert.Equal("5", Ask(seated)?.Member);
        Assert.Null(Ask(stranger));

        SignIn(seated);
        var voice = new VivoxCoreService(tickets);
        voice.SetClientSettings(new(
            new($"udp://{net.Backend.Voice.Address}"), "kessik", "voice.test", "id", "ab", VivoxClientSettings.SessionTokenLifetime));
        voice.JoinRoom("room42", joinDeaf: true, null);

        // The voice server answers in real time, which the game's clock does not wait for: a busy machine answers late.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                net.Game.Step();
                return voice.vivoxStatus == VivoxStatus.JoinedRoom;
            },
            TimeSpan.FromSeconds(30)));

        VoiceTicket? Ask(Kessik.Backend.Meta.Players.Player player)
        {
            SignIn(player);
            VoiceTicket? got = null;
            var isDone = false;
            tickets.Request("room42", ticket => (got, isDone) = (ticket, true));
            net.Game.Until(() => isDone);
            return got;
        }

        void SignIn(Kessik.Backend.Meta.Players.Player player) =>
            DataStore.Set<AccessToken>((string)net.Backend.Tokens.CredentialsOf(player)["access"]!);
    }
}
