/*
 * Forwards to the controller, looked up in the service locator at each call, so it must be
 * registered first; these toasts join the Instantly queue.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Ui.Toasts;

/// <summary>The short way to the <see cref="ToastController"/>.</summary>
public static class Toast
{
    public const float UsualSeconds = 3;

    public static void Show(ToastKey key, float duration = UsualSeconds) =>
        ServiceLocator.Find<ToastController>().FireToast(key, duration);

    public static void Show(string text, float duration = UsualSeconds) =>
        ServiceLocator.Find<ToastController>().FireToast(text, duration);
}
