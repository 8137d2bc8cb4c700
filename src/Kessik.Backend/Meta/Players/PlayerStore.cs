using System.Data;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.Engine.Localization;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Meta.Players;

/// <summary>Finds and creates accounts.</summary>
public sealed class PlayerStore(Database store, Wallets wallets, TimeProvider time)
{
    /// <summary>No letters that are easily taken for one another, since players read this code out.</summary>
    private const string CodeLetters = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    public Player? Find(int id) => Where($"id = {id}").FirstOrDefault();

    /// <exception cref="ApiException">There is no such player.</exception>
    public Player Get(int id) => Find(id) ?? throw NoSuchPlayer();

    /// <summary>The answer about an id that names no player.</summary>
    public static ApiException NoSuchPlayer() => ApiException.NotFound("There is no such player.");

    public Player? WithUuid(string uuid) => Where($"uuid = {uuid}").FirstOrDefault();

    public Player? WithMobile(string mobile) => Where($"mobile = {mobile}").FirstOrDefault();

    public Player? WithEmail(string email) => Where($"email = {email}").FirstOrDefault();

    /// <summary>
    /// The player a code names, as a player types it: a prefix that ends in a hyphen does not count, nor do the letters' case,
    /// blanks around it, or digits typed in Persian.
    /// </summary>
    public Player? WithPublicCode(string code)
    {
        code = Persian.LatinDigits(code.Trim());
        return Where($"public_code = {code[(code.IndexOf('-') + 1)..].Trim().ToUpperInvariant()}").FirstOrDefault();
    }

    public Player? GuestOf(string deviceId) => Where($"guest_device = {deviceId}").FirstOrDefault();

    public List<Player> SeenOn(string deviceId) =>
        Where($"id IN (SELECT player_id FROM player_devices WHERE device_id = {deviceId})");

    public Player Create(string? guestDevice = null, string? mobile = null) => store.Transaction(() =>
    {
        var id = store.Scalar<int>($"""
            INSERT INTO players (uuid, public_code, password_salt, created, guest_device, mobile, avatar)
            VALUES ({Guid.NewGuid().ToString()}, {RandomNumberGenerator.GetString(CodeLetters, 8)}, {RandomNumberGenerator.GetHexString(32)},
                {time.GetUtcNow().ToUnixTimeSeconds()}, {guestDevice}, {mobile}, {Avatars.Default[0]})
            RETURNING id
            """);
        foreach (var money in Wallets.Welcome)
            wallets.Deposit(id, money);
        return Get(id);
    });

    private static Player Read(SqliteDataReader row)
    {
        string? Optional(string column) => row.IsDBNull(column) ? null : row.GetString(column);
        Tally Side(string side) => new(row.GetInt32($"{side}_wins"), row.GetInt32($"{side}_loses"));
        return new(
            row.GetInt32("id"), row.GetString("uuid"), row.GetString("public_code"), row.GetString("password_salt"),
            DateTimeOffset.FromUnixTimeSeconds(row.GetInt64("created")), Optional("mobile"), Optional("email"),
            row.GetString("profile_name"), row.GetString("avatar"), Optional("profile_theme"),
            row.GetBoolean("visible_name_theme"),
            row.GetBoolean("is_searchable"), row.GetInt32("age_range"), row.GetInt32("session_number"), row.GetInt32("cup"),
            Side("city"), Side("rizov"), Side("roriva"));
    }

    private List<Player> Where(FormattableString condition) =>
        store.Query(
            FormattableStringFactory.Create($"SELECT * FROM players WHERE {condition.Format}", condition.GetArguments()), Read);
}
