/*
 * Reads and writes the offer records under one set of settings, so both directions follow the same
 * rules.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>How the offer records are read: null values leave their defaults.</summary>
internal static class OfferJson
{
    /// <summary>
    /// Date-like strings stay plain text. On writing, null members are left out and a reference
    /// back to an object still being written is skipped.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
    };

    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);
}
