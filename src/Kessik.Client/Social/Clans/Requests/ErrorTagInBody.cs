using Newtonsoft.Json;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>A failure body that names the tag's faults.</summary>
public sealed class ErrorTagInBody
{
    [JsonProperty("tag")] public List<string>? Tag { get; set; }
}
