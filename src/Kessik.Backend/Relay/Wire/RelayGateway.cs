using Kessik.Backend.Meta;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Relay.Wire;

/// <summary>The relay's door. It shares the meta server's port, but neither its tokens nor its error body.</summary>
internal sealed class RelayGateway(RelaySessions sessions, LiveMatches matches, Matchmaker matchmaker)
{
    private const string DevicePath = "/v2/account/authenticate/device", RefreshPath = "/v2/account/session/refresh";
    private const string SocketPath = "/ws";

    private static readonly Reply Malformed = new(400, new { Code = 3, Message = "The request is malformed." });
    private static readonly Reply Unauthenticated = new(401, new { Code = 16, Message = "These credentials open no account." });

    public void Map(WebApplication web) => web.MapWhen(
        context => (context.Request.Method, context.Request.Path.Value)
            is ("POST", DevicePath or RefreshPath) or ("GET", SocketPath),
        branch => branch.UseWebSockets().Run(context =>
            context.Request.Path == SocketPath ? Connect(context, web.Lifetime.ApplicationStopping) : SignIn(context)));

    private async Task SignIn(HttpContext context)
    {
        Reply reply;
        try
        {
            var call = await Call.Read(context.Request);
            var tokens = context.Request.Path == DevicePath
                ? sessions.Authenticate(call.Body<Device>().Id, call.Query<string>("username"))
                : sessions.Renew(call.Body<Renewal>().Token);
            reply = tokens is null ? Unauthenticated : new(StatusCodes.Status200OK, tokens);
        }
        catch (ApiException)
        {
            reply = Malformed;
        }

        await reply.WriteTo(context.Response);
    }

    private async Task Connect(HttpContext context, CancellationToken stopping)
    {
        if (sessions.Check($"{context.Request.Query["token"]}") is not { } session)
            await Unauthenticated.WriteTo(context.Response);
        else if (!context.WebSockets.IsWebSocketRequest)
            await Malformed.WriteTo(context.Response);
        else
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var pump = new SocketPump(socket);
            using var connection = new RelayConnection(session, matches, matchmaker, pump.Send);
            await pump.Run(connection.Receive, stopping);
        }
    }

    private sealed record Device(string Id);

    private sealed record Renewal(string Token);
}
