namespace Kessik.Client.Player.Accounts;

/// <summary>Another player's profile. Readers that know more than the constructor takes add it with an initialiser.</summary>
public sealed record OtherUserProfileDataStructure(
    int ID, string? ProfileName, string? AvatarId, int CupCount, int CityWins, int RizovWins, int RorivaWins, string? QuorvelID,
    bool? IsSearchable = null, string? ProfileTheme = null, string? ClanTagName = null)
{
    public string? Username { get; init; }
    public string? FirstName { get; init; }
    public string? LastName { get; init; }
    public int Xp { get; init; }
    public int Level { get; init; }
    public int CityLoses { get; init; }
    public int RizovLoses { get; init; }
    public int RorivaLoses { get; init; }
}

/// <summary>The summary of the player's own profile that the HUD hands to the profile popup.</summary>
public sealed record ProfileDataStructure(
    string avatarID, string profileName, string playerLevel, string playerRank, string trophyAmount,
    string playerWinsAsRizov, string playerWinsAsCity, string playerWinsAsRoriva);
