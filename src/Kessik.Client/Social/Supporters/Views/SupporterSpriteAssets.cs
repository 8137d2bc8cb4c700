/*
 * Pairs a lookup identifier with the sprite found for it, one class for each kind of banner
 * picture. A container builds the record, and a view casts the interface it receives back to the
 * class here to reach the sprite, so a view's cast and its container's class must change together.
 * The sprite may be null, and the records pass that on without a substitute.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

// The records the containers hand out, of exactly these classes, since the views read the sprite from them.

public sealed class SupporterNameBackgroundSpriteAsset(string id, Sprite? backgroundSprite) : SupporterNameBackgroundAsset
{
    /// <summary>
    /// Starts as the constructor's sprite and can be replaced later; the identifier stays as it
    /// was.
    /// </summary>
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
    /// <summary>
    /// Fixed at construction, unlike the two name backgrounds, whose sprite can be set again.
    /// </summary>
    public Sprite? BackgroundSprite { get; } = backgroundSprite;

    public string GetIdentifier() => id;
}

/// <summary>A network's icon, shipped with the game.</summary>
public sealed class SocialMediaIconSpriteAsset(SocialMediaType id, Sprite? sprite) : SocialMediaIconAsset
{
    /// <summary>
    /// In this initializer the name means the constructor's parameter, while in GetIdentifier it
    /// means this property; the sprite below works the same way.
    /// </summary>
    public SocialMediaType id { get; } = id;

    public Sprite? sprite { get; } = sprite;

    public SocialMediaType GetIdentifier() => id;

    public Sprite? GetSprite() => sprite;
}
