using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

public static class AnswerReading
{
    /// <summary>
    /// Reads a node with the JSON serializer, which matches keys in any letter case. No value at all is an error.
    /// </summary>
    public static T ReadAs<T>(this JsonNode? node) =>
        JsonConvert.DeserializeObject<T>(node?.ToJsonString() ?? "")
        ?? throw new JsonSerializationException($"The answer holds no {typeof(T).Name}.");
}
