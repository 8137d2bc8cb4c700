using Kessik.Client.Content.Avatars;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

public interface SupporterAvatarIconAttributeView : SupportBannerAttributeView
{
    /// <summary>Shows no face for none or a record that is not an avatar's picture.</summary>
    void SetAvatarIcon(AvatarIconAsset? asset);

    void SetOnClickAction(Action? action);

    void SetIntractable(bool state);
}

public interface SupportMottoAttributeView : SupportBannerAttributeView
{
    void SetMotto(string text);
}

public interface SupporterTagElementView : SupportBannerAttributeView
{
    void SetTag(string tag);

    void SetOwnerCosmeticActivationState(bool state);
}

public interface SupportSubmitTimeAttributeView : SupportBannerAttributeView
{
    void SetTimeText(string text);
}

public interface SupportIdAttributeView : SupportBannerAttributeView
{
    void SetSupportId(int id);

    void SetOnClickAction(Action? action);
}

public interface SupporterSocialMediaAttributeView : SupportBannerAttributeView
{
    /// <summary>Adds one more icon at the end; icons are never taken away.</summary>
    void AddSocialMedia(SocialMediaIconAsset asset, Action? action);
}

public interface SupporterSocialMediaIconView
{
    void SetIconAsset(SocialMediaIconAsset asset);

    void SetOnClickAction(Action? action);
}

public interface MentionedPlayerNameElementView : SupportBannerAttributeView
{
    void SetPlayerName(string name);

    void SetNameBackground(MentionedPlayerNameBackgroundAsset asset);

    void SetPlayerNameButtonAction(Action? action);

    void SetIntractable(bool state);
}

public interface MentionedPlayerAvatarIconAttributeView : SupportBannerAttributeView
{
    void SetAvatarIcon(AvatarIconAsset? asset);

    void SetOnClickAction(Action? action);

    void SetIntractable(bool state);
}

public interface MentionedPlayerRelationAttributeView : SupportBannerAttributeView
{
    void SetRelationIconAsset(RelationIconAsset asset);
}

public interface RepliedSupportAttributeView : SupportBannerAttributeView
{
    void SetRepliedText(string text);

    void SetRepliedSectionBackgroundAsset(RepliedSupportBackgroundAsset asset);

    void SetOnClickAction(Action? action);

    /// <summary>Also shows the "more" mark only while it can be tapped.</summary>
    void SetIntractable(bool state);
}

public interface SupportReactionsSectionAttributeView : SupportBannerAttributeView
{
    /// <summary>A new chip at the end, filed under its slug; its icon is the caller's to set.</summary>
    SupportReactionView CreateReaction(string reactAmountText, bool isMyReaction, Action? onClickReaction, string reactionSlug);

    /// <exception cref="KeyNotFoundException">No chip is filed under that slug.</exception>
    void RemoveReaction(string reactionName);
}

public interface SupportReactionAdderAttributeView : SupportBannerAttributeView
{
    /// <exception cref="ArgumentNullException">The action is none.</exception>
    void SetPlusButonAction(Action action);

    /// <summary>Where the bubble of reactions opens.</summary>
    ViewPlacement GetPlusButtonViewPlacement();
}

public interface SupportReportAttributeView : SupportBannerAttributeView
{
    void SetReportAction(Action? action);
}

public interface SupportInfoButtonView : SupportBannerAttributeView
{
    void SetInfoButtonAction(Action? action);
}
