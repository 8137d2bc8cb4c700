using Newtonsoft.Json;
using Quick = System.Text.Json.Serialization;

namespace Kessik.HostRun.Rules.Night;

/// <summary>The morning's news. -1 stands for no bomb and no gun.</summary>
public sealed class DayAnnouncementData
{
    [JsonProperty(Required = Required.DisallowNull)]
    public List<int> lastNightKilledIds { get; set; } = [];

    public int bombedId { get; set; } = -1;

    public int bombPass { get; set; } = -1;

    public int gunCId { get; set; } = -1;

    public GunnerRole.BulletType bulletType { get; set; } = GunnerRole.BulletType.Null;

    public bool hasDieHardInquired { get; set; }

    public string? rorivaLetter { get; set; }

    /// <summary>The players whom the game master removed at the end of the night.</summary>
    [JsonProperty("gkpipd", Required = Required.DisallowNull)]
    [Quick.JsonPropertyName("gkpipd")]
    public List<int> godKickPlayerIds { get; set; } = [];

    /// <summary>Whether news read from the wire names only players of a table with this many seats.</summary>
    public bool Fits(int playerCount) =>
        lastNightKilledIds.Concat(godKickPlayerIds).All(id => id >= 0 && id < playerCount)
        && Math.Min(bombedId, gunCId) >= -1
        && Math.Max(bombedId, gunCId) < playerCount;
}
