using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.App.Notifications;

/// <param name="timeSpan">Hours from the moment of scheduling.</param>
public sealed record SingleOfflineNotificationItemConfig(string title, string message, float timeSpan);

/// <summary>
/// Invites the player back. Of the candidates that share a delay, one is picked at random. A desktop has nothing that would
/// deliver a notification for a game that is closed, so one that falls due while the game is still open is shown as a toast.
/// </summary>
public sealed class OfflineNotificationHandler : Component, Service
{
    private const float ToastSeconds = 8;

    private readonly List<SingleOfflineNotificationItemConfig> notifItemConfig =
    [
        new("چای‌خانه منتظرته", "یک صندلی سر میز برات نگه داشتیم.", 24),
        new("شهر به تو نیاز داره", "ریزوف‌ها دوباره دست به کار شدن.", 24),
        new("دلمون برات تنگ شده", "بیا یک دست بازی کنیم.", 72),
    ];

    public void AddNotificationsToConfig(params IEnumerable<SingleOfflineNotificationItemConfig> notifications) =>
        notifItemConfig.AddRange(notifications);

    /// <summary>Cancels what is scheduled, and schedules afresh.</summary>
    public void SetNotifications()
    {
        CancelAllNotifications();
        foreach (var (title, message, hours) in notifItemConfig.GroupBy(item => item.timeSpan)
            .Select(rivals => Chance.Pick([.. rivals])))
            After(Yield.RealSeconds(hours * TimeSpan.SecondsPerHour), () => Toast.Show($"{title}\n{message}", ToastSeconds));
    }

    public void CancelAllNotifications() => StopAllRoutines();

    protected override void Awake()
    {
        SetNotifications();
        ServiceLocator.Register(this);
    }
}

/// <summary>Reminds the player of the starter pack shortly before its offer ends.</summary>
public sealed class OfflineNotificationHandlerStarterPack : Component, Service
{
    private static readonly SingleOfflineNotificationItemConfig Reminder =
        new("بستهٔ شروع", "فرصت خرید بستهٔ شروع رو به پایانه.", 0);

    public void SetNotification(float totalHours)
    {
        var handler = ServiceLocator.Find<OfflineNotificationHandler>();
        handler.AddNotificationsToConfig(Reminder with { timeSpan = totalHours });
        handler.SetNotifications();
    }

    protected override void Awake() => ServiceLocator.Register(this);
}
