/*
 * Loads the level tables of groups and of members page by page, and the configuration that says
 * when group options unlock. The group table's reader also accepts that configuration, so a caller
 * who wants it applied must fetch it first and pass it to the request. Member levels are read
 * without it.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

/// <summary>
/// The configuration is captured by the factory and handed on when the answer is read; null is
/// allowed for a caller that has none.
/// </summary>
public sealed class RetrieveGroupLevelsRequest(int page, RetrieveGroupLevelsConfigurationsResponse? configuration)
    : PlainRequest<RetrieveGroupLevelsResponse>(GET, $"{GroupPath.Root}level/?page={page}", answer => new(answer, configuration));

public sealed class RetrieveGroupLevelsResponse(JsonNode? response, RetrieveGroupLevelsConfigurationsResponse? configuration = null)
    : IData
{
    public GroupLevelsResponseDeserializer GroupResponse { get; } = new(response, configuration);
}

public sealed class RetrieveMemberLevelsRequest(int page)
    : PlainRequest<RetrieveMemberLevelsResponse>(GET, $"/api/social/group_member/level/?page={page}", answer => new(answer));

public sealed class RetrieveMemberLevelsResponse(JsonNode? response) : IData
{
    public MemberLevelsResponseDeserializer MemberResponse { get; } = new(response);
}

/// <summary>
/// Takes no page, because the answer is one object with a section for each option.
/// </summary>
public sealed class RetrieveGroupLevelsConfigurationsRequest()
    : PlainRequest<RetrieveGroupLevelsConfigurationsResponse>(GET, "/api/social/group/level/configuration/", answer => new(answer));

/// <summary>
/// At which group level three options unlock. The "OnLevel" values are table positions (the server's level id less one),
/// the "OnThreshold" values group experience.
/// </summary>
public sealed class RetrieveGroupLevelsConfigurationsResponse(JsonNode? response) : IData
{
    public int IsSearchableOptionOnThreshold { get; } = response.Child("searchable_option").GetInt("threshold");

    /// <summary>
    /// The server's id is reduced by one to index the level table: id 5 gives position 4. Compare
    /// it with positions, not with raw level ids.
    /// </summary>
    public int IsSearchableOptionOnLevel { get; } = response.Child("searchable_option").GetInt("id") - 1;

    public int MemberHideOptionOnThreshold { get; } = response.Child("hide_members").GetInt("threshold");

    public int MemberHideOptionOnLevel { get; } = response.Child("hide_members").GetInt("id") - 1;

    public int NicknameOptionOnThreshold { get; } = response.Child("nickname_level").GetInt("threshold");

    public int NicknameOptionOnLevel { get; } = response.Child("nickname_level").GetInt("id") - 1;
}
