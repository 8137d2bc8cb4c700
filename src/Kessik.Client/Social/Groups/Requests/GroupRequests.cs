using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

// The meta server's group routes, one request each. A value that goes into a path or a query is escaped there.

/// <summary>The search by name, and by the group's code where one was typed ("G-" and seven digits).</summary>
public sealed class SearchForGroupRequestAndResponse(string? name, string? code = null)
    : PlainRequest<SearchForGroupResponse>(
        GET, $"{GroupPath.Root}search/?name={GroupPath.Escaped(name)}{(string.IsNullOrEmpty(code) ? "" : $"&code={GroupPath.Escaped(code)}")}",
        answer => new(answer));

/// <summary>The groups that a search found; each is read as a whole group.</summary>
public sealed class SearchForGroupResponse(JsonNode? response) : IData
{
    public List<GroupResponse> GetSearchResults { get; } =
        [.. response.Children("results").Select(group => new GroupResponseDeseializer(group).Response)];
}

public sealed class GetGroupTypeRequest() : PlainRequest<GetGroupTypeResponse>(GET, "/api/social/group/types/", answer => new(answer));

public sealed class GetGroupTypeResponse(JsonNode? response) : IData
{
    public List<GroupType> GroupTypes { get; } = [.. (response as JsonArray ?? []).OfType<JsonNode>().Select(GroupType.Read)];
}

public sealed class MyGroupsRequestAndResponse() : PlainRequest<MyGroupsResponse>(GET, GroupPath.Root, answer => new(answer));

public sealed class MyGroupsResponse(JsonNode? response) : IData
{
    public List<GroupData> GetGroups { get; } = [.. (response as JsonArray ?? []).OfType<JsonNode>().Select(group => GroupData.Read(group, true))];

    public string? ProfileName { get; set; }
}

public sealed class RetrieveGroupRequestAndResponse(int id)
    : PlainRequest<RetrieveGroupResponse>(GET, $"{GroupPath.Root}{id}/", answer => new(answer));

public sealed class RetrieveGroupResponse(JsonNode? response) : IData
{
    public GroupResponse GroupResponse { get; } = new GroupResponseDeseializer(response).Response;
}

public sealed class UpdateGroupRequestAndResponse(UpdateGroupRequestDto change)
    : PlainRequest<UpdateGroupResponse>(
        POST, $"{GroupPath.Root}{GroupPath.Escaped(change.GroupId)}/update_settings/", answer => new(answer), change.ToJson());

public sealed class DeleteGroupRequestAndResponse(int id)
    : PlainRequest<DeleteGroupResponse>(DELETE, $"{GroupPath.Root}{id}/", _ => new());

// Answers that say nothing: the body is not read.

public sealed class DeleteGroupResponse : IData;

/// <summary>Part of the group routes, though no operation sends it.</summary>
public sealed class GroupProfileRequest() : PlainRequest<GroupProfileResponse>(GET, GroupPath.Root, _ => new());

public sealed class GroupProfileResponse : IData;
