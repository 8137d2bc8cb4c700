using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

internal static class ChatRestJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        DateParseHandling = DateParseHandling.None,

        // A member of the wrong shape is left empty, so that one odd record is skipped rather than its whole page.
        Error = (_, failure) => failure.ErrorContext.Handled = true,
    };

    /// <summary>A record read back from the parsed answer; none for an empty answer.</summary>
    public static T? Read<T>(Quorvel.Fundamental.Json.JsonNode? answer) where T : class =>
        answer is null ? null : Read<T>(answer.ToJsonString());

    public static T? Read<T>(string text) where T : class => JsonConvert.DeserializeObject<T>(text, Settings);

    public static T? Read<T>(JToken token) where T : class => token.ToObject<T>(JsonSerializer.Create(Settings));
}
