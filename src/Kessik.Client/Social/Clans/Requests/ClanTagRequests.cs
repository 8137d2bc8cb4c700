using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

public sealed class GetMyTagRequest() : ClanRequest<GetMyTagResponse>(GET, $"/v1/api/clan/tag/", answer => new(answer));

public sealed class GetMyTagResponse(JsonNode? answer) : IData
{
    private readonly TagDto tag = answer.ReadAs<TagDto>();

    public TagDto GetTagDto() => tag;
}

public sealed class ReleasedTagsGetterRequest(string? searchQuery, int pageNumber) : ClanRequest<ReleasedTagsGetterResponse>(
    GET, $"/v1/api/clan/tag/released/?search={Query(searchQuery)}&page={Decimal(pageNumber)}", answer => new(answer));

public sealed class ReleasedTagsGetterResponse(JsonNode? answer) : IData
{
    private readonly ReleasedTagsDto page = answer.ReadAs<ReleasedTagsDto>();

    public ReleasedTagsDto GetReleasedTagsDto() => page;
}

/// <summary>Buys a tag; its letters go in upper case, however they were typed.</summary>
public sealed class SubmitTagRequest(int tagType, string name) : ClanRequest<SubmitTagResponse>(
    POST, $"/v1/api/clan/tag/buy/", answer => new(answer), new() { ["tag_type"] = tagType, ["tag"] = name.ToUpperInvariant() });

public sealed class SubmitTagResponse(JsonNode? answer) : IData
{
    private readonly TagDto tag = answer.ReadAs<TagDto>();

    public TagDto GetTagDto() => tag;
}

public sealed class ExtendTagRequest(int extensionType, int tagID) : ClanRequest<ExtendTagResponse>(
    POST, $"/v1/api/clan/tag/{Decimal(tagID)}/extend/", _ => new(), new() { ["extension_type"] = extensionType });

public sealed class ExtendTagResponse : ClanEmptyResponse;

/// <summary>Takes back an expired tag; it answers as an extension does.</summary>
public sealed class RenewTagRequest(int extensionType, int tagID) : ClanRequest<ExtendTagResponse>(
    POST, $"/v1/api/clan/tag/{Decimal(tagID)}/renew/", _ => new(), new() { ["extension_type"] = extensionType });

public sealed class TagRelinquisherRequest(int tagID)
    : ClanRequest<TagRelinquisherResponse>(POST, $"/v1/api/clan/tag/{Decimal(tagID)}/relinquish/", _ => new());

public sealed class TagRelinquisherResponse : ClanEmptyResponse;

/// <param name="status">"hidden" or "show".</param>
public sealed class TagAppearanceChangerRequest(string status) : ClanRequest<TagAppearanceChangerResponse>(
    POST, $"/v1/api/clan/member/change_tag_status/", _ => new(), new() { ["new_status"] = status });

public sealed class TagAppearanceChangerResponse : ClanEmptyResponse;
