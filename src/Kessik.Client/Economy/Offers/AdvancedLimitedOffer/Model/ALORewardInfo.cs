/*
 * Describes the reward picture and its amount label; SetFromClient picks between the sprite
 * collection and the client's own avatar or sticker assets.
 */
using Kessik.Engine.Drawing;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALORewardInfo
{
    [JsonProperty("set_from_client")] public bool SetFromClient { get; set; }
    [JsonProperty("has_amount")] public bool HasAmount { get; set; }
    [JsonProperty("amount_text")] public string? AmountText { get; set; }
    [JsonIgnore] public Sprite? RewardSpriteInternal { get; set; }

    /// <summary>"avatar", "sticker", "coupon", "gem", "coin" or "package".</summary>
    [JsonIgnore] public string? AssetType { get; set; }

    /// <summary>
    /// Looked up among avatars or stickers, as AssetType says.
    /// </summary>
    [JsonIgnore] public string? AssetId { get; set; }
    [JsonProperty("reward_image")] public ImageElement? RewardImage { get; set; }
}
