using Kessik.Client.Content.Rewards;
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

/// <summary>The donated package's picture.</summary>
public sealed class DonationConfigItem
{
    public string? image { get; set; } = "";
}

/// <summary>A donated package.</summary>
public sealed class Package
{
    public int id { get; set; }

    public CurrencyModel currency { get; set; } = new();

    public string? name { get; set; } = "";

    public int amount { get; set; }

    public double xp_factor { get; set; }

    public DonationConfigItem config { get; set; } = new();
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
