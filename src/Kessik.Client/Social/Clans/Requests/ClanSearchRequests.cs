using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

public sealed class SuggestedClansGetterRequest(int suggestedClansPageNumber)
    : ClanRequest<SuggestedClansGetterResponse>(
        GET, $"/v1/api/clan/?page={Decimal(suggestedClansPageNumber)}", answer => new(answer));

public sealed class SuggestedClansGetterResponse(JsonNode? answer) : IData
{
    private readonly SuggestedClanData page = answer.ReadAs<SuggestedClanData>();

    public SuggestedClanData GetSuggestedClanData() => page;
}

public sealed class SearchClanRequest(string? name, int pageNumber) : ClanRequest<SearchClanResponse>(
    GET, $"/v1/api/clan/?search={Query(name)}&page={Decimal(pageNumber)}", answer => new(answer));

public sealed class SearchClanResponse(JsonNode? answer) : IData
{
    private readonly SearchClanData page = answer.ReadAs<SearchClanData>();

    public SearchClanData GetSearchClanData() => page;
}
