using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay.Wire;

internal sealed record RelaySession(int PlayerId, MatchPresence Presence);

/// <summary>Issues and checks the relay's sessions. They are JSON web tokens, which the client reads.</summary>
internal sealed class RelaySessions(Secrets secrets, PlayerStore players, TimeProvider time)
{
    private const string Access = "access", Refresh = "refresh";
    private const int MaxUsernameLength = 128;

    private static readonly TimeSpan AccessLife = TimeSpan.FromHours(12), RefreshLife = TimeSpan.FromDays(1);

    // Tokens that were logged out, by signature, until they would have expired anyway.
    private readonly ConcurrentDictionary<string, long> revoked = new();

    /// <summary>For the user name "account___suffix" and the id "device_username"; none for a stranger's device.</summary>
    public RelayTokens? Authenticate(string id, string username)
    {
        if (username.Length > MaxUsernameLength || !id.EndsWith($"_{username}", StringComparison.Ordinal))
            return null;
        var userId = new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(id)).AsSpan(0, 16));
        var presence = new MatchPresence($"{userId}", username);
        var player = players.SeenOn(id[..^(username.Length + 1)]).Find(player => player.Uuid == presence.Account);
        return player is null ? null : TokensOf(new(player.Id, presence));
    }

    public RelayTokens? Renew(string refreshToken) => Read(Refresh, refreshToken) is { } session ? TokensOf(session) : null;

    /// <summary>None when the token is forged, has expired or was logged out.</summary>
    public RelaySession? Check(string token) => Read(Access, token);

    /// <summary>
    /// Ends the session whose access token is <paramref name="token"/>: neither it nor the given refresh token opens anything
    /// again. A refresh token of someone else's session is left alone. False when the access token opens nothing.
    /// </summary>
    public bool Revoke(string token, string? refreshToken)
    {
        if (Read(Access, token) is not { } session)
            return false;
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        foreach (var (signature, expiry) in revoked)
        {
            if (expiry <= now)
                revoked.TryRemove(signature, out _);
        }

        Forget(token);
        if (refreshToken is not null && Read(Refresh, refreshToken) is { } renewable && renewable.Presence == session.Presence)
            Forget(refreshToken);
        return true;

        void Forget(string kept) => revoked[kept[(kept.LastIndexOf('.') + 1)..]] = ClaimsOf(kept).Exp;
    }

    private static string Encode<T>(T part) =>
        Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(part, WireJson.Options));

    private RelayTokens TokensOf(RelaySession session) =>
        new(Issue(Access, session, AccessLife), Issue(Refresh, session, RefreshLife));

    private string Issue(string kind, RelaySession session, TimeSpan life)
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        var claims = new RelayClaims(
            session.PlayerId, session.Presence.UserId, session.Presence.Username, now, now + (long)life.TotalSeconds);
        var content = $"{Encode(new TokenHeader("HS256", "JWT"))}.{Encode(claims)}";
        return $"{content}.{Sign(kind, content)}";
    }

    private RelaySession? Read(string kind, string token)
    {
        if (token.Split('.') is not [var header, var body, var signature] || !CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(signature), Encoding.UTF8.GetBytes(Sign(kind, $"{header}.{body}"))))
            return null;
        var claims = ClaimsOf(token);
        if (claims.Exp <= time.GetUtcNow().ToUnixTimeSeconds() || revoked.ContainsKey(signature))
            return null;

        // The id alone could be an account's that a lost write took back, given out again.
        var session = new RelaySession(claims.Pid, new(claims.Uid, claims.Usn));
        return players.Find(session.PlayerId)?.Uuid == session.Presence.Account ? session : null;
    }

    private static RelayClaims ClaimsOf(string token) =>
        JsonSerializer.Deserialize<RelayClaims>(Base64Url.DecodeFromChars(token.Split('.')[1]), WireJson.Options)!;

    // Each kind has a key of its own, so that no token passes for another, or for one of the meta server's.
    private string Sign(string kind, string content) => Base64Url.EncodeToString(HMACSHA256.HashData(
        HMACSHA256.HashData(secrets.SigningKey, Encoding.UTF8.GetBytes($"relay.{kind}")), Encoding.UTF8.GetBytes(content)));
}

/// <summary>A session's tokens, as a sign-in or a renewal answers them.</summary>
internal sealed record RelayTokens(string Token, string RefreshToken);

/// <summary>The header of a token, which the client reads.</summary>
internal sealed record TokenHeader(string Alg, string Typ);

/// <summary>What a token says: the account, its user on the relay and its name, and when the token was issued and ends.</summary>
internal sealed record RelayClaims(int Pid, string Uid, string Usn, long Iat, long Exp);
