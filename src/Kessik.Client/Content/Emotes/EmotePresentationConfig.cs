using Features.LayerOne.Sound;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Content.Emotes;

/// <summary>How one emote looks and flies. Its name is matched, in any letter case, with the match item's.</summary>
public abstract record EmotePresentationConfig(string emoteName, Sprite emoteIcon)
{
    public Sprite? emoteCouponIcon { get; init; }
    public float movingDurationInSeconds { get; init; } = 0.9f;
    public float remainOnPlayerDurationInSeconds { get; init; } = 1.5f;
    public bool hasRotationAnimation { get; init; }
    public bool hasZAxisAnimation { get; init; } = true;
    public bool hasHitSound { get; init; } = true;
    public SoundType hitSfx { get; init; } = SoundType.CardPlace;
}

public sealed record SpriteEmotePresentationConfig(string emoteName, Sprite emoteIcon, Sprite emoteSprite)
    : EmotePresentationConfig(emoteName, emoteIcon);

/// <summary>An emote that moves as it flies. Only the rig and the clip of its hit are played.</summary>
public sealed record SkeletalEmotePresentationConfig(string emoteName, Sprite emoteIcon, Rig skeletonDataAsset, string hitAnimationName)
    : EmotePresentationConfig(emoteName, emoteIcon)
{
    public bool hasHitAnimation { get; init; } = true;
    public bool hasThrowingAnimation { get; init; }
    public string throwingAnimationName { get; init; } = "";
    public bool hasPreAnimation { get; init; }
    public string preAnimationName { get; init; } = "";
}

/// <summary>The configurations of the emotes that the game draws, and the picture of any other.</summary>
public sealed class EmotePresentationConfigRepository(Sprite defaultSprite, IReadOnlyList<EmotePresentationConfig> configs)
{
    /// <summary>The emotes drawn in Art/Emotes, each file named as its item.</summary>
    public static EmotePresentationConfigRepository Shipped => field ??= new(
        Art("heart"),
        [
            Flat("heart") with { hasRotationAnimation = false, hitSfx = SoundType.OpenPopup },
            Flat("tomato") with { hasRotationAnimation = true, hitSfx = SoundType.Fart },
            Flat("egg") with { hasRotationAnimation = true, hitSfx = SoundType.CardPlace },
            Flat("slipper") with { hasRotationAnimation = true, movingDurationInSeconds = 0.7f, hitSfx = SoundType.HardError },
            Flat("kiss") with { hitSfx = SoundType.OpenPopup },
            Flat("bomb") with { hasRotationAnimation = true, movingDurationInSeconds = 1.1f, hitSfx = SoundType.GunFire },
        ]);

    public Sprite defaultSprite { get; } = defaultSprite;

    public IReadOnlyList<EmotePresentationConfig> emotePresentationConfigs { get; } = configs;

    public EmotePresentationConfig? FindEmotePresentationConfig(string emoteName) => emotePresentationConfigs
        .FirstOrDefault(config => config.emoteName.ToLowerInvariant() == emoteName.ToLowerInvariant());

    public Sprite GetDefaultSprite() => defaultSprite;

    private static SpriteEmotePresentationConfig Flat(string name) => new(name, Art(name), Art(name));

    private static Sprite Art(string name) => Resources.Load<Sprite>($"Art/Emotes/{name}");
}
