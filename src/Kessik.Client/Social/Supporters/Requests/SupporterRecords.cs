using Kessik.Client.Player.Users.Records;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Social.Supporters.Requests;

// The answers of the supporters' routes, as the JSON serializer reads them. A key that is missing or null leaves its field
// absent; keys not named here are ignored.

/// <summary>One page of banners, or of the player's unused packages; only whether <see cref="Next"/> is there is read.</summary>
public sealed class SupportDtos : ServerRecord
{
    [JsonProperty("count")] public int? Count { get; init; }
    [JsonProperty("next")] public string? Next { get; init; }
    [JsonProperty("previous")] public string? Previous { get; init; }
    [JsonProperty("results")] public List<SupportBannerDto?>? Results { get; init; }
}

/// <summary>An avatar as the server sends it: the id of the current one, in decimal.</summary>
public sealed class AvatarDto
{
    [JsonProperty("current")] public string? Current { get; init; }
}

public sealed class PlayerClanDto
{
    [JsonProperty("tag")] public string? Tag { get; init; }
    [JsonProperty("role")] public string? Role { get; init; }
}

public sealed class MaturityLevelDto
{
    [JsonProperty("id")] public int? Id { get; init; }
    [JsonProperty("index")] public int? Index { get; init; }
    [JsonProperty("start_maturity")] public int? StartMaturity { get; init; }
    [JsonProperty("next_level_start_maturity")] public int? NextLevelStartMaturity { get; init; }
}

/// <summary>The player a banner mentions.</summary>
public sealed class MentionedUserDto
{
    [JsonProperty("id")] public int Id { get; init; }
    [JsonProperty("quorvel_id")] public string? QuorvelId { get; init; }
    [JsonProperty("avatar")] public AvatarDto? Avatar { get; init; }
    [JsonProperty("profile_name")] public string? ProfileName { get; init; }
}

/// <summary>The pictures of a support type's large style, on the supporters' page.</summary>
public sealed class SupportTabTheme
{
    [JsonProperty("background")] public string? PanelBackgroundUrl { get; init; }
    [JsonProperty("badge")] public string? BadgeIconUrl { get; init; }
    [JsonProperty("reply_panel")] public string? ReplyPanelImageUrl { get; init; }
    [JsonProperty("purchase_type_ribbon")] public string? RibbonImageUrl { get; init; }
    [JsonProperty("supporter_name_background")] public string? SupporterNameBackgroundImageUrl { get; init; }
    [JsonProperty("mentioned_username_background")] public string? MentionedNameBackgroundImageUrl { get; init; }
    [JsonProperty("bottom_panel")] public string? BottomPanelBackgroundImageUrl { get; init; }
}

/// <summary>The pictures of a support type's compact style, on the match-making screen and the main page.</summary>
public sealed class MatchMakingSupportTheme
{
    [JsonProperty("background")] public string? PanelBackgroundUrl { get; init; }
    [JsonProperty("reply_panel")] public string? ReplyPanelImageUrl { get; init; }
    [JsonProperty("mentioned_username_background")] public string? MentionedNameBackgroundImageUrl { get; init; }
}

public sealed class SupportTheme
{
    [JsonProperty("full_style")] public SupportTabTheme? FullStyle { get; init; }
    [JsonProperty("compact_style")] public MatchMakingSupportTheme? CompactStyle { get; init; }
}

/// <summary>A tier of support.</summary>
public sealed class SupportTypeDto
{
    [JsonProperty("id")] public int? Id { get; init; }
    [JsonProperty("name")] public string? Name { get; init; }
    [JsonProperty("tier")] public int? Tier { get; init; }
    [JsonProperty("slug")] public string? Slug { get; init; }
    [JsonProperty("theme")] public SupportTheme? Theme { get; init; }
}

/// <summary>A relation between a supporter and the player a banner mentions.</summary>
public sealed class MentionRelationDto
{
    [JsonProperty("id")] public int? Id { get; init; }
    [JsonProperty("name")] public string? Name { get; init; }
    [JsonProperty("slug")] public string? Slug { get; init; }
    [JsonProperty("config")] public JToken? Config { get; init; }
    [JsonProperty("icon_url")] public string? IconUrl { get; init; }
}

/// <summary>A reaction a banner may be given.</summary>
public sealed class ReactionDto
{
    [JsonProperty("id")] public int? Id { get; init; }
    [JsonProperty("name")] public string? Name { get; init; }
    [JsonProperty("slug")] public string? Slug { get; init; }
    [JsonProperty("config")] public JToken? Config { get; init; }
    [JsonProperty("icon_url")] public string? IconUrl { get; init; }
}

/// <summary>One support type's row of the tiers' popup.</summary>
public sealed class SupportInfoDto
{
    [JsonProperty("image_url")] public string? ImageUrl { get; init; }
    [JsonProperty("description")] public string? Description { get; init; }
    [JsonProperty("support_type")] public string? SupportType { get; init; }
}

public sealed class SupportConfigDto
{
    [JsonProperty("Infos")] public List<SupportInfoDto?>? Infos { get; init; }
    [JsonProperty("info_description")] public string? InfoDescription { get; init; }
    [JsonProperty("purchase_types")] public Dictionary<string, string>? PurchaseTypes { get; init; }
    [JsonProperty("support_tiers")] public Dictionary<string, string>? SupportTiers { get; init; }
    [JsonProperty("support_tiers_char_limit")] public Dictionary<string, int>? SupportTiersCharLimit { get; init; }
    [JsonProperty("delay_between_main_menu_page_supports_rotation")] public int? DelayBetweenMainMenuPageSupportsRotation { get; init; }
    [JsonProperty("delay_between_matchmaking_page_supports_rotation")] public int? DelayBetweenMatchmakingPageSupportsRotation { get; init; }
    [JsonProperty("is_reactions_active")] public bool? IsReactionsActive { get; init; }
}

/// <summary>The feature's configuration.</summary>
public sealed class SupportConfigRootDto
{
    [JsonProperty("id")] public int? Id { get; init; }
    [JsonProperty("supporter_max_duration")] public double? SupporterMaxDuration { get; init; }
    [JsonProperty("config")] public SupportConfigDto? Config { get; init; }
}
