using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>A coin or gem package that gives more than it shows: both amounts, the shown one crossed by the bonus.</summary>
public sealed class ShopPackageWithDiscountPresenter : ShopPackagePresenter
{
    public Label displayAmountText { get; } = new Caption("", Tone.Quiet);

    public override ShopPackagePresenter Setup(ShopPackage packageData, Action<string>? OnPurchaseButtonClick)
    {
        base.Setup(packageData, OnPurchaseButtonClick);
        displayAmountText.Text = Kessik.Engine.Localization.Persian.Number((long)(packageData.items.FirstOrDefault()?.displayAmount ?? 0)) + " + هدیه";
        return this;
    }

    protected override Node Extra() => displayAmountText;

    protected override bool ShowsCurrencyPicture => true;
}
