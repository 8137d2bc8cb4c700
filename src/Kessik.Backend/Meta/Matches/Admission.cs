using System.Net;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Backend.Voice;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Matches;

/// <summary>
/// Says whether a player may look for a match, watch one or go back to one, and where its relay is. It only looks into
/// the wallet: the entry is charged when the search begins.
/// </summary>
/// <param name="relay">The relay's scheme, host and port.</param>
/// <param name="serverKey">The relay's client key, which the client library sends with its sign-in.</param>
/// <param name="voice">The voice server that the match's players join, or none for matches without voice.</param>
internal sealed class Admission(Wallets wallets, LiveMatches matches, Uri relay, string serverKey, IPEndPoint? voice)
{
    public void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/match/type/{id}/can_join/", call => Admit(call, KindOf(call), KindOf(call).EntryCost));
        routes.SignedIn.Get("/api/match/type/{id}/can_join_god/", AdmitAsGod);
        routes.SignedIn.Post("/api/match/{id}/can_spectate/", call =>
            call.Body<NoMembers>() is not null && MatchOf(call) is { IsUnderWay: true } ? Servers() : (object)new NoMembers());

        // One who has left for good has no seat to go back to.
        routes.SignedIn.Post("/api/match/{id}/re_join/", call =>
            call.Body<NoMembers>() is not null && MatchOf(call) is { IsUnderWay: true } match
            && match.Seats.Any(seat => seat.Player.uuid == call.Player.Uuid) && !match.Out.Contains(call.Player.Uuid)
                ? Servers()
                : (object)new NoMembers());
    }

    /// <summary>The match that a route names by its id without the relay's suffix; none once it is over.</summary>
    internal static LiveMatch? MatchOf(Call call, LiveMatches matches) =>
        call.Route<string>("id") is var id && id.Contains('.') ? null : matches.Find(id + LiveMatches.IdSuffix);

    private static MatchKind KindOf(Call call) =>
        MatchTypes.All.FirstOrDefault(kind => kind.Id == call.Route<int>("id")) ?? throw ApiException.NotFound();

    private LiveMatch? MatchOf(Call call) => MatchOf(call, matches);

    private object AdmitAsGod(Call call)
    {
        if (KindOf(call) is not { GodCost: { } cost } kind)
            throw ApiException.Invalid("This type of match has no game master.");
        if (call.Player.Cup < kind.GodMinimumCup)
            throw new ApiException(StatusCodes.Status403Forbidden, "Insufficient_cup_to_play.", "A game master needs more cups.");
        return Admit(call, kind, cost);
    }

    /// <summary>
    /// An admission is the list of the match's servers: the relay and the voice server. A server-run match names only its
    /// voice: the game server's address is in the common configuration, and match-making places the player.
    /// </summary>
    private ServerList Admit(Call call, MatchKind kind, int cost) => wallets.Balance(call.Player.Id, Currency.Coin) >= cost
        ? kind.IsServerRun ? new(voice is null ? [] : [Voice(voice)]) : Servers()
        : throw new ApiException(StatusCodes.Status402PaymentRequired, "not_enough_credits", "The wallet holds too little.");

    /// <summary>Also the servers of a friendly lobby.</summary>
    internal ServerList Servers() => new(voice is null ? [Relay()] : [Relay(), Voice(voice)]);

    private RelayServerView Relay() => new(
        new("nakama2"), ServerKey: "relay", relay.Host, relay.Port, [new("nakama2_client_key", new(serverKey, relay.Scheme))]);

    // Only the address: a client asks the backend for a voice token and never holds the key that signs one.
    private static VoiceServerView Voice(IPEndPoint server) => new(
        new("vivox"),
        ServerKey: "voice",
        [new("vivox_creds", new(Active: true, $"udp://{server}", VoiceIdentity.Issuer, VoiceIdentity.Domain))]);
}

/// <summary>
/// The servers of an admission, each written as what it is: a <see cref="RelayServerView"/> or a <see cref="VoiceServerView"/>.
/// </summary>
internal sealed record ServerList(object[] Servers);

internal sealed record ServerType(string Name);

internal sealed record RelayServerView(ServerType Type, string ServerKey, string Ip, int Port, RelayConfig[] Config);

internal sealed record RelayConfig(string Name, RelayKey Config);

/// <param name="Key">The relay's client key, which the client library sends with its sign-in.</param>
internal sealed record RelayKey(string Key, string Scheme);

internal sealed record VoiceServerView(ServerType Type, string ServerKey, VoiceConfig[] Config);

internal sealed record VoiceConfig(string Name, VoiceCredentials Config);

internal sealed record VoiceCredentials(bool Active, string Server, string Issuer, string Domain);
