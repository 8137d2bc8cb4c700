using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>What the shop's services say when their work fails.</summary>
public static class GroupShopToasts
{
    public const float Seconds = 3;

    public static void Error() => Show(GroupStaticTexts.Error);

    public static void Show(string text) =>
        ServiceLocator.Find<Ui.Toasts.ToastController>().FireToast(text, Seconds, Ui.Toasts.TriggerPlace.Instantly);
}
