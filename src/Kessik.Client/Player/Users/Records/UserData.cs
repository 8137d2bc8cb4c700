/*
 * Declares the shape of a player's profile answer for Newtonsoft.Json. ServerRecord carries the
 * settings that its derived records inherit: keys in snake_case, and nulls skipped. A property
 * whose key is not its own name in that form states the key itself.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Kessik.Client.Player.Users.Records;

/// <summary>A record that is read by its snake_case keys; one that is missing or null leaves the default.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public abstract class ServerRecord;

/// <summary>The player's record as the meta server sends it. The user model is built from the first few members.</summary>
public sealed class UserData : ServerRecord
{
    /// <summary>
    /// An int here is 0 both when the server sends 0 and when it leaves the key out. Where that
    /// difference matters the member must be nullable, as in UserMaturityData.
    /// </summary>
    public int Id { get; init; }
    public int Cup { get; init; }
    public int Xp { get; init; }
    public string? QuorvelId { get; init; }
    public string? MobileNumber { get; init; }
    public string? ProfileName { get; init; }
    public string? Frame { get; init; }
    public string? Nameplate { get; init; }
    /// <summary>
    /// The avatar comes as an object with its id under "current", while Frame and Nameplate are
    /// bare ids.
    /// </summary>
    [JsonProperty("avatar")] public UserAvatarData? UserAvatarData { get; init; }
    /// <summary>
    /// Left as a raw token because the shape varies; PlayerGoldenNameThemeReader reduces it to a
    /// name. For example, [{"slug":"gold"}] gives "gold", and a number gives null.
    /// </summary>
    public JToken? ProfileTheme { get; init; }
    /// <summary>
    /// A missing key or a null keeps the initial true, so the theme is hidden only when the server
    /// sends false.
    /// </summary>
    public bool VisibleNameTheme { get; init; } = true;
    public string? Username { get; init; }
    public string? Email { get; init; }
    public string? Uuid { get; init; }
    public string? FirstName { get; init; }
    public string? LastName { get; init; }
    public string? DateJoined { get; init; }
    public string? BlockReason { get; init; }
    /// <summary>
    /// The capital B makes the key "un_block_time"; renamed to UnblockTime, the property would look
    /// for "unblock_time" and stay null.
    /// </summary>
    public string? UnBlockTime { get; init; }
    public string? DcBlockTime { get; init; }
    public string? Mode { get; init; }
    public string? ActiveDevice { get; init; }
    public string? CurrentVersion { get; init; }
    public string? Background { get; init; }
    public long NextAdsVideoTime { get; init; }
    /// <summary>
    /// A long here, though the level and cohort records read the same key as a DateTime, so the
    /// member cannot move to the shared base.
    /// </summary>
    public long UpdatedTime { get; init; }
    public long CreatedTime { get; init; }
    public int Gender { get; init; }
    public int AgeRange { get; init; }
    public int DcBlockLevel { get; init; }
    public int ClientVersion { get; init; }
    public int AdsCount { get; init; }
    public int Score { get; init; }
    public int LiberalWins { get; init; }
    public int LiberalLoses { get; init; }
    public int FascismWins { get; init; }
    public int FascismLoses { get; init; }
    public int IndependentWins { get; init; }
    public int IndependentLoses { get; init; }
    public int SessionNumber { get; init; }
    public int CurrentBundle { get; init; }
    public bool IsVerified { get; init; }
    public bool IsBlocked { get; init; }
    public bool LiveLogging { get; init; }
    public bool IsSearchable { get; init; }
    public bool ReceiveGroupInvites { get; init; }
    public bool BoughtStarterPack { get; init; }
    public List<int>? InvitedPlayers { get; init; }
    public List<UserWalletData>? Wallet { get; init; }
    /// <summary>
    /// Without the stated key this would be read from "user_credentials_data"; the parts below
    /// state theirs for the same reason.
    /// </summary>
    [JsonProperty("credentials")] public UserCredentialsData? UserCredentialsData { get; init; }
    [JsonProperty("asset")] public UserAssetData? UserAssetData { get; init; }
    [JsonProperty("cohort")] public UserCohortData? UserCohortData { get; init; }
    [JsonProperty("level")] public UserLevelData? UserLevelData { get; init; }
    [JsonProperty("maturity_level")] public UserMaturityData? UserMaturityData { get; init; }
}
