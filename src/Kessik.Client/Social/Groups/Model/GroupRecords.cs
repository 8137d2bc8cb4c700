using Kessik.Client.Player.Accounts;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group.Records;

// The parts of a group whose plain names other features use as well, kept in a namespace of their own.

/// <summary>A price: an amount of a currency, by the currency's type number.</summary>
public sealed class Cost
{
    public int Amount { get; set; }

    public int Currency { get; set; }

    public int Id { get; set; }

    public static Cost Read(JsonNode? cost) =>
        new() { Amount = cost.GetInt("amount"), Currency = cost.GetInt("currency"), Id = cost.GetInt("id") };
}

/// <summary>One member of a group, with their role and levels.</summary>
public sealed class Member()
{
    public Member(
        OtherUserProfileDataStructure user, string role, int status, int xp, string nickname, GroupLevelModel currentLevel,
        GroupLevelModel nextLevel) : this() =>
        (User, Role, Status, XP, Nickname, CurrentLevel, NextLevel) = (user, role, status, xp, nickname, currentLevel, nextLevel);

    public OtherUserProfileDataStructure User { get; set; } = new(0, "", "", 0, 0, 0, 0, "");

    /// <summary>"owner", "admin", or an ordinary member's role.</summary>
    public string? Role { get; set; } = "";

    /// <summary>Presence: anything but 0 shows the member as online.</summary>
    public int Status { get; set; }

    /// <summary>What the member has earned for the group.</summary>
    public int XP { get; set; }

    public GroupLevelModel CurrentLevel { get; set; } = new();

    public GroupLevelModel NextLevel { get; set; } = new();

    public string? Nickname { get; set; } = "";
}

/// <summary>One item that the group owns.</summary>
public sealed class Inventory
{
    public int Id { get; set; }

    public Asset Type { get; set; } = new();

    public int Amount { get; set; }
}

public sealed class Asset
{
    /// <summary>A group shop item type.</summary>
    public int Type { get; set; }

    public string? Name { get; set; } = "";

    public int Priority { get; set; }

    /// <summary>The asset's "data", kept as its text; nothing reads it.</summary>
    public JsonNode? Data { get; set; }

    public int Id { get; set; }
}

/// <summary>A group's own money.</summary>
public sealed class Wallet
{
    public List<Currency> currencies { get; set; } = [];

    public sealed class Currency
    {
        public int type { get; set; }

        public string? name { get; set; } = "";

        public int priority { get; set; }

        public string? image { get; set; } = "";

        public int amount { get; set; }
    }
}
