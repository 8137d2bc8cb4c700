/*
 * Shows a message as a toast for ToastSeconds, looking up the ToastController anew at each call.
 */
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

public sealed class ToastDisplayerImplementation : ToastMessageDisplayer
{
    public const float ToastSeconds = 3;

    public void ShowToastMessage(string message) =>
        ServiceLocator.Find<ToastController>().FireToast(message, ToastSeconds, TriggerPlace.Instantly);
}
