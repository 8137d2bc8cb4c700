/*
 * Names each kind of supporter picture by an interface of its own, which callers pass to
 * SupporterAssetProvider.GetAssetContainer to get the container. The provider answers with the
 * first in its list that implements the interface, so the derived, empty interfaces matter: they
 * tell apart containers that serve the same asset type in different styles.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Views;

// What a banner's setupers ask the supporters' asset provider for. A lookup that fails answers none.

public interface SupporterNameBackgroundAssetContainer : AssetContainer<SupporterNameBackgroundAsset, string>;

/// <summary>A banner's background, in whichever style the container serves.</summary>
public interface SupportBannerBackgroundAssetContainer : AssetContainer<SupportTypeBannerAsset, string>;

/// <summary>
/// Asking for this type picks out the tab's container; asking for the base gives whichever banner
/// background container is listed first.
/// </summary>
public interface SupportTabBannerBackgroundAssetContainer : SupportBannerBackgroundAssetContainer;

public interface MatchMakingSupportBannerBackgroundAssetContainer : SupportBannerBackgroundAssetContainer;

public interface RepliedSupportBackgroundAssetContainer : AssetContainer<RepliedSupportBackgroundAsset, string>;

/// <summary>
/// Shares its asset type with the match making one below, so a setuper can handle either through
/// the base.
/// </summary>
public interface RepliedSupportTabBackgroundAssetContainer : RepliedSupportBackgroundAssetContainer;

public interface RepliedMatchMakingSupportBackgroundAssetContainer : RepliedSupportBackgroundAssetContainer;

public interface MentionedPlayerNameBackgroundAssetContainer : AssetContainer<MentionedPlayerNameBackgroundAsset, string>;

/// <summary>
/// Implemented by SupportTabMentionedPlayerNameBackgroundUnityAssetContainer, which reads the
/// theme's full style.
/// </summary>
public interface SupportTabMentionedPlayerNameBackgroundAssetContainer : MentionedPlayerNameBackgroundAssetContainer;

public interface MatchMakingMentionedPlayerNameBackgroundAssetContainer : MentionedPlayerNameBackgroundAssetContainer;

public interface BottomSectionBackgroundAssetContainer : AssetContainer<BottomPanelBackgroundAsset, string>;

public interface RelationIconAssetContainer : AssetContainer<RelationIconAsset, string>;

public interface ReactionIconAssetContainer : AssetContainer<ReactionIconAsset, string>;

public interface SupportInfoTypeBannerAssetContainer : AssetContainer<SupportInfoTypeAsset, string>;

/// <summary>
/// Keyed by the network's enum value, not by a string; SupporterAssetProvider.Shipped gives its
/// container one asset for each value.
/// </summary>
public interface SocialMediaIconAssetContainer : AssetContainer<SocialMediaIconAsset, SocialMediaType>;
