/*
 * Receives the find-match button's JSON; the property target puts each key on the generated
 * property.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public sealed record FindButtonMatchData(
    [property: JsonProperty("button_image_url")] string? ButtonImageUrl,
    [property: JsonProperty("description")] string? Description);
