/*
 * Reads a player's id, name and current avatar from one JSON user object, once, at construction.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

public sealed class GroupProfilesDeserializer(JsonNode? user)
{
    public GroupProfiles Response { get; } = new()
    {
        profile_name = user.Text("profile_name"),
        id = user.GetInt("id"),
        avatar = user.Child("avatar").Text("current"),
    };
}
