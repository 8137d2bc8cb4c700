using Kessik.Client.Content.Rewards;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

public sealed class GroupMemberLeaderboardDto
{
    public OtherUserProfileDataStructure User { get; set; } = new(0, "", "", 0, 0, 0, 0, "");

    public string? Role { get; set; } = "";

    public int Xp { get; set; }

    public string? Nickname { get; set; } = "";

    public int Rank { get; set; }
}

/// <summary>The configuration of a donated package: its picture, which the history and the group's chat show.</summary>
public sealed class DonationConfigItem
{
    public string image { get; set; } = "";

    /// <summary>A configuration as the server writes it; one that is missing, null or holds no picture has an empty one.</summary>
    internal static DonationConfigItem Read(JsonNode config) => new() { image = config.Text("image") };
}

/// <summary>
/// A package of the group shop as a donation names it: in a page of the group's donations, and in the social socket's event
/// of a donation, which reads it through <see cref="PackageJsonConverter"/> by the same reader.
/// </summary>
[System.Text.Json.Serialization.JsonConverter(typeof(PackageJsonConverter))]
public sealed class Package
{
    public int id { get; set; }

    public CurrencyModel currency { get; set; } = new();

    public string name { get; set; } = "";

    public int amount { get; set; }

    public double xp_factor { get; set; }

    public DonationConfigItem config { get; set; } = new();

    /// <summary>
    /// A package as the server writes it. A member that is missing reads as nothing, as a withdrawn package names its id
    /// alone; a currency or a configuration that is null or no object reads as an empty one.
    /// </summary>
    internal static Package Read(JsonNode package) => new()
    {
        id = package.GetInt("id"),
        currency = CurrencyModel.Read(package.Child("currency")),
        name = package.Text("name"),
        amount = package.GetInt("amount"),
        xp_factor = package.GetDouble("xp_factor"),
        config = DonationConfigItem.Read(package.Child("config")),
    };
}

public sealed class DonationHistoryModel
{
    public int Id { get; set; }

    public Package Package { get; set; } = new();

    public OtherUserProfileDataStructure Player { get; set; } = new(0, "", "", 0, 0, 0, 0, "");

    public string? CreatedTime { get; set; } = "";

    /// <summary>The donor is the local player.</summary>
    public bool IsForThisPlayer { get; set; }
}

public sealed class DonationHistoryModelResponse
{
    public int Count { get; set; }

    public string? Next { get; set; }

    public string? Previous { get; set; }

    public JsonArray Results { get; set; } = new();
}
