/*
 * Holds an asset's current value in whatever JSON shape it arrives.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatRestAssetVariantDto
{
    [JsonProperty("current")] public JToken? current;
}
