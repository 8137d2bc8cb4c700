using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>One level as seen by a group or by a member.</summary>
public sealed class GroupLevelModel
{
    public int ID { get; set; }

    public string? Name { get; set; } = "";

    /// <summary>The experience at which the level starts.</summary>
    public int Threshold { get; set; }

    public JsonNode? Data { get; set; }

    public int AdditionalMemberReward { get; set; }

    public string? DiscountDuration { get; set; } = "";

    /// <summary>The lobby discount as a fraction: 0.2 for 20 percent.</summary>
    public double Discount { get; set; }

    public JsonNode? RewardPackage { get; set; }
}
