namespace Kessik.Client.Social.Supporters.Model;

/// <summary>How the support was had, such as "honorary" or "reward".</summary>
public sealed class SupportPurchaseTypeAttribute(string purchaseType) : SupportBannerAttribute
{
    public readonly string PurchaseType = purchaseType;
}
