/*
 * Checks that a ticket for the voice server is given only to a player seated in the match, with
 * the seat's number as its member. Each test opens matches on a connected backend and puts a match
 * id and a player's access token into DataStore, from which the request takes its match and its
 * identity. The answer is awaited by stepping the game. One test goes on to enter the voice server
 * with such a ticket, the other shows which match is asked about.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Match.Voice;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.HostRun.Voice;

public sealed class VoiceTicketTests
{
    [Fact]
    public void A_seated_player_gets_a_ticket_from_the_backend_and_enters_its_voice_server_and_a_stranger_gets_none()
    {
        using var net = new ConnectedGame();
        var (seated, stranger) = (net.Backend.Players.Create(), net.Backend.Players.Create());
        // Only seat 5 belongs to a player the backend knows; the other eleven are filled with bot
        // names.
        var match = net.Backend.Matches.Open(
            [.. Enumerable.Range(0, 12).Select(id => new MatchSeat(new($"p{id}", "1", id, id == 5 ? seated.Uuid : $"bot-{id}"), id != 5))],
            seed: 3);
        DataStore.Set<LastMatchID>(match.Id);
        var tickets = new MatchVoiceTickets();

        Assert.Equal("5", Ask(seated)?.Member);
        // The stranger has a valid account and token but no seat in this match.
        Assert.Null(Ask(stranger));

        // The last question left the stranger's token in the store, so the seated player must sign
        // in again before the join asks for its ticket.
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

        // The flag is kept apart from the ticket because null is an answer too: waiting for a
        // ticket would never end on a refusal.
        VoiceTicket? Ask(Kessik.Backend.Meta.Players.Player player)
        {
            SignIn(player);
            VoiceTicket? got = null;
            var isDone = false;
            tickets.Request("room42", ticket => (got, isDone) = (ticket, true));
            net.Game.Until(() => isDone);
            return got;
        }

        // Replaces the one stored token, so later requests are made as whoever signed in last.
        void SignIn(Kessik.Backend.Meta.Players.Player player) =>
            DataStore.Set<AccessToken>((string)net.Backend.Tokens.CredentialsOf(player)["access"]!);
    }

    /// <summary>
    /// A friendly lobby's match is kept apart from the last match of a search, which may be a table the player has left: in
    /// a friendly session the ticket is asked for the lobby's match, and in a search's for the searched one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ticket_is_asked_for_the_match_of_the_session_friendly_or_searched(bool isFriendly)
    {
        using var net = new ConnectedGame();
        var (player, stranger) = (net.Backend.Players.Create(), net.Backend.Players.Create());
        // The same player sits at seat 2 here and at seat 7 in the lobby, so the ticket's member
        // tells which match was asked about.
        var searched = net.Backend.Matches.Open(Seats(player.Uuid, seat: 2), seed: 4);
        var lobby = net.Backend.Matches.Open(LiveMatches.NewId(), Seats(player.Uuid, seat: 7), seed: 5);
        DataStore.Set<LastMatchID>(searched.Id);
        DataStore.Set<LastFriendlyMatchID>(lobby.Id);
        // This session's flag is what differs between the two cases, as both match ids are stored
        // in each.
        ServiceLocator.Register(new NakamaManager(isFriendly));

        Assert.Equal(isFriendly ? "7" : "2", Ask(player)?.Member);
        Assert.Null(Ask(stranger));

        VoiceTicket? Ask(Kessik.Backend.Meta.Players.Player who)
        {
            DataStore.Set<AccessToken>((string)net.Backend.Tokens.CredentialsOf(who)["access"]!);
            VoiceTicket? got = null;
            var isDone = false;
            new MatchVoiceTickets().Request("day", ticket => (got, isDone) = (ticket, true));
            net.Game.Until(() => isDone);
            return got;
        }
    }

    /// <summary>
    /// Twelve seats with the player at the given one and bots at the rest; the last argument is
    /// false for the player alone.
    /// </summary>
    private static List<MatchSeat> Seats(string uuid, int seat) =>
        [.. Enumerable.Range(0, 12).Select(id => new MatchSeat(new($"p{id}", "1", id, id == seat ? uuid : $"bot-{id}"), id != seat))];
}
