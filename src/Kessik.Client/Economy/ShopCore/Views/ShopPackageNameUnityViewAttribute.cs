/*
 * Shows the package's name in one heading that starts empty; text and colour are written straight
 * to it, and the inherited reset only hides it, so the old text stays until replaced.
 */
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Views;

public sealed class ShopPackageNameUnityViewAttribute : ShopAttributeUnityView, ShopPackageNameAttributeView
{
    public Subheading packageNameText { get; } = new("", Tone.Primary);

    public void SetPackageName(string packageName) => packageNameText.Text = packageName;

    public void SetTextColor(PackageColor fontColor) => packageNameText.Color = fontColor.ToColor();

    protected override Node Arrange() => packageNameText;
}
