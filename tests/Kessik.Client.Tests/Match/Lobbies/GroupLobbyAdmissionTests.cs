/*
 * Follows a group lobby's admission from a faked can_join route, through GroupServerManager and
 * the join flow, into the DataStore. CacheMatchInfo is passed as the success callback, so the
 * stored fields show both that the admission succeeded and what was read from it.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>A group lobby's admission, asked of the groups by the lobby's join flow, as the join keeps it.</summary>
public sealed class GroupLobbyAdmissionTests
{
    [Fact]
    public void A_group_lobbys_admission_keeps_its_lobby_its_owner_and_the_servers_that_the_groups_read_of_it()
    {
        // The lobby's details, servers included, are nested under Lobby here, unlike the flat
        // answer of a friendly lobby.
        using var net = new ConnectedGame(routes => routes.Get("/api/group_lobby/{id}/can_join/", _ => WireNode.Of(new
        {
            Lobby = new
            {
                Id = 3,
                Name = "room-3",
                Owner = new { Id = 42 },
                Servers = new[]
                {
                    new
                    {
                        Type = new { Name = "nakama2" }, Ip = "127.0.0.9", Port = 7351,
                        Config = new[] { new { Name = "nakama2_client_key", Config = new { Key = "key-3", Scheme = "http" } } },
                    },
                },
            },
        })));
        net.SignUp();
        // The join flow asks the groups for admission, so their manager has to be registered
        // before the call.
        ServiceLocator.Register(new GroupServerManager());

        var flow = new FriendlyMatchJoinFlowHandlerService();
        var refused = 0;
        flow.CanJoinLobby_GroupMatch(3, flow.CacheMatchInfo, () => refused++);
        // The answer comes after the call returns; the fields are complete only once the network
        // has settled.
        net.Settle();

        Assert.Equal(0, refused);
        // The numeric lobby and owner ids are kept as text, 3 as "3" and 42 as "42".
        Assert.Equal(("3", "room-3", "42"), (
            DataStore.Field<LastFriendlyLobbyID>().Text, DataStore.Field<LastFriendlyRoomName>().Text, DataStore.Field<LastFriendlyLobbyOwner>().Text));
        Assert.Equal(("127.0.0.9", 7351, "key-3", "http"), (
            DataStore.Field<NakamaIP>().Text, DataStore.Field<NakamaPort>().value, DataStore.Field<NakamaServerKey>().Text,
            DataStore.Field<NakamaScheme>().Text));
    }
}
