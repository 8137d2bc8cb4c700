using Features.LayerThree.Group;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Friends;

/// <summary>The players who asked to join a group, for its managers.</summary>
public sealed class GetGroupJoinRequestsRequest(int groupId)
    : PlainRequest<GetGroupJoinRequestsRespone>(GET, $"/api/social/group/{groupId}/received_join_request/", answer => new(answer));

/// <summary>A list whose every element's "user" is the asking player.</summary>
public sealed class GetGroupJoinRequestsRespone(JsonNode? answer) : IData
{
    public List<GroupProfiles> GroupJoinRequestList { get; } =
        [.. (answer as JsonArray ?? []).OfType<JsonNode>().Select(element => new GroupProfilesDeserializer(element.Child("user")).Response)];

    public List<GroupProfiles> GetFriendRequestsList() => GroupJoinRequestList;
}
