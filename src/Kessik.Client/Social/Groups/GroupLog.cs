using Kessik.Client.Net.Logging;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

internal static class GroupLog
{
    /// <summary>A body for the debug log, without credentials.</summary>
    public static string Body(JsonNode? body) => Redaction.ResponseBody(body?.ToJsonPrettyPrintString() ?? "");
}
