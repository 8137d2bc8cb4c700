using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Views;

// The pictures that dress a banner, each record by what it is looked up with: a support type's slug, a relation's or a
// reaction's slug, an info row's type, a social network. The banner views read the sprite from the record's own class.

public interface SupporterNameBackgroundAsset : Asset<string>;

public interface SupportTypeBannerAsset : Asset<string>;

public interface SupportInfoTypeAsset : Asset<string>;

public interface RepliedSupportBackgroundAsset : Asset<string>;

public interface RelationIconAsset : Asset<string>;

public interface ReactionIconAsset : Asset<string>;

public interface MentionedPlayerNameBackgroundAsset : Asset<string>;

public interface BottomPanelBackgroundAsset : Asset<string>;

public interface SocialMediaIconAsset : Asset<SocialMediaType>;
