using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

// Reading.

public sealed class GetClanConfigurationRequest()
    : ClanRequest<GetClanConfigurationResponse>(GET, $"/v1/api/clan/configuration/", answer => new(answer));

public sealed class GetClanConfigurationResponse(JsonNode? answer) : IData
{
    private readonly ClanConfigurationDto configuration = answer.ReadAs<ClanConfigurationDto>();

    public ClanConfigurationDto GetClanConfiguration() => configuration;
}

public sealed class GetClanTypeRequest() : ClanRequest<GetClanTypeResponse>(GET, $"/v1/api/clan/type/", answer => new(answer));

public sealed class GetClanTypeResponse(JsonNode? answer) : IData
{
    private readonly List<ClanTypeDto> clanTypes = answer.ReadAs<List<ClanTypeDto>>();

    public List<ClanTypeDto> GetClanTypeDto() => clanTypes;
}

public sealed class GetTagTypeRequest() : ClanRequest<GetTagTypeResponse>(GET, $"/v1/api/clan/tag/type/", answer => new(answer));

public sealed class GetTagTypeResponse(JsonNode? answer) : IData
{
    private readonly TagTypeDto tagTypes = answer.ReadAs<TagTypeDto>();

    public TagTypeDto GetTagTypeDto() => tagTypes;
}

public sealed class GetTagTypeExtensionsRequest(int tagTypeID)
    : ClanRequest<GetTagTypeExtensionsResponse>(GET, $"/v1/api/clan/tag/type/{Decimal(tagTypeID)}/extension/", answer => new(answer));

public sealed class GetTagTypeExtensionsResponse(JsonNode? answer) : IData
{
    private readonly TagTypeExtensionDto extensions = answer.ReadAs<TagTypeExtensionDto>();

    public TagTypeExtensionDto GetTagTypeExtensionDto() => extensions;
}
