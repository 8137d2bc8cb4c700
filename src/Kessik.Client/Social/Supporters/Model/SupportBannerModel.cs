namespace Kessik.Client.Social.Supporters.Model;

/// <summary>One fact about a banner. A banner holds only the facts it has; a view hides the element of a missing one.</summary>
public interface SupportBannerAttribute;

/// <summary>
/// A supporter's banner as a bag of facts, in the order they were added. It keeps the list it is given: whoever shares the
/// model sees a change made to one of its attributes, as reacting does.
/// </summary>
public sealed class SupportBannerModel(List<SupportBannerAttribute> attributes)
{
    private readonly List<SupportBannerAttribute> attributes = attributes;

    /// <summary>The first attribute of that kind; none when the banner has none.</summary>
    public T? GetAttribute<T>() where T : class, SupportBannerAttribute
    {
        foreach (var attribute in attributes)
        {
            if (attribute is T found)
                return found;
        }
        return null;
    }

    public List<SupportBannerAttribute> GetAllAttributes() => attributes;
}

/// <summary>The server's number of the banner, for reacting, replying, cancelling and its shown id.</summary>
public sealed class SupportIdAttribute(int id) : SupportBannerAttribute
{
    public readonly int Id = id;
}

public sealed class SupportMottoAttribute(string motto) : SupportBannerAttribute
{
    public readonly string Motto = motto;
}

/// <summary>The slug of the support type: the tier, its theme and its badge.</summary>
public sealed class SupportTypeAttribute(string supportType) : SupportBannerAttribute
{
    public readonly string SupportType = supportType;
}

/// <summary>When the banner was approved, in UTC.</summary>
public sealed class SupportSubmitTimeAttribute(DateTime submitTime) : SupportBannerAttribute
{
    public readonly DateTime SubmitTime = submitTime;
}

/// <summary>How the support was had, such as "honorary" or "reward".</summary>
public sealed class SupportPurchaseTypeAttribute(string purchaseType) : SupportBannerAttribute
{
    public readonly string PurchaseType = purchaseType;
}

public sealed class SupporterNameAttribute(string name, string? profileTheme) : SupportBannerAttribute
{
    public readonly string Name = name;

    /// <summary>The supporter's golden-name theme; none or empty for a plain name.</summary>
    public readonly string? ProfileTheme = profileTheme;
}

public sealed class SupporterAvatarAttribute(int userId, int avatarId) : SupportBannerAttribute
{
    public readonly int UserId = userId;
    public readonly int AvatarId = avatarId;
}

/// <summary>The supporter's clan tag, and whether the supporter owns the clan.</summary>
public sealed class SupporterTagAttribute(string tag, bool isOwner) : SupportBannerAttribute
{
    public readonly string Tag = tag;
    public readonly bool IsOwner = isOwner;
}

/// <summary>The links that are set, Instagram, Telegram and Rubika in that order.</summary>
public sealed class SupporterSocialMediaAttribute(List<SocialMediaDto> socialsData) : SupportBannerAttribute
{
    public readonly List<SocialMediaDto> SocialsData = socialsData;
}

/// <summary>
/// The counts on the banner and the local player's own reaction. The one attribute that changes after it is made: reacting
/// raises, lowers, removes or appends entries in place.
/// </summary>
public sealed class SupportReactionsAttribute(List<ReactionData> reactionsData, string? mySelectedReactionSlug)
    : SupportBannerAttribute
{
    public string? MySelectedReactionSlug = mySelectedReactionSlug;
    public readonly List<ReactionData> ReactionsData = reactionsData;
}

public sealed class MentionedPlayerUsernameAttribute(string username, int userId) : SupportBannerAttribute
{
    public readonly string Username = username;
    public readonly int UserId = userId;
}

/// <summary>The slug of the mention type, the sign between the supporter and the mentioned player.</summary>
public sealed class MentionedPlayerRelationAttribute(string relationType) : SupportBannerAttribute
{
    public readonly string RelationType = relationType;
}

public sealed class MentionedPlayerAvatarAttribute(int userId, int avatarId, string organizationId) : SupportBannerAttribute
{
    public readonly int AvatarId = avatarId;
    public readonly int UserId = userId;

    /// <summary>The mentioned player's public player code.</summary>
    public readonly string OrganizationId = organizationId;
}

/// <summary>
/// The banner this one answers, reduced: always its id, perhaps its motto, type, supporter, time, purchase type and mention,
/// never links, tag, reactions, report or a further reply.
/// </summary>
public sealed class RepliedSupportAttribute(SupportBannerModel repliedSupport) : SupportBannerAttribute
{
    public readonly SupportBannerModel RepliedSupport = repliedSupport;
}

/// <summary>The banner may be reported: it shows the report button.</summary>
public sealed class SupportReportAttribute : SupportBannerAttribute;

public sealed class ReactionData
{
    public string ReactionSlug = "";

    /// <summary>How many players gave it.</summary>
    public int Amount;
}

public sealed class SocialMediaDto
{
    public SocialMediaType Type;

    /// <summary>The whole address of the profile, as the banner keeps it.</summary>
    public string Link = "";
}

public enum SocialMediaType
{
    Instagram = 0,
    Telegram = 1,
    Rubika = 2,
}

/// <summary>The place a list of banners is asked for.</summary>
public enum SupportBannerSection
{
    SupportTab = 0,
    MainMenu = 1,
    MatchMaking = 2,
}

/// <summary>The look a banner is drawn in.</summary>
public enum SupportBannerStyle
{
    SupportTab = 0,
    MainMenu = 1,
    MatchMaking = 2,
}
