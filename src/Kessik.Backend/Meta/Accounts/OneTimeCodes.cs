using System.Security.Cryptography;
using System.Text;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Accounts;

/// <summary>
/// Codes that prove who owns a number or an address. Nothing leaves this machine: a code is "sent" by adding a line,
/// time, channel, address and code, to the file <c>outbox</c> in the backend's folder.
/// </summary>
public sealed class OneTimeCodes(Database store, BackendFolder folder, Secrets secrets, TimeProvider time)
{
    public const string OutboxName = "outbox";
    public const int Tries = 5;

    public static readonly TimeSpan Life = TimeSpan.FromMinutes(5);

    /// <summary>Without a limit on codes, the limit on tries would mean nothing.</summary>
    private const int MostCodesInAnHour = 8;

    /// <summary>The client knows a refusal for haste by exactly this code.</summary>
    private const string Throttled = "Request was throttled. Expected available in 7768 seconds";

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Sends a new code, which replaces the last one for the same purpose and address.</summary>
    public void Send(string purpose, string address, string channel, string deviceId = "") => store.Transaction(() =>
    {
        store.Execute($"DELETE FROM one_time_codes WHERE issued < {Now - TimeSpan.SecondsPerHour}");
        if (store.Scalar<int>($"SELECT count(*) FROM one_time_codes WHERE address = {address}") >= MostCodesInAnHour)
            throw new ApiException(StatusCodes.Status429TooManyRequests, Throttled, "Too many codes were asked for.");

        var code = $"{RandomNumberGenerator.GetInt32(10_000, 100_000)}";
        store.Execute($"""
            INSERT INTO one_time_codes (purpose, address, digest, device_id, issued, tries_left)
            VALUES ({purpose}, {address}, {Digest(address, code)}, {deviceId}, {Now}, {Tries})
            """);

        // A code that is told but not kept would be refused; one kept but not told is only a wasted try.
        var line = Encoding.UTF8.GetBytes($"{time.GetUtcNow():u}\t{channel}\t{address}\t{code}\n");
        store.AfterCommit(() => Tell(line));
    });

    /// <summary>
    /// Uses a code up, and returns the device that asked for it. Call it outside any transaction, or a failed try is undone.
    /// </summary>
    /// <param name="expiredCode">The error code for one that is too old; a wrong one is a 403 without a code.</param>
    public string Redeem(string purpose, string address, string code, string expiredCode = "")
    {
        var tried = store.Query($"""
            UPDATE one_time_codes SET tries_left = iif(digest = {Digest(address, code.Trim())}, 0, tries_left - 1)
            WHERE tries_left > 0 AND rowid = (SELECT max(rowid) FROM one_time_codes WHERE purpose = {purpose} AND address = {address})
            RETURNING digest = {Digest(address, code.Trim())}, issued, device_id
            """, row => (IsRight: row.GetBoolean(0), Issued: row.GetInt64(1), DeviceId: row.GetString(2)));
        return tried switch
        {
            [var sent] when Now - sent.Issued > Life.TotalSeconds =>
                throw new ApiException(StatusCodes.Status403Forbidden, expiredCode, "The code has expired."),
            [{ IsRight: true } sent] => sent.DeviceId,
            _ => throw new ApiException(StatusCodes.Status403Forbidden, "", "The code is wrong."),
        };
    }

    /// <summary>Adds a whole line to the outbox, or nothing: half a line would spoil the next one.</summary>
    private void Tell(byte[] line)
    {
        using var outbox = folder.Open(OutboxName, FileMode.Append);
        var length = outbox.Length;
        try
        {
            outbox.Write(line);
        }
        catch (IOException)
        {
            outbox.SetLength(length);
            throw;
        }
    }

    private byte[] Digest(string address, string code) =>
        HMACSHA256.HashData(secrets.SigningKey, Encoding.UTF8.GetBytes($"code.{address}.{code}"));
}
