/*
 * Creates the whole set of element views for one card, whatever its style uses. A style has to do
 * two things with a part: return it from ListElements, so that it can be found and reset, and
 * place its Node in Arrange, so that it is on the card. The fields are readonly, so what is set on
 * a part stays with the same instance.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>One of each element a card can show; a style lists and lays out those it uses.</summary>
public sealed class SupportBannerParts
{
    public readonly SupportIdAttributeUnityView id = new();
    public readonly SupporterNameAttributeUnityView name = new();
    public readonly SupportMottoAttributeUnityView motto = new();
    public readonly SupporterTagElementUnityView tag = new();
    public readonly SupporterAvatarIconAttributeUnityView avatar = new();
    public readonly SupportPurchaseTypeAttributeUnityView purchaseType = new();
    public readonly SupportSubmitTimeAttributeUnityView submitTime = new();
    public readonly SupporterSocialMediaAttributeUnityView socials = new();
    public readonly MentionedPlayerAvatarIconAttributeUnityView mentionedAvatar = new();
    public readonly MentionedPlayerNameElementUnityView mentionedName = new();
    public readonly SupportReportAttributeUnityView report = new();
    public readonly RepliedSupportAttributeUnityView reply = new();
    public readonly MentionedPlayerRelationAttributeUnityView relation = new();
    public readonly SupportTypeAttributeUnityView badge = new();
    public readonly SupportReactionsSectionAttributeUnityView reactions = new();
    public readonly SupportReactionAdderAttributeUnityView reactionAdder = new();
    public readonly SupportInfoButtonUnityView info = new();
}
