namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The dot of a package not seen yet.</summary>
public sealed class NotificationBadgeUnityViewAttribute : ShopAttributeUnityView, ShopPackageNotificationViewAttribute
{
    protected override Node Arrange() => new Chip("جدید", Tone.Danger);
}
