using Kessik.Client.Economy.Rewards.Receiver;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.App.Composition;

/// <summary>The reward receiver's configuration as the game ships it: its overlay, its item views, and where rewards fly.</summary>
public static class ShippedRewardReceiver
{
    public static void Register() => Resources.Register(RewardReceiverServiceInstaller.CONFIG_RESOURCE_PATH, Config);

    /// <param name="supporters">The supporters' pictures; by default those the server names, with the shipped ones as defaults.</param>
    public static RewardReceiverServiceConfig Config() => Config(new SupporterAssetProvider());

    public static RewardReceiverServiceConfig Config(SupporterAssetProvider supporters)
    {
        var currency = new Template<ScreenCurrencyRewardItemView>(() => new(), "CurrencyReward");
        var asset = new Template<ScreenAssetRewardItemView>(() => new(), "AssetReward");
        return new()
        {
            presentationRootPrefab = new Template<ScreenRewardPresentationRootView>(() => new(), "RewardPresentation"),
            currencyRewardPrefabs = [.. new[] { "coin", "gem", "coupon", "star" }.Select(id => new CurrencyPrefabBinding(id, currency))],
            assetRewardPrefabs = [.. Enum.GetValues<AssetType>().Select(type => new AssetPrefabBinding(type, asset))],
            supporterRewardPrefab = new Template<ScreenSupporterRewardItemView>(() => new(), "SupporterReward"),
            currenciesImageConfig = CurrenciesImageConfig.Shipped,
            supporterAssetProvider = supporters,
            fallbackSprite = KitArt.Of(Emblem.Gift),
            destinationBindings = [new("coin", "coin"), new("gem", "gem"), new("avatar", "avatar")],

            // Wide enough that the reward at the centre, grown, keeps its amount clear of the ring round it; the tighter
            // spacing lets a narrow window keep that radius.
            timings = new() { circleRadius = 250, minItemSpacing = 220 },
        };
    }
}
