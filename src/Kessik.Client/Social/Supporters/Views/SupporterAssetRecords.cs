using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Engine.Drawing;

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

// The records the containers hand out, of exactly these classes, since the views read the sprite from them.

public sealed class SupporterNameBackgroundSpriteAsset(string id, Sprite? backgroundSprite) : SupporterNameBackgroundAsset
{
    public Sprite? BackgroundSprite { get; set; } = backgroundSprite;

    public string GetIdentifier() => id;
}

public sealed class SupportTypeBannerSpriteAsset(string id, Sprite? sprite) : SupportTypeBannerAsset
{
    public string GetIdentifier() => id;

    public Sprite? GetIcon() => sprite;
}

public sealed class SupportInfoTypeSpriteAsset(string id, Sprite? sprite) : SupportInfoTypeAsset
{
    public string GetIdentifier() => id;

    public Sprite? GetIcon() => sprite;
}

public sealed class RepliedSupportBackgroundSpriteAsset(string id, Sprite? sprite) : RepliedSupportBackgroundAsset
{
    public string GetIdentifier() => id;

    public Sprite? GetBackground() => sprite;
}

public sealed class RelationIconSpriteAsset(string id, Sprite? sprite) : RelationIconAsset
{
    public string GetIdentifier() => id;

    public Sprite? GetIcon() => sprite;
}

public sealed class ReactionIconSpriteAsset(string id, Sprite? sprite) : ReactionIconAsset
{
    public string GetIdentifier() => id;

    public Sprite? GetSprite() => sprite;
}

public sealed class MentionedPlayerNameBackgroundSpriteAsset(string id, Sprite? backgroundSprite) : MentionedPlayerNameBackgroundAsset
{
    public Sprite? BackgroundSprite { get; set; } = backgroundSprite;

    public string GetIdentifier() => id;
}

public sealed class BottomPanelBackgroundSpriteAsset(string id, Sprite? backgroundSprite) : BottomPanelBackgroundAsset
{
    public Sprite? BackgroundSprite { get; } = backgroundSprite;

    public string GetIdentifier() => id;
}

/// <summary>A network's icon, shipped with the game.</summary>
public sealed class SocialMediaIconSpriteAsset(SocialMediaType id, Sprite? sprite) : SocialMediaIconAsset
{
    public SocialMediaType id { get; } = id;

    public Sprite? sprite { get; } = sprite;

    public SocialMediaType GetIdentifier() => id;

    public Sprite? GetSprite() => sprite;
}
