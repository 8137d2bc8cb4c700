using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;

namespace Kessik.Client.Social.Tv;

/// <summary>
/// What a failure of an item or a player slot does: one toast a second for each of the two kinds, then the popup of the random
/// tab closes and its loading overlay goes.
/// </summary>
public static class RizovTvErrorHandler
{
    public const float ToastSeconds = 3, CloseDelay = 0.1f;
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);
    private static readonly Dictionary<string, DateTime> LastErrors = [];

    public static void Handle(string kind, Popup_RizovTv? popup)
    {
        var now = Clock.UtcNow;
        if (!LastErrors.TryGetValue(kind, out var last) || now - last > Quiet)
            ServiceLocatorToasts().FireToast(RizovTvStrings.CommonError, ToastSeconds, TriggerPlace.Instantly);
        LastErrors[kind] = now;
        popup?.IfAlive()?.Close(null, CloseDelay);
        LoadingOverlay.Hide();
    }

    private static ToastController ServiceLocatorToasts() => Kessik.Core.Services.ServiceLocator.Find<ToastController>();
}
