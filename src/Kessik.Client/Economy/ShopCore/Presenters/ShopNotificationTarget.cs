using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>A package on the shop's page with a notification the player has not seen: where it is, and its badge.</summary>
public sealed class ShopNotificationTarget(Node target, string notificationIdentifier, ShopPackageNotificationViewAttribute? notificationView)
{
    public Node Target { get; } = target;

    public string NotificationIdentifier { get; } = notificationIdentifier;

    public ShopPackageNotificationViewAttribute? notificationView { get; } = notificationView;

    public bool IsVisibleInHierarchy() => Target is { IsDestroyed: false, ActiveInTree: true };

    public void HideBadge() => notificationView?.SetActivationState(false);
}
