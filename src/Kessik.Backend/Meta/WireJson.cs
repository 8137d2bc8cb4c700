using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kessik.Backend.Meta;

/// <summary>
/// How the meta server spells JSON: snake_case members, and a member without a value is left out, never null.
/// </summary>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,

        // The client sends some numbers as text.
        NumberHandling = JsonNumberHandling.AllowReadingFromString,

        // A body's record says what is required: every parameter without a default, and null only where it is nullable.
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,

        // Each type that the meta server writes or reads is described ahead of time, in this file's context and in those of
        // the features (a context is generated from one declaration, so each feature has a context of its own): its first
        // answer of a kind waits for no reflection, and a program compiled to native code needs no more. A type listed in none
        // of them is refused, here as in native code, rather than described by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine([WireJsonContext.Default, .. MetaJson.Features, .. BackendJson.Contexts]),
    };
}

/// <summary>An object with no members: "{}", as an answer that has nothing to say or a body that carries nothing.</summary>
public sealed record NoMembers;

/// <summary>
/// The meta server's own few types, described when the backend is compiled: the empty object and the service switches. Each
/// feature lists the answers and bodies of its routes in a context of its own, beside them (see <see cref="MetaJson.Features"/>
/// and <see cref="BackendJson.Contexts"/>); what they hold is described with them.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(NoMembers))]
[JsonSerializable(typeof(Configuration.ServiceSwitches))]
internal sealed partial class WireJsonContext : JsonSerializerContext;
