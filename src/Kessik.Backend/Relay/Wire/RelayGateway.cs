/*
 * Answers the relay's HTTP calls on the shared port: device sign-in, token refresh, logout,
 * storage reads and the WebSocket upgrade. Map selects them by method and path, and whatever
 * matches none passes on to the rest of the application. Sign-in and refresh obtain tokens from
 * RelaySessions; the other handlers need a valid access token before they do anything else. A
 * socket's handler lasts as long as its connection, with SocketPump moving the messages and
 * RelayConnection receiving them and replying through the pump.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Players;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Relay.Wire;

/// <summary>The relay's door. It shares the meta server's port, but neither its tokens nor its error body.</summary>
internal sealed class RelayGateway(
    RelaySessions sessions, LiveMatches matches, LobbyRooms lobbies, Matchmaker matchmaker, PlayerStore players,
    TimeProvider time)
{
    private const string DevicePath = "/v2/account/authenticate/device", RefreshPath = "/v2/account/session/refresh";
    private const string LogoutPath = "/v2/session/logout";
    private const string SocketPath = "/ws", StoragePath = "/v2/storage/";
    private const int UsualPage = 10, LargestPage = 100;

    private static readonly Reply Malformed = new(400, new RelayRefusal(3, "The request is malformed."));
    private static readonly Reply Unauthenticated = new(401, new RelayRefusal(16, "These credentials open no account."));

    /// <summary>
    /// The predicate limits what the switch can see, so its last arm gets just storage reads and
    /// the two sign-in paths. A new path must be added to both. UseWebSockets has to precede Run,
    /// or Connect could not accept an upgrade.
    /// </summary>
    public void Map(WebApplication web) => web.MapWhen(
        context => (context.Request.Method, context.Request.Path.Value) is ("POST", DevicePath or RefreshPath or LogoutPath)
            or ("GET", SocketPath) || IsStorage(context.Request),
        branch => branch.UseWebSockets().Run(context => context.Request.Path.Value switch
        {
            SocketPath => Connect(context, web.Lifetime.ApplicationStopping),
            LogoutPath => LogOut(context),
            _ => IsStorage(context.Request) ? List(context) : SignIn(context),
        }));

    /// <summary>
    /// Exactly one slash may follow the prefix: /v2/storage/abc matches, while /v2/storage and
    /// /v2/storage/abc/def do not.
    /// </summary>
    private static bool IsStorage(HttpRequest request) => request.Method == "GET"
        && request.Path.StartsWithSegments(StoragePath.TrimEnd('/'), out var rest) && rest.Value?.Count(c => c == '/') == 1;

    /// <summary>
    /// A match's collection holds its host's commands, keyed by their order. Only those who have a place in the match may
    /// read it, while it is played.
    /// </summary>
    private async Task List(HttpContext context)
    {
        var request = context.Request;
        if (sessions.Check(Call.BearerOf(request.Headers.Authorization.FirstOrDefault()) ?? "") is not { } session)
        {
            await Unauthenticated.WriteTo(context.Response);
            return;
        }

        // IsStorage has already matched the prefix, so the slice stays in range.
        var collection = Uri.UnescapeDataString(request.Path.Value![StoragePath.Length..]);
        // No limit, or an unreadable one, gives 10; 0 becomes 1 and 500 becomes 100.
        var limit = int.TryParse(request.Query["limit"], out var asked) ? Math.Clamp(asked, 1, LargestPage) : UsualPage;
        var from = int.TryParse(request.Query["cursor"], out var cursor) && cursor > 0 ? cursor : 0;
        // An unknown match and one the caller has no place in both give an empty page with status
        // 200, so the answer does not tell them apart.
        var commands = matches.Find(collection) is { } match && match.IsMember(session.Presence.Account)
            ? match.GetHistory()
            : [];
        // The index restarts on each page, so the offset is added: cursor 20 with limit 10 gives
        // keys 000020 to 000029. The zero padding keeps text order equal to command order up to
        // 999999.
        var page = commands.Skip(from).Take(limit).Select((command, index) => new StoredObject(
            collection,
            Key: $"{from + index:D6}",
            Value: JsonSerializer.Serialize(new StoredCommand(command), RelayPlainJson.Default.StoredCommand),
            Version: "1",
            PermissionRead: 2));
        // With 25 commands and limit 10 the cursors are 10, then 20, then null, since 30 is past
        // the end.
        var next = from + limit < commands.Count ? $"{from + limit}" : null;
        await new Reply(StatusCodes.Status200OK, new StoredObjects(page, next)).WriteTo(context.Response);
    }

    private async Task SignIn(HttpContext context)
    {
        Reply reply;
        try
        {
            var call = await Call.Read(context.Request);
            // Both calls return null for credentials they reject, which becomes a 401; an
            // ApiException while the request is read becomes a 400.
            var tokens = context.Request.Path == DevicePath
                ? sessions.Authenticate(call.Body<RelayDevice>().Id, call.Query<string>("username"))
                : sessions.Renew(call.Body<RelayRenewal>().Token);
            reply = tokens is null ? Unauthenticated : new(StatusCodes.Status200OK, tokens);
        }
        catch (ApiException)
        {
            reply = Malformed;
        }

        await reply.WriteTo(context.Response);
    }

    /// <summary>The caller's own session ends; its sockets stay open until the caller closes them.</summary>
    private async Task LogOut(HttpContext context)
    {
        Reply reply;
        try
        {
            var call = await Call.Read(context.Request);
            var ending = call.Body<RelayEnding>();
            // Revoke needs an access token that still opens a session, so repeating a logout with
            // the same token gets a 401.
            reply = call.BearerToken is { } bearer && sessions.Revoke(bearer, ending.RefreshToken)
                ? new(StatusCodes.Status200OK, new NoMembers())
                : Unauthenticated;
        }
        catch (ApiException)
        {
            reply = Malformed;
        }

        await reply.WriteTo(context.Response);
    }

    private async Task Connect(HttpContext context, CancellationToken stopping)
    {
        // The token comes in the query and is checked before the upgrade, so a refusal is still an
        // ordinary HTTP reply.
        if (sessions.Check($"{context.Request.Query["token"]}") is not { } session)
            await Unauthenticated.WriteTo(context.Response);
        else if (!context.WebSockets.IsWebSocketRequest)
            await Malformed.WriteTo(context.Response);
        else
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var pump = new SocketPump(socket);
            // Pump and connection need each other: the connection sends through the pump, which is
            // handed Receive only when it runs. Disposal goes in reverse, so the connection ends
            // before its socket.
            using var connection = new RelayConnection(session, matches, lobbies, matchmaker, players, time, pump.Send);
            // Awaited because the socket lives only as long as this request; application shutdown
            // also ends it.
            await pump.Run(connection.Receive, stopping);
        }
    }
}

/// <summary>The relay's error body, which is not the meta server's.</summary>
internal sealed record RelayRefusal(int Code, string Message);

/// <summary>
/// Id must end in an underscore and the username from the query: phone1_ann with username ann looks
/// up device phone1.
/// </summary>
internal sealed record RelayDevice(string Id);

/// <summary>
/// Token is the refresh token; an access token fails here because each kind is signed with its own
/// key.
/// </summary>
internal sealed record RelayRenewal(string Token);

/// <summary>
/// Without RefreshToken just the access token is revoked, and the session's refresh token can still
/// renew it.
/// </summary>
internal sealed record RelayEnding(string? RefreshToken = null);

/// <summary>A page of a collection, and where the next begins; none after the last.</summary>
internal sealed record StoredObjects(IEnumerable<StoredObject> Objects, string? Cursor);

/// <param name="Value">The object as JSON text.</param>
internal sealed record StoredObject(string Collection, string Key, string Value, string Version, int PermissionRead);

/// <summary>
/// One of the host's commands as its collection keeps it, <c>{"data": command}</c>, in the serializer's own defaults.
/// </summary>
internal sealed record StoredCommand([property: JsonPropertyName("data")] string Data);
