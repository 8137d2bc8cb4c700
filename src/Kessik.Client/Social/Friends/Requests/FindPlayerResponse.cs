/*
 * Keeps the "detail" and "code" texts from the answer to a friend request made by player id, code
 * or phone number.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Friends;

public sealed class FindPlayerResponse : IData
{
    private readonly string detail, code;

    public FindPlayerResponse(JsonNode? answer)
    {
        Log.Info($"[FindPlayerResponse]: {answer?.ToJsonPrettyPrintString()}");
        (detail, code) = (answer.Text("detail"), answer.Text("code"));
    }

    public string GetDetail() => detail;

    public string GetCode() => code;
}
