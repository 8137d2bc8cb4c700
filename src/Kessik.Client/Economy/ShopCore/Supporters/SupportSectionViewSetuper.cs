using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Supporters;

/// <summary>Builds a supporter package's ribbon and tier badge under the support view's two places.</summary>
public interface SupportSectionViewSetuper
{
    void Setup(string supportType, ViewPlacement purchaseTypeAttributeViewPlacement, ViewPlacement supportTypeAttributeViewPlacement);
}
