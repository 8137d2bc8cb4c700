using Newtonsoft.Json;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>A failure body that names the clan name's faults.</summary>
public sealed class ErrorClanNameInBody
{
    [JsonProperty("name")] public List<string>? Name { get; set; }
}
