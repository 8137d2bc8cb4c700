namespace Kessik.Client.Economy.ShopCore.Supporters;

/// <summary>What a supporter package's purchase leads to in one shop mode.</summary>
public interface SupporterPresentationStrategy
{
    void Execute();
}

/// <summary>Bought for oneself: the banner's panel opens.</summary>
public sealed class NormalShopModeSupporterPresentationStrategy(SupporterPanelOpener supporterPanelOpener) : SupporterPresentationStrategy
{
    public void Execute() => supporterPanelOpener.OpenSupporterPanel();
}

/// <summary>Bought as a gift: the banner is the receiver's to write, and nothing opens.</summary>
public sealed class GiftingModeSupporterPresentationStrategy : SupporterPresentationStrategy
{
    public void Execute() { }
}
