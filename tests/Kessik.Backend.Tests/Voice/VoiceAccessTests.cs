/*
 * Asks a started backend for voice passes and checks who gets one, for which room and under which
 * member name. Each test signs accounts up, opens a match that seats some of them, one in Matches
 * and the other in GameRooms, and posts through Ask. A granted token goes back through the
 * backend's own Tokens.Check, so the room and member compared are those the pass carries. Both
 * tests close the match last, since the same request must then be refused.
 */
using Kessik.Backend.Relay;
using Kessik.Backend.Voice;

namespace Kessik.Backend.Tests.Voice;

public sealed class VoiceAccessTests : BackendTest
{
    [Fact]
    public async Task Only_a_member_of_the_match_gets_a_token_and_it_opens_that_matchs_room_alone()
    {
        var backend = await Start();
        var (_, player, record) = await SignUp();
        var (_, stranger, _) = await SignUp();
        var uuid = (string)record["uuid"]!;
        // Only seat 3 holds the signed-up account and has false as its last value; that index is
        // where the expected member "3" comes from.
        var match = backend.Matches.Open(
            [.. Enumerable.Range(0, 12).Select(id => new MatchSeat(new($"p{id}", "1", id, id == 3 ? uuid : $"bot-{id}"), id != 3))],
            seed: 1);

        var (status, answer) = await Ask(player, match.Id, "abc123");
        Assert.Equal(200, status);
        Assert.Equal("3", (string)answer!["member"]!);
        var pass = backend.Voice.Tokens.Check((string)answer["token"]!);
        Assert.Equal((VoiceAccess.RoomOf(match.Id, "abc123"), "3"), (pass?.Room, pass?.Member));

        Assert.Equal(403, (await Ask(stranger, match.Id, "abc123")).Status);
        Assert.Equal(403, (await Ask(player, "no-such-match", "abc123")).Status);
        // The seated player sends these two, so the 400 comes from the room id alone: blank, then
        // 65 characters long.
        Assert.Equal(400, (await Ask(player, match.Id, " ")).Status);
        Assert.Equal(400, (await Ask(player, match.Id, new string('a', 65))).Status);
        Assert.Equal(401, (await Ask(null, match.Id, "abc123")).Status);

        match.Stop();
        Assert.Equal(403, (await Ask(player, match.Id, "abc123")).Status);
    }

    [Fact]
    public async Task A_seat_of_a_server_run_match_gets_the_pass_into_the_matchs_one_room_under_its_seat_number()
    {
        var backend = await Start();
        var (first, firstToken, _) = await SignUp();
        var (second, secondToken, _) = await SignUp();
        var (_, stranger, _) = await SignUp();
        var match = Guid.NewGuid();
        // The second account stands at index 1 of the list, hence member "1" below.
        backend.GameRooms.Open(new(match, "server_authoritative", [first, second], false, null, 1));

        var (status, answer) = await Ask(secondToken, $"{match}", $"{match}");
        Assert.Equal(200, status);
        var pass = backend.Voice.Tokens.Check((string)answer!["token"]!);
        Assert.Equal(($"{match}", "1", "1"), (pass?.Room, pass?.Member, (string)answer["member"]!));

        Assert.Equal(403, (await Ask(stranger, $"{match}", $"{match}")).Status);
        // A seated player who names a room other than the match's own gets 400 and no pass.
        Assert.Equal(400, (await Ask(firstToken, $"{match}", "abc123")).Status);
        Assert.Equal(403, (await Ask(firstToken, $"{Guid.NewGuid()}", $"{match}")).Status);

        backend.GameRooms.Dispose();
        Assert.Equal(403, (await Ask(firstToken, $"{match}", $"{match}")).Status);
    }

    private Task<(int Status, System.Text.Json.Nodes.JsonNode? Body)> Ask(string? token, string matchId, string roomId) =>
        Send("POST", "/api/match/voice/", $$"""{"match_id": "{{matchId}}", "room_id": "{{roomId}}"}""", token);
}
