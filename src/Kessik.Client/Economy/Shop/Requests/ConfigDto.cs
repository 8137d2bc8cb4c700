using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Requests;

public sealed class ConfigDto
{
    /// <summary>By language code; "fa" is looked for first.</summary>
    [JsonProperty("languages")]
    public Dictionary<string, LanguageTextsDto>? Languages { get; set; }
}
