/*
 * Checks how the room's JSON answer becomes one list of players, printing each player's fields
 * between slashes and joining the players with bars.
 */
using Kessik.Client.Match.HostRun.GameMaster;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Match.HostRun.GameMaster;

public sealed class RoomToolsTests
{
    /// <summary>
    /// A missing name, avatar or uuid prints as nothing and a missing id as 0; an absent list adds
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData("""{"players": [{"profile_name": "شیرین", "avatar": {"current": "4"}, "id": 3, "uuid": "u3"}]}""", "شیرین/4/3/u3")]
    [InlineData("""{"dead_players": [{"profile_name": "بهرام"}]}""", "بهرام//0/")]
    [InlineData("""{"players": [{"id": 1}], "dead_players": [{"id": 2, "avatar": {}}]}""", "//1/|//2/")]
    public void The_room_lists_the_players_in_the_match_then_those_out_of_it(string answer, string expected)
    {
        var room = new GetRoomPlayersInfoResponseData(JsonNode.ParseJsonString(answer));
        var shown = room.GetInGamePlayersAndDeadPlayersData()
            .Select(player => $"{player.profileName}/{player.avatarId}/{player.id}/{player.uuid}");
        Assert.Equal(expected, string.Join("|", shown));
    }
}
