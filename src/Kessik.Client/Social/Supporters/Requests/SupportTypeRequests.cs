using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.Requests;

// The supporters' routes on the meta server, one request class each. Ids go into a path only as decimal integers, and a
// reaction's slug as one escaped segment, so that nothing a record or a player wrote can reach another route.

public sealed class SupportTypeListGetterRequest()
    : SupporterRequest<SupportTypesGetterResponse>(GET, "/api/advance_supporter/types/", answer => new(answer));

public sealed class SupportTypesGetterResponse(JsonNode? answer) : IData
{
    public List<SupportTypeDto> SupportTypes { get; } = [.. answer.ReadAs<List<SupportTypeDto?>>().OfType<SupportTypeDto>()];
}

public sealed class MentionTypeListGetterRequest()
    : SupporterRequest<MentionTypeListGetterResponse>(GET, "/api/advance_supporter/mention_types/", answer => new(answer));

public sealed class MentionTypeListGetterResponse(JsonNode? answer) : IData
{
    public List<MentionRelationDto> MentionTypes { get; } =
        [.. answer.ReadAs<List<MentionRelationDto?>>().OfType<MentionRelationDto>()];
}

/// <summary>The configuration, at a path without a closing slash.</summary>
public sealed class AdvanceSupporterConfigurationGetterRequest()
    : SupporterRequest<AdvanceSupporterConfigurationGetterResponse>(GET, "/api/advance_supporter/config", answer => new(answer));

public sealed class AdvanceSupporterConfigurationGetterResponse(JsonNode? answer) : IData
{
    public SupportConfigRootDto data { get; } = answer.ReadAs<SupportConfigRootDto>();
}
