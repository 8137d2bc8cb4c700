using Kessik.Client.App.Activation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.App.Notifications;

/// <summary>A candidate is shared: a feature that changes its delay moves every copy of it in the handler's list.</summary>
public sealed class SingleOfflineNotificationItemConfig(string title, string message, float timeSpan = 0)
{
    public string title { get; } = title;

    public string message { get; } = message;

    /// <summary>Hours from the moment of scheduling.</summary>
    public float timeSpan { get; set; } = timeSpan;
}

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

    public void AddNotificationToConfig(SingleOfflineNotificationItemConfig notification) => notifItemConfig.Add(notification);

    public void AddNotificationsToConfig(params IEnumerable<SingleOfflineNotificationItemConfig> notifications) =>
        notifItemConfig.AddRange(notifications);

    /// <summary>Cancels what is scheduled, and schedules afresh. For a restricted player nothing changes.</summary>
    public void SetNotifications()
    {
        if (ServiceLocator.FindOrNull<RestrictionService>()?.IsRestricted() == true)
            return;
        CancelAllNotifications();
        foreach (var chosen in SetRandomOfflineNotificationForSimilarTimeSpans(notifItemConfig))
            SendNotification(chosen.title, chosen.message, chosen.timeSpan);
    }

    public void CancelAllNotifications() => StopAllRoutines();

    protected override void Awake()
    {
        SetNotifications();
        ServiceLocator.Register(this);
    }

    private static IEnumerable<SingleOfflineNotificationItemConfig> SetRandomOfflineNotificationForSimilarTimeSpans(
        IEnumerable<SingleOfflineNotificationItemConfig> list) =>
        list.GroupBy(item => item.timeSpan).Select(rivals => Chance.Pick([.. rivals]));

    private void SendNotification(string title, string message, float hours) =>
        After(Yield.RealSeconds(hours * TimeSpan.SecondsPerHour), () => Toast.Show($"{title}\n{message}", ToastSeconds));
}

/// <summary>Reminds the player of the starter pack shortly before its offer ends.</summary>
public sealed class OfflineNotificationHandlerStarterPack : Component, Service
{
    private readonly List<SingleOfflineNotificationItemConfig> _notificationConfigs =
        [new("بستهٔ شروع", "فرصت خرید بستهٔ شروع رو به پایانه.")];

    public void SetNotification(float totalHours)
    {
        _notificationConfigs.ForEach(reminder => reminder.timeSpan = totalHours);
        var handler = ServiceLocator.Find<OfflineNotificationHandler>();
        handler.AddNotificationsToConfig(_notificationConfigs);
        handler.SetNotifications();
    }

    protected override void Awake() => ServiceLocator.Register(this);
}
