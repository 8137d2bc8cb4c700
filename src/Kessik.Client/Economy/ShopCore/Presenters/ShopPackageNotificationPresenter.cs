using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// The "new" badge of a package with an unseen notification, and its place in the list the shop's page scrolls to. Disposed as
/// its card goes back to the pool, it takes the card out of that list.
/// </summary>
public sealed class ShopPackageNotificationPresenter : Presenter, IDisposable
{
    private Node? target;

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        if (view.RetrieveAttributeView<ShopPackageNotificationViewAttribute>() is not { } notification)
        {
            Log.Warning("skipped because the ShopPackageNotificationViewAttribute is null");
            return Task.CompletedTask;
        }

        target = (view as Component)?.Node ?? (notification as Component)?.Node;
        if (model is BaseShopPackageModel && model.GetAttribute<ShopPackageNotificationAttribute>() is { } attribute
            && !string.IsNullOrWhiteSpace(attribute.NotificationIdentifier))
        {
            notification.SetActivationState(true);
            ShopNotificationScrollTargetRegistry.Register(target, attribute.NotificationIdentifier, notification);
            Log.Info("ShopPackageNotificationViewAttribute has shown for " + attribute.NotificationIdentifier);
        }
        else
        {
            notification.SetActivationState(false);
            ShopNotificationScrollTargetRegistry.Unregister(target);
        }

        return Task.CompletedTask;
    }

    public void Dispose() => ShopNotificationScrollTargetRegistry.Unregister(target);
}
