/*
 * Asks the server for the current version of each configuration type. The response parses the
 * answer's array while it is constructed, and the requester turns the list into a dictionary by
 * type. An answer that is no array gives an empty dictionary, while a failed request gives null.
 */
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Caches;

/// <summary>What a cached configuration belongs to. The names are the server's slugs and part of the stored keys.</summary>
public enum FeatureConfigType
{
    TagTypeData,
    ClanConfigurationData,
    TwoLetterTagTypeExtensionData,
    ThreeLetterTagTypeExtensionData,
    ClanTypeData,
    CommonConfig,
    SeasonPassBaseData,
    SeasonPassDetailData,
    MatchItemsData,
    ReportReasons,
    ShopConfiguration,
    ShopCurrencyPackages,
    ShopSections,
    InGameShop,
}

public sealed record FeatureVersionDto(FeatureConfigType FeatureSlug, string? FeatureName, int Version);

public sealed class FeatureVersionsGetterRequest()
    : PlainRequest<FeatureVersionsGetterResponse>(HTTPRequestType.GET, "/api/common/feature-version/", answer => new(answer));

/// <summary>An unknown slug is skipped; anything else that cannot be read empties the whole list.</summary>
public sealed class FeatureVersionsGetterResponse(JsonNode? answer) : IData
{
    public List<FeatureVersionDto> FeatureVersions { get; } = Read(answer);

    private static List<FeatureVersionDto> Read(JsonNode? answer)
    {
        List<FeatureVersionDto> versions = [];
        foreach (var entry in answer as JsonArray ?? [])
        {
            if (entry.GetString("feature_slug", null) is not { } slug)
                return [];
            // TryParse also accepts numbers, so "99" would parse to a value without a member;
            // IsDefined rejects it. Skipping lets the server announce types that this client does
            // not know.
            if (!Enum.TryParse(slug, ignoreCase: true, out FeatureConfigType type) || !Enum.IsDefined(type))
                continue;
            // Text that does not fit an int, such as "3000000000", ends up here too and discards
            // the entries already read.
            if (!int.TryParse(entry.GetString("version"), out var version))
                return [];

            versions.Add(new(type, entry.GetString("feature_name"), version));
        }
        return versions;
    }
}

public interface FeatureVersionsDataGetterRequester
{
    /// <summary>Null when the request fails.</summary>
    Task<Dictionary<FeatureConfigType, int>?> RequestToGetFeatureVersions();
}

public sealed class FeatureVersionsDataGetterRequesterImplementation : FeatureVersionsDataGetterRequester
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so entries are grouped by type first. The last in the
    /// answer wins, not the highest: 6 followed by 4 gives 4.
    /// </summary>
    public Task<Dictionary<FeatureConfigType, int>?> RequestToGetFeatureVersions() =>
        new FeatureVersionsGetterRequest().Ask<FeatureVersionsGetterResponse, Dictionary<FeatureConfigType, int>?>(
            answer => answer.FeatureVersions.GroupBy(each => each.FeatureSlug).ToDictionary(
                same => same.Key, same => same.Last().Version),
            _ => null);
}
