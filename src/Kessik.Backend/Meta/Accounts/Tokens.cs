using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Accounts;

/// <summary>
/// Issues and checks credentials. None is stored: each is a signature under the backend's key. A token names its account by
/// uuid, which is never issued twice, so a token outlives no account: not even one that a failed write took back, whose id
/// another account may then be given.
/// </summary>
public sealed class Tokens(Secrets secrets, PlayerStore players, TimeProvider time)
{
    public static readonly TimeSpan AccessLife = TimeSpan.FromHours(12), RefreshLife = TimeSpan.FromDays(30);

    private const string Access = "access", Refresh = "refresh";

    /// <summary>The player whom an access token names.</summary>
    /// <exception cref="ApiException">There is no token, or it is forged or has expired.</exception>
    public Player Authenticate(string? token)
    {
        if (string.IsNullOrEmpty(token))
            throw Refusal("not_authenticated", "Authentication credentials were not provided.");
        return Holder(Access, token)
            ?? throw Refusal("token_not_valid", "Given token not valid for any token type", new TokenKind(Access));
    }

    /// <summary>A new access token for a refresh token. The client signs in again when it reads this very detail.</summary>
    public string Renew(string refreshToken) =>
        Issue(Access, Holder(Refresh, refreshToken) ?? throw Refusal("token_not_valid", "Token is invalid or expired"),
            AccessLife);

    public JsonObject CredentialsOf(Player player)
    {
        var access = Issue(Access, player, AccessLife);
        return new()
        {
            [Access] = access,
            [Refresh] = Issue(Refresh, player, RefreshLife),
            ["jwt"] = access,
            ["token"] = PasswordOf(player)
        };
    }

    public bool IsPasswordOf(Player player, string password) => AreEqual(password, PasswordOf(player));

    internal static ApiException Refusal(string code, string detail, params object[] messages) =>
        new(StatusCodes.Status401Unauthorized, code, detail, messages);

    private static bool AreEqual(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    /// <summary>The same for as long as the account exists, since every answer with the player's record repeats it.</summary>
    private string PasswordOf(Player player) => Sign($"password.{player.PasswordSalt}");

    private string Issue(string kind, Player player, TimeSpan life)
    {
        var claim = $"{kind}.{player.Uuid}.{(time.GetUtcNow() + life).ToUnixTimeSeconds()}";
        return $"{claim}.{Sign(claim)}";
    }

    private Player? Holder(string kind, string token)
    {
        if (token.Split('.') is not [var claimedKind, var holder, var expiry, var signature]
            || claimedKind != kind || !AreEqual(signature, Sign($"{kind}.{holder}.{expiry}"))
            || long.Parse(expiry) <= time.GetUtcNow().ToUnixTimeSeconds())
            return null;
        var player = int.TryParse(holder, out var id) ? OlderHolder(id, kind, long.Parse(expiry)) : players.WithUuid(holder);
        return player ?? throw Refusal("user_not_found", "User not found");
    }

    /// <summary>
    /// Older versions named the account by its id, which a write that was lost may give out again: such a token holds only
    /// for an account that was there before it was issued.
    /// </summary>
    private Player? OlderHolder(int id, string kind, long expiry)
    {
        var issued = expiry - (long)(kind == Access ? AccessLife : RefreshLife).TotalSeconds;
        return players.Find(id) is { } player && player.Created.ToUnixTimeSeconds() < issued ? player : null;
    }

    private string Sign(string text) =>
        Base64Url.EncodeToString(HMACSHA256.HashData(secrets.SigningKey, Encoding.UTF8.GetBytes(text)));

    /// <summary>The message of a refused token: which kind of token it was taken for.</summary>
    internal sealed record TokenKind(string TokenType);
}
