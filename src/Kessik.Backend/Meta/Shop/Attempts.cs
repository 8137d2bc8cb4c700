using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Shop;

/// <summary>
/// Each attempt to charge or grant carries a key of its own, and is carried out once: the same key again answers the first
/// outcome, success or refusal, and does nothing more. The outcome is kept in the attempt's own transaction.
/// </summary>
public sealed partial class Attempts(Database store, TimeProvider time)
{
    /// <param name="request">What the attempt asks, as text: the same key with another request is refused.</param>
    /// <param name="work">Its answer, or a <see cref="Reply"/> to keep as the outcome; a refusal thrown is kept too.</param>
    public Reply Once(Call call, string request, Func<object> work) => Once(call, KeyOf(call), request, work);

    /// <summary>
    /// As <see cref="Once(Call, string, Func{object})"/> for an attempt whose request is in its body, which is read only once
    /// the key is there.
    /// </summary>
    public Reply Once<TBody>(Call call, Func<TBody, string> request, Func<TBody, object> work)
    {
        var key = KeyOf(call);
        var body = call.Body<TBody>();
        return Once(call, key, request(body), () => work(body));
    }

    private static string KeyOf(Call call) =>
        call.Header(ShopRules.AttemptHeader) is { } key && KeyForm().IsMatch(key) ? key : throw ShopRefusal.KeyRequired();

    private Reply Once(Call call, string key, string request, Func<object> work)
    {
        var playerId = call.Player.Id;
        return store.Transaction(() =>
        {
            var earlier = store.Query(
                $"SELECT request, status, answer FROM shop_attempts WHERE player_id = {playerId} AND key = {key}",
                row => (Request: row.GetString(0), Status: row.GetInt32(1), Answer: row.GetString(2))).FirstOrDefault();
            if (earlier.Request is not null)
            {
                return earlier.Request == request
                    ? new Reply(earlier.Status, JsonNode.Parse(earlier.Answer))
                    : throw ShopRefusal.KeyReused();
            }

            Reply reply;
            try
            {
                var answer = store.Transaction(work);
                reply = answer as Reply ?? new Reply(200, answer);
            }
            catch (ApiException refusal)
            {
                reply = refusal.Reply;
            }

            store.Execute($"""
                INSERT INTO shop_attempts (player_id, key, request, status, answer, at)
                VALUES ({playerId}, {key}, {request}, {reply.Status}, {JsonSerializer.Serialize(reply.Body, WireJson.Options)},
                    {time.GetUtcNow().ToUnixTimeSeconds()})
                """);
            return reply;
        });
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{8,64}$")]
    private static partial Regex KeyForm();
}
