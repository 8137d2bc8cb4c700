using Features.LayerOne.Sound;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>Something bought in the match's shop, which flies into the buyer's seat.</summary>
public interface ShopItemAsset : Asset<string>;

public interface ShopItemAssetContainer : AssetContainer<string, ShopItemAsset?>;

/// <summary>How one item of the match's shop looks as it flies to its buyer.</summary>
public record ShopItemPresentationConfig(string shopItemName, Sprite shopItemIcon, SoundType hitSfx);

public sealed record SpineShopItemPresentationConfig(string shopItemName, Sprite shopItemIcon, SoundType hitSfx)
    : ShopItemPresentationConfig(shopItemName, shopItemIcon, hitSfx);

public sealed class ShopItemSpriteAsset(SpineShopItemPresentationConfig config) : ShopItemAsset
{
    public SpineShopItemPresentationConfig config { get; } = config;

    public string GetIdentifier() => config.shopItemName;

    public SpineShopItemPresentationConfig GetConfig() => config;
}

/// <summary>The items of the match's shop, found by name in any letter case.</summary>
public sealed class ShopItemUnityAssetContainer(IReadOnlyList<ShopItemPresentationConfig> shopItemPresentationConfigs)
    : UnityAssetContainer, ShopItemAssetContainer
{
    public ShopItemUnityAssetContainer() : this(
    [
        Item("coin", "Art/Emblems/coin"),
        Item("gem", "Art/Emblems/gem"),
        Item("ticket", "Art/Emblems/ticket"),
        Item("chest", "Art/Emblems/chest"),
        .. Kessik.Client.Content.Emotes.EmotePresentationConfigRepository.Shipped.emotePresentationConfigs
            .Select(emote => new SpineShopItemPresentationConfig(CouponPrefix + emote.emoteName, emote.emoteCouponIcon ?? emote.emoteIcon,
                SoundType.RewardReceiverWhoosh)),
    ])
    {
    }

    /// <summary>A coupon's currency is named after its emote: "coupon_tomato" pays for the tomato.</summary>
    public const string CouponPrefix = "coupon_";

    public IReadOnlyList<ShopItemPresentationConfig> shopItemPresentationConfigs { get; } = shopItemPresentationConfigs;

    public override void Initialize() => Log.Info("[ShopItemUnityAssetContainer] Initialize");

    public Task<ShopItemAsset?> GetAsset(string identifier)
    {
        var config = shopItemPresentationConfigs.FirstOrDefault(
            config => config.shopItemName.ToLowerInvariant() == identifier.ToLowerInvariant());
        return Task.FromResult<ShopItemAsset?>(config is SpineShopItemPresentationConfig spine ? new ShopItemSpriteAsset(spine) : null);
    }

    private static SpineShopItemPresentationConfig Item(string name, string art) =>
        new(name, Resources.Load<Sprite>(art), SoundType.RewardReceiverWhoosh);
}
