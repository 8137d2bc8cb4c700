/*
 * Fills a card's name label from the package's attributes without waiting, so the task it returns
 * is already complete; a card with no name view is left alone.
 */
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>The package's name, in the colour its art asks for; hidden when it has none.</summary>
public sealed class ShopPackageNamePresenter : Presenter
{
    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var nameView = view.RetrieveAttributeView<ShopPackageNameAttributeView>();
        var name = model.GetAttribute<ShopPackageNameAttribute>();
        if (name is not null)
        {
            nameView?.SetPackageName(name.Name);
            if (model.GetAttribute<VisualConfigsAttribute>()?.GetAttribute<PackageNameFontColorAttribute>() is { } color)
                nameView?.SetTextColor(color.FontColor);
        }

        // Set on both paths, so a reused card hides the label. Only a missing attribute hides it,
        // not an empty name.
        nameView?.SetActivationState(name is not null);
        return Task.CompletedTask;
    }
}
