using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Kessik.Backend.Meta;

namespace Kessik.Client.Tests.Net;

/// <summary>
/// The backend describes only its own types, so a test that makes up an answer or a payload hands it over as the JSON that
/// the backend would spell for it: snake_case, and without the members that have no value.
/// </summary>
public static class WireNode
{
    private static readonly JsonSerializerOptions Options = new(WireJson.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public static JsonNode Of(object value) => JsonSerializer.SerializeToNode(value, value.GetType(), Options)!;
}
