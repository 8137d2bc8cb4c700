using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>How the sections lay their packages out.</summary>
internal static class SectionLayouts
{
    /// <summary>Cards two to a row, from the right; a daily card is the taller.</summary>
    public static Node Cards(bool daily = false) =>
        new Grid(new(ShopPackageTemplates.CurrencyWidth, ShopPackageTemplates.CurrencyHeight + (daily ? Gap.Huge : 0)), Gap.Medium, 2);
}
