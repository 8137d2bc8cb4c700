using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Requests;

public sealed class LanguageTextsDto
{
    /// <summary>The shop's texts in one language, by key.</summary>
    [JsonProperty("texts")]
    public Dictionary<string, string?>? Texts { get; set; }
}
