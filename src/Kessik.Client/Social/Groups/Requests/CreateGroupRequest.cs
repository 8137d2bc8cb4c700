/*
 * Creates a group from a filled-in form: the constructor turns the form into the body of a POST to
 * the group root, and the answer is read by the shared group deserializer into a GroupResponse.
 */
using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

/// <summary>
/// The converter uses int.Parse in the invariant culture, so "42" becomes the number 42; text that
/// is no integer, or one beyond int's range, makes int.Parse throw.
/// </summary>
public sealed class CreateGroupRequest(CreateGroupRequest.GroupCreationDto group)
    : PlainRequest<CreateGroupRequest.CreateGroupResponse>(POST, GroupPath.Root, answer => new(answer), new()
    {
        ["name"] = group.GroupName,
        ["info"] = group.Info,
        ["avatar_id"] = group.AvatarId,
        ["player_ids"] = GroupPath.Array(group.PlayerIds, id => int.Parse(id, CultureInfo.InvariantCulture)),
    })
{
    /// <summary>A new group: its name, description, avatar and the friends invited into it.</summary>
    public sealed class GroupCreationDto
    {
        /// <summary>Player ids in decimal digits.</summary>
        public List<string> PlayerIds { get; set; } = [];

        public string? AvatarId { get; set; } = "";

        public string? GroupName { get; set; } = "";

        public string? Info { get; set; } = "";
    }

    public sealed class CreateGroupResponse(JsonNode? answer) : IData
    {
        public GroupResponse GroupDto { get; } = new GroupResponseDeseializer(answer).Response;
    }
}
