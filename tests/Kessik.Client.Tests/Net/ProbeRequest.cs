/*
 * Supplies the request that the net tests send: Members becomes its JSON body, and Send records
 * each outcome in Heard, in order. Send and Note also let a test chain calls and add labelled
 * handlers.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Net;

public sealed record Coins(int Count) : IData;

/// <summary>A typed request to any path, which notes what its callbacks were told.</summary>
public sealed class ProbeRequest(
    string link, HTTPRequestType type = HTTPRequestType.GET, bool withToken = true, string baseUrl = "NaN")
    : GeneralPurposeMainServerRequest<Coins>(withToken, baseUrl)
{
    public JsonObject Members { get; } = [];

    public List<string> Heard { get; } = [];

    public ProbeRequest Send()
    {
        SendRequest(coins => Heard.Add($"ok {coins.Count}"), text => Heard.Add($"failed {text}"));
        return this;
    }

    public Action<string> Note(string who) => text => Heard.Add($"{who} {text}");

    protected override string GetLink() => link;

    protected override HTTPRequestType GetRequestType() => type;

    protected override void AddParametersToJsonObject(JsonObject body)
    {
        foreach (var (name, value) in Members)
            body.Add(name, value);
    }

    /// <summary>
    /// A coins value such as "many" or null makes this read fail, which the caller hears as
    /// "invalidResponse" instead of a success.
    /// </summary>
    protected override void ManageSucceedResponse(JsonNode? response) => OnSucceed(new(response.GetInt("coins")));
}
