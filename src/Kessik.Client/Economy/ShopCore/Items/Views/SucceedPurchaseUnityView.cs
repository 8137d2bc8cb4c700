namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>What a purchase granted, played as the purchase succeeds: in once, through its clip, and out.</summary>
public class SucceedPurchaseUnityView : FadingOnceAnimationUnityView;
