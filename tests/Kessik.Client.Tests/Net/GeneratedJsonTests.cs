/*
 * Passes small values through the JSON contexts of the social sockets, the relay and match-making.
 * Two tests use Unlisted, a type private to this class, to show that an undescribed type is
 * refused. The other two pin the spelling on the wire: property names, their order, and whether a
 * value goes as a number or as text.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Net;

/// <summary>
/// The client reads and writes its JSON only through generated descriptions, so that a type that the native image would have
/// no code for fails here, on the JIT, as it would there.
/// </summary>
public sealed class GeneratedJsonTests
{
    /// <summary>
    /// The social sockets have separate options for reading and for writing, so each has its own
    /// row: a fallback added to one would not show in the other.
    /// </summary>
    public static TheoryData<string, IJsonTypeInfoResolver> Resolvers => new()
    {
        { "the social sockets' reading", SocketIOManager.Reading.TypeInfoResolver! },
        { "the social sockets' writing", SocketIOManager.Writing.TypeInfoResolver! },
        { "the relay's", RelayJson.Default },
        { "the match-making socket's", MatchmakerJson.Default },
    };

    /// <summary>
    /// A resolver answers null for a type it does not know. One that fell back to reflection would
    /// describe Unlisted and fail here. The text only names the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Resolvers))]
    public void A_type_that_no_context_lists_is_not_described(string _, IJsonTypeInfoResolver resolver) =>
        Assert.Null(resolver.GetTypeInfo(typeof(Unlisted), JsonSerializerOptions.Default));

    [Fact]
    public void The_social_sockets_refuse_to_read_or_write_a_type_that_they_do_not_list()
    {
        Assert.Throws<NotSupportedException>(() => SocketIOManager.Json(new Unlisted(3, true)));
        Assert.Throws<NotSupportedException>(() => SocketIOManager.Read<Unlisted>("""{"Count":3,"Open":true}"""));
        // The dictionary itself is listed, but a value typed as object is written by its runtime
        // type, so the refusal also reaches nested values.
        Assert.Throws<NotSupportedException>(() => SocketIOManager.Json(new Dictionary<string, object> { ["inner"] = new Unlisted(1, false) }));
    }

    [Fact]
    public void What_the_social_sockets_list_is_read_and_written_as_the_server_spells_it()
    {
        var subscribed = SocketIOManager.Read<Dictionary<string, object>>("""{"room":"single","count":2,"on":true}""")!;
        // The round trip keeps 2 a number and true a boolean, although both are read as plain
        // objects.
        Assert.Equal("""{"room":"single","count":2,"on":true}""", SocketIOManager.Json(subscribed));

        // "list_chat" goes as a map of texts, which the manager's emission reads back.
        var older = new RequestToLoadOlderMessages("QRV-33DXX4YP", null, RequestToLoadOlderMessages.directions.previous, "20");
        // The null offset goes out as an empty text, the direction by its name and the limit as
        // text; a number among them could not be read into this map.
        Assert.Equal(
            new Dictionary<string, string?> { ["offset"] = "", ["direction"] = "previous", ["recipient"] = "QRV-33DXX4YP", ["limit"] = "20" },
            SocketIOManager.Read<Dictionary<string, string?>>(SocketIOManager.Json(older)));
        Assert.Equal("""["SocialManager","ChatPage"]""", SocketIOManager.Json(new[] { "SocialManager", "ChatPage" }));
    }

    [Fact]
    public void The_relays_room_messages_are_written_as_the_relay_reads_them()
    {
        var room = new CustomMatchData(GameScenario.Group, 6, [RoleList.Mayor, RoleList.DieHard]);
        // Enum values go as numbers: Group is 0, and Mayor and DieHard are 0 and 2.
        Assert.Equal(
            """{"scenario":0,"roomSize":6,"availableRoles":[0,2]}""", JsonSerializer.Serialize(room, RelayJson.Default.CustomMatchData));

        var member = new RoomPlayerInfo("u-1", 42, "سارا", "7", isHost: false, isPlayerReady: true);
        using var written = JsonDocument.Parse(JsonSerializer.Serialize(member, RelayJson.Default.RoomPlayerInfo));
        // The sequence is compared in order, so moving a property fails the test as renaming one
        // does.
        Assert.Equal(
            ["uuid", "id", "playerName", "avatarId", "isHost", "isPlayerReady"],
            written.RootElement.EnumerateObject().Select(property => property.Name));
        Assert.True(written.RootElement.GetProperty("isPlayerReady").GetBoolean());
        Assert.Equal("سارا", written.RootElement.GetProperty("playerName").GetString());
    }

    private sealed record Unlisted(int Count, bool Open);
}
