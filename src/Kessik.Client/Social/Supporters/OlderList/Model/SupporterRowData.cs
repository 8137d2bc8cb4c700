using Kessik.Client.Ports;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>One supporter's panel: a row of the older list, the player's own unused package, or a panel being written.</summary>
public sealed class SupporterRowData
{
    public SupporterRowData()
    {
    }

    public SupporterRowData(
        string name, int userId, string motto, string time, string telegramId, string instagramId, string rubikaId, string avatarId,
        ClanDigstedDTO? clanDigstedDto, string type, bool isUsed, int packageId, string? profileTheme)
    {
        (this.name, this.userId, this.motto, this.time) = (name, userId, motto, time);
        (this.telegramId, this.instagramId, this.rubikaId, this.avatarId) = (telegramId, instagramId, rubikaId, avatarId);
        (ClanDigstedDto, this.type, this.isUsed, this.packageId, this.profileTheme) = (clanDigstedDto, type, isUsed, packageId, profileTheme);
    }

    public ClanDigstedDTO? ClanDigstedDto { get; set; }

    public string? name;
    public int userId;

    /// <summary>-1 in the rows of a list.</summary>
    public int packageId;

    /// <summary>The banner a list's row shows, which a report names; 0 where the answer gives none.</summary>
    public int supportId;
    public string? motto;
    public string? time;

    // The supporter's handles on the three networks, not their addresses.
    public string? telegramId;
    public string? instagramId;
    public string? rubikaId;
    public string? avatarId;
    public string? profileTheme;

    /// <summary>"purchase", "reward" or "honorary".</summary>
    public string? type;
    public bool isUsed = true;
}
