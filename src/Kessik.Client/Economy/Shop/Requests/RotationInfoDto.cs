/*
 * Maps the rotation answer's "info" object, keeping the next turn as unparsed text.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Requests;

public sealed class RotationInfoDto
{
    [JsonProperty("next_rotation")] public string? NextRotation { get; set; }
}
