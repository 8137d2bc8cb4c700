using Kessik.Client.Content.Rewards;

namespace Features.LayerThree.Group;

/// <summary>A row of the table of group levels.</summary>
public sealed class GroupChunckResponse
{
    /// <summary>The level's number.</summary>
    public int Id { get; set; }

    /// <summary>The experience at which the level starts.</summary>
    public int Threshold { get; set; }

    /// <summary>The member places that the level grants.</summary>
    public int AdditionalMemberReward { get; set; }

    /// <summary>The lobby discount, as a fraction.</summary>
    public float Discount { get; set; }

    public string? Name { get; set; } = "";

    public List<PackageItem> RewardPackage { get; set; } = [];

    public DateTime DiscountDuration { get; set; }
}

/// <summary>A row of the table of member levels.</summary>
public sealed class MemberChunckResponse
{
    public int Id { get; set; }

    public int Threshold { get; set; }

    public int AdditionalMemberReward { get; set; }

    public string? Name { get; set; } = "";

    public List<PackageItem> RewardPackage { get; set; } = [];
}
