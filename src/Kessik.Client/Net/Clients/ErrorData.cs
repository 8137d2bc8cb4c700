/*
 * Gives a failed request its JSON log form, with the property names as keys: HandleResponse in
 * UnityServerConnection fills url, error, statusCode and message, adds response for failures other
 * than time-outs and unresolved hosts, and leaves the rest at their defaults.
 */
namespace Kessik.Client.Net.Clients;

/// <summary>A failed request as the older connection logs it, in JSON.</summary>
public sealed record ErrorData
{
    public ClientErrorData clientData { get; init; } = new();
    public string sendData { get; init; } = "";
    public string response { get; init; } = "";
    public string stackTrace { get; init; } = "";
    public string message { get; init; } = "";
    public string url { get; init; } = "";
    public string error { get; init; } = "";
    public long statusCode { get; init; }
}

public sealed record ClientErrorData(
    string url = "",
    string lastUrl = "",
    string requestBody = "",
    string lastRequestBody = "",
    string response = "",
    string lastResponse = "",
    string gamePage = "",
    string playerId = "",
    string ip = "",
    int requestNumber = 0);
