/*
 * Receives a named configuration with the range of client versions stated beside it.
 * ConvertJsonConfig copies both limits but compares neither with the running client, so that check
 * is left to the reader.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public sealed class JsonConfig
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("uuid")] public string? Uuid;
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("updated_time")] public DateTime UpdatedTime;
    [JsonProperty("created_time")] public DateTime CreatedTime;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("config")] public Config? Config;
    [JsonProperty("min_client_version")] public int MinClientVersion;
    [JsonProperty("max_client_version")] public int MaxClientVersion;
}
