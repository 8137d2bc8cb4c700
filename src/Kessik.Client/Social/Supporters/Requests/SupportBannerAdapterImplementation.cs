/*
 * Turns server records into models that are lists of attributes, where a missing or blank value
 * means a missing attribute and not an empty one. Both public banner conversions end in Convert,
 * which builds the full list and calls ConvertToRepliedSupportBannerModel for the banner that was
 * answered. The two share the helpers for time and purchase, supporter and mentioned player, so a
 * change in a helper shows in full and reduced models alike. No state is kept between calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>
/// Builds a banner model from a record, each attribute only from the keys that carry it, in a fixed order: core, supporter,
/// social links, reactions (always), mentioned player, reply, report (always).
/// </summary>
public sealed class SupportBannerAdapterImplementation : SupportBannerAdapter
{
    /// <summary>
    /// A null page or null results give an empty list, and OfType drops null entries: a page of [a,
    /// null, b] gives two models, a before b.
    /// </summary>
    public List<SupportBannerModel> ConvertToSupportBannerModels(SupportDtos? dtos) =>
        dtos?.Results is not { } results ? [] : [.. results.OfType<SupportBannerDto>().Select(Convert)];

    public SupportBannerModel? ConvertToSupportBannerModel(SupportBannerDto? dto) => dto is null ? null : Convert(dto);

    private SupportBannerModel Convert(SupportBannerDto dto)
    {
        var attributes = new List<SupportBannerAttribute>();
        if (dto.Id is { } id)
            attributes.Add(new SupportIdAttribute(id));
        if (!IsBlank(dto.Message))
            attributes.Add(new SupportMottoAttribute(dto.Message));
        if (!IsBlank(dto.SupportType))
            attributes.Add(new SupportTypeAttribute(dto.SupportType));
        AddTimeAndPurchase(attributes, dto.ApprovalDate, dto.Reason);

        if (dto.Player is { } player)
        {
            AddSupporter(attributes, player);
            // A clan without a tag still adds the attribute, with an empty tag. The role is
            // compared exactly, so "Owner" does not count as the owner.
            if (player.Clan is { } clan)
                attributes.Add(new SupporterTagAttribute(clan.Tag ?? "", clan.Role == "owner"));
        }

        var socials = new List<SocialMediaDto>();
        foreach (var (type, link) in new[] { (SocialMediaType.Instagram, dto.InstagramLink), (SocialMediaType.Telegram, dto.TelegramLink), (SocialMediaType.Rubika, dto.RubikaLink) })
        {
            if (!IsBlank(link))
                socials.Add(new() { Type = type, Link = link });
        }

        if (socials.Count > 0)
            attributes.Add(new SupporterSocialMediaAttribute(socials));

        // Counts below 1 are dropped, the highest come first, and equal counts go by slug in
        // ordinal order, so the result does not hang on the dictionary's order or the culture. For
        // example a=2, d=2, c=0, b=5 gives b 5, a 2, d 2.
        var reactions = (dto.Reactions ?? []).Where(reaction => reaction.Value >= 1)
            .OrderByDescending(reaction => reaction.Value).ThenBy(reaction => reaction.Key, StringComparer.Ordinal)
            .Select(reaction => new ReactionData { ReactionSlug = reaction.Key, Amount = reaction.Value }).ToList();
        // Added even when the list is empty, and the player's own reaction is passed on as it
        // came, null included.
        attributes.Add(new SupportReactionsAttribute(reactions, dto.MyReaction));

        AddMentioned(attributes, dto.MentionedUser, dto.MentionType);
        // A reply without an id converts to null, which leaves the attribute out while the rest of
        // the banner is still built.
        if (dto.ReplyTo is { } reply && ConvertToRepliedSupportBannerModel(reply) is { } replied)
            attributes.Add(new RepliedSupportAttribute(replied));
        attributes.Add(new SupportReportAttribute());
        return new(attributes);
    }

    /// <summary>The reduced model of an answered banner; none for no record, or one without an id, which nothing could open.</summary>
    public SupportBannerModel? ConvertToRepliedSupportBannerModel(ReplyToDto? reply)
    {
        if (reply?.Id is not { } id)
            return null;
        var attributes = new List<SupportBannerAttribute> { new SupportIdAttribute(id) };
        if (!IsBlank(reply.Message))
            attributes.Add(new SupportMottoAttribute(reply.Message));
        if (!IsBlank(reply.SupportType))
            attributes.Add(new SupportTypeAttribute(reply.SupportType));
        if (reply.Player is { } player)
            AddSupporter(attributes, player);
        // Time and purchase come after the supporter here, whereas Convert adds them before it.
        AddTimeAndPurchase(attributes, reply.ApprovalDate, reply.Reason);
        AddMentioned(attributes, reply.MentionedUser, reply.MentionType);
        return new(attributes);
    }

    private static void AddTimeAndPurchase(List<SupportBannerAttribute> attributes, string? approvalDate, string? reason)
    {
        // A date that cannot be parsed adds no time and raises no error. The time is stored as
        // UTC, so 12:00 at +03:30 becomes 08:30; a text without an offset is taken as the device's
        // local time.
        if (!IsBlank(approvalDate)
            && DateTimeOffset.TryParse(approvalDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var approved))
        {
            attributes.Add(new SupportSubmitTimeAttribute(approved.UtcDateTime));
        }

        if (!IsBlank(reason))
            attributes.Add(new SupportPurchaseTypeAttribute(reason));
    }

    private static void AddSupporter(List<SupportBannerAttribute> attributes, PlayerDto player)
    {
        if (!IsBlank(player.ProfileName))
            attributes.Add(new SupporterNameAttribute(player.ProfileName, PlayerGoldenNameThemeReader.ReadThemeName(player.ProfileTheme)));
        // Needs both the player's id and a numeric avatar id. NumberStyles.None takes digits
        // alone, so "12" gives 12, while "-12" and " 12" give no avatar.
        if (player.Id is { } userId && AvatarOf(player.Avatar) is { } avatar)
            attributes.Add(new SupporterAvatarAttribute(userId, avatar));
    }

    /// <summary>
    /// The three attributes are independent: a mentioned player without a name can still bring a
    /// relation and an avatar. Without a mentioned player, the mention type alone adds nothing.
    /// </summary>
    private static void AddMentioned(List<SupportBannerAttribute> attributes, MentionedUserDto? mentioned, string? mentionType)
    {
        if (mentioned is null)
            return;
        if (!IsBlank(mentioned.ProfileName))
            attributes.Add(new MentionedPlayerUsernameAttribute(mentioned.ProfileName, mentioned.Id));
        if (!IsBlank(mentionType))
            attributes.Add(new MentionedPlayerRelationAttribute(mentionType));
        if (AvatarOf(mentioned.Avatar) is { } avatar)
            attributes.Add(new MentionedPlayerAvatarAttribute(mentioned.Id, avatar, mentioned.QuorvelId ?? ""));
    }

    // An avatar id that is not a decimal integer names no picture, so it adds no avatar.
    private static int? AvatarOf(AvatarDto? avatar) =>
        !IsBlank(avatar?.Current) && int.TryParse(avatar.Current, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>
    /// The attribute tells the compiler that the text is not null once this returns false, which
    /// lets callers pass it on without a further check.
    /// </summary>
    private static bool IsBlank([NotNullWhen(false)] string? text) => string.IsNullOrWhiteSpace(text);
}
