/*
 * Sends a fresh instance of each listed message type between a ReliableUdpClient and a
 * GameServerFixture, then compares the types that arrived, in order, with those sent. The lists
 * come from ContractNames.Types by reflection, so a request or response added there is covered
 * without a change here. Each test connects, sends, and calls Settle before it looks at
 * Rooms.Handled, PresenterRegistry.Held or Heard. The registry is static, so the response test
 * empties it before and after use.
 */
using Frameworks.Contract._Shared;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Commands;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Contracts.Wire;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>
/// Every message that crosses the link goes through the name table and the serialiser over real UDP, and reaches what
/// handles it on the other side: a request the rooms, a response the presenter registry or the link itself.
/// </summary>
public class EveryMessageTests
{
    /// <summary>
    /// Open generic definitions are left out because they cannot be instantiated. Whatever else
    /// fits the base type is created by the tests with Activator, so it needs a public constructor
    /// without parameters.
    /// </summary>
    private static IEnumerable<Type> Concrete(Type baseType) =>
        ContractNames.Types.Where(type => !type.IsGenericTypeDefinition && baseType.IsAssignableFrom(type));

    [Fact]
    public void Every_request_reaches_the_rooms_as_itself()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        server.Connect(client);
        var seat = server.Seat(server.Me);
        // The requests below carry the seat's token, so the test waits until the client itself
        // holds that token.
        server.Game.Until(() => ReliableUdpClient.ClientToken == seat.token);
        // Each plain Request travels inside GeneralGameRequestModel. The three chat types are
        // added unwrapped, as they derive from that model already, which the cast in the loop
        // relies on.
        var requests = Concrete(typeof(Request)).Select(type => typeof(GeneralGameRequestModel<>).MakeGenericType(type))
            .Concat([typeof(JoinToChatRoomRequest), typeof(SendMessageRequest), typeof(ChatRequestModel)]).ToList();

        foreach (var type in requests)
        {
            var request = (GeneralGameRequestModel)Activator.CreateInstance(type)!;
            (request.matchGuid, request.requesterGuid) = (seat.matchId, seat.token);
            // The type argument is object, so the name sent over the link has to come from the
            // instance's runtime type.
            server.Game.Await(client.SendDataToServer<object>(request));
        }
        // This request names its sender in jointClient rather than in requesterGuid, so it is sent
        // apart from the loop, and last.
        server.Game.Await(client.SendDataToServer(new JoinToRoomRequest { matchId = seat.matchId, jointClient = seat.token }));
        server.Settle();

        Assert.Equal([.. requests, typeof(JoinToRoomRequest)], server.Rooms.Handled.Select(each => each.Request.GetType()));
        Assert.All(server.Rooms.Handled, each => Assert.Equal((server.Me, seat.matchId), (each.Account, each.Match)));
    }

    [Fact]
    public void Every_response_reaches_the_presenter_registry_live_and_replayed_and_the_links_own_stop_at_the_link()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        server.Connect(client);
        PresenterRegistry.Clear();
        // The match's start comes first, as the game server sends it: the table hears its match from there on.
        var start = typeof(GeneralResponseModel<StartGameSuccessResponseModel>);
        // Each response gives two messages, one live and one for a rejoin. CancelGameNotification
        // has no wrapper and is added bare. The start is filtered out before it is put in front,
        // so it is sent only once.
        var responses = Concrete(typeof(Response)).Where(type => type != typeof(Pong))
            .SelectMany(type => new[] { typeof(GeneralResponseModel<>), typeof(RejoinResponseModel<>) }.Select(model => model.MakeGenericType(type)))
            .Append(typeof(CancelGameNotification)).Where(type => type != start).Prepend(start).ToList();

        foreach (var type in responses)
            server.Backend.GameServer.Send<object>(server.Me, type.IsGenericType
                ? Activator.CreateInstance(type, Activator.CreateInstance(type.GenericTypeArguments[0]))!
                : Activator.CreateInstance(type)!);
        // These two go out after the rest but are missing from the expected list, so the
        // comparison fails if either reaches the registry.
        server.Backend.GameServer.Send(server.Me, new Pong());
        server.Backend.GameServer.Send(server.Me, new FakeMatchMade());
        server.Settle();

        Assert.Equal(responses, PresenterRegistry.Held.Select(held => held.Type));
        Assert.Equal(1, server.Heard.Count<PongReceivedEvent>());
        PresenterRegistry.Clear();
    }

    [Fact]
    public void The_bare_messages_of_the_link_are_answered_by_the_link()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        server.Connect(client);

        server.Game.Await(client.SendDataToServer(new Ping()));
        var running = server.Game.Await(client.QueryRunningMatchesAsync(Guid.NewGuid()));
        server.Settle();

        // The id asked about is a new Guid, so no match can be running for it; the empty answer
        // still has to come back.
        Assert.Empty(running.runningMatches);
        Assert.Equal(1, server.Heard.Count<PongReceivedEvent>());
        Assert.Empty(server.Rooms.Handled);
    }
}
