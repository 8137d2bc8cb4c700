using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>One of the player's groups, as the groups tab lists them.</summary>
public sealed class GroupData
{
    public string? Name { get; set; } = "";

    public string? Image { get; set; } = "";

    public string? Info { get; set; } = "";

    public int Id { get; set; }

    /// <summary>"owner", "admin" or an ordinary member's role.</summary>
    public string? myRole { get; set; } = "";

    /// <summary>0, 1 or 2; the groups tab orders and marks its rows by it.</summary>
    public int Status { get; set; }

    /// <summary>The server's level id.</summary>
    public int Level { get; set; }

    public List<string> AdminsId { get; set; } = [];

    public int Inventory { get; set; }

    public int Active_matches { get; set; }

    internal static GroupData Read(JsonNode group, bool withStatus) => new()
    {
        Name = group.Text("name"),
        Image = group.Child("image").Text("current"),
        Info = group.Text("info"),
        Id = group.GetInt("id"),
        myRole = group.Text("my_role"),
        Status = withStatus ? group.GetInt("status") : 0,
        Level = group.Child("level").GetInt("id"),
        Active_matches = withStatus ? group.GetInt("active_matches") : 0,
    };
}
