using Kessik.Core.Services;
using Newtonsoft.Json;

namespace Kessik.Client.Services.Stores;

/// <summary>What the server says about the market that takes payments when the installation's own cannot.</summary>
public sealed class FallbackMarketService : Service
{
    public FallbackMarketApplicationMetaDataConfigDTO? MetaDataConfig { get; private set; }

    public FallbackMarketFlagsDTO _fallbackMarketFlagsDto { get; set; } = new();

    public void SetFallbackMarketApplicationMetaDataConfig(FallbackMarketApplicationMetaDataConfigDTO dto) =>
        MetaDataConfig = dto;
}

/// <summary>The member names are the JSON keys.</summary>
public sealed record FallbackMarketApplicationMetaDataConfigDTO(
    string? market_base_url, int bundle_version, int minimum_nakama_matchmaking_version, string? market_type,
    string? market_verification_codename, int market_server_id, string? market_server_responses_string, string? purchase_key)
{
    // A record prints every member, and the purchase key must not reach a log that way.
    public override string ToString() => $"Fallback market at {market_base_url}";
}

public sealed record FallbackMarketFlagsDTO(
    [property: JsonProperty("force_all_markets")] bool ForceAllMarkets = false, List<string>? Markets = null);
