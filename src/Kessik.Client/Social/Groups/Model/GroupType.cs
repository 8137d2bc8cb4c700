using Features.LayerThree.Group.Records;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>The kind of a group and its limits and prices.</summary>
public sealed class GroupType
{
    public int Id { get; set; }

    /// <summary>The type's code; a new group is of the type "normal".</summary>
    public string? Type { get; set; } = "";

    public string? Name { get; set; } = "";

    public int MembersLimit { get; set; }

    public int AdminLimit { get; set; }

    public int PinnedMessagesLimit { get; set; }

    public int OwnerMinimumCup { get; set; }

    public bool IsSearchable { get; set; }

    public string? InvitationLink { get; set; } = "";

    public Cost GroupCreationCost { get; set; } = new();

    public Cost Change_Name_Cost { get; set; } = new();

    /// <summary>Reads a type object: the group's "type", or an entry of the list of types.</summary>
    public static GroupType Read(JsonNode? type) => new()
    {
        Id = type.GetInt("id"),
        Type = type.GetString("type"),
        Name = type.GetString("name"),
        MembersLimit = type.GetInt("members_limit"),
        AdminLimit = type.GetInt("admin_limit"),
        PinnedMessagesLimit = type.GetInt("pinned_messages_limit"),
        OwnerMinimumCup = type.GetInt("owner_minimum_cup"),
        IsSearchable = type.GetBoolean("is_searchable"),
        InvitationLink = type.GetString("invitation_link"),
        GroupCreationCost = Cost.Read(type.Child("cost")),
        Change_Name_Cost = Cost.Read(type.Child("change_name_cost")),
    };
}
