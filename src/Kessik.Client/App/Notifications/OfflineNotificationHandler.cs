using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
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

/// <summary>The settings of the offline notifications, which have none of their own.</summary>
public sealed class OfflineNotificationConfig : ComponentFeatureConfig
{
    public OfflineNotificationConfig() : base(() => new OfflineNotificationHandler())
    {
    }
}

/// <summary>The device's local notifications.</summary>
public interface OfflineNotification
{
    void SendNotification(string title, string message, TimeSpan timeSpan);

    void CancellAllNotifications();
}

/// <summary>
/// A desktop has nothing that would deliver a notification for a game that is closed, so the game keeps them itself while it
/// runs, and one that falls due is shown as a toast.
/// </summary>
public sealed class SimpleOfflineNotificationManager(SceneObject owner) : OfflineNotification
{
    private const float ToastSeconds = 8;

    private readonly List<Routine> scheduled = [];

    public void SendNotification(string title, string message, TimeSpan timeSpan) => scheduled.Add(owner.After(
        Yield.RealSeconds(timeSpan.TotalSeconds), () => Toast.Show($"{title}\n{message}", ToastSeconds)));

    public void CancellAllNotifications()
    {
        scheduled.ForEach(routine => routine.Stop());
        scheduled.Clear();
    }
}

/// <summary>Of the candidates that share a delay, one is picked at random, so there is one notification for each delay.</summary>
public sealed class OfflineNotificationManager(OfflineNotification offlineNotification)
{
    public void SetNotifications(IReadOnlyList<SingleOfflineNotificationItemConfig> notifItemConfig)
    {
        CancelAllNotifications();
        foreach (var chosen in SetRandomOfflineNotificationForSimilarTimeSpans(notifItemConfig))
            offlineNotification.SendNotification(chosen.title, chosen.message, TimeSpan.FromHours(chosen.timeSpan));
    }

    public void CancelAllNotifications() => offlineNotification.CancellAllNotifications();

    /// <summary>The groups keep the order of their first candidates.</summary>
    public static List<SingleOfflineNotificationItemConfig> SetRandomOfflineNotificationForSimilarTimeSpans(
        IEnumerable<SingleOfflineNotificationItemConfig> list)
    {
        var random = new Random(Chance.Generator.Next());
        return [.. list.GroupBy(item => item.timeSpan).Select(rivals => rivals.ElementAt(random.Next(rivals.Count())))];
    }
}

/// <summary>Invites the player back while the game is away, and takes the invitations back when it returns.</summary>
public sealed class OfflineNotificationHandler : Component, Service
{
    private readonly OfflineNotificationManager offlineNotificationManager;

    private readonly List<SingleOfflineNotificationItemConfig> notifItemConfig =
    [
        new("چای‌خانه منتظرته", "یک صندلی سر میز برات نگه داشتیم.", 24),
        new("شهر به تو نیاز داره", "ریزوف‌ها دوباره دست به کار شدن.", 24),
        new("دلمون برات تنگ شده", "بیا یک دست بازی کنیم.", 72),
    ];

    public OfflineNotificationHandler() => offlineNotificationManager = new(new SimpleOfflineNotificationManager(this));

    public void AddNotificationToConfig(SingleOfflineNotificationItemConfig notification) => notifItemConfig.Add(notification);

    public void AddNotificationsToConfig(params IEnumerable<SingleOfflineNotificationItemConfig> notifications) =>
        notifItemConfig.AddRange(notifications);

    /// <summary>Schedules afresh. For a restricted player nothing changes, and what was scheduled stays.</summary>
    public void SetNotifications()
    {
        if (!PlayerRestriction.Applies())
            offlineNotificationManager.SetNotifications(notifItemConfig);
    }

    public void CancelAllNotifications() => offlineNotificationManager.CancelAllNotifications();

    public void OnApplicationPause(bool pause)
    {
        if (pause)
            SetNotifications();
        else
            CancelAllNotifications();
    }

    protected override void Awake()
    {
        SetNotifications();
        ServiceLocator.Register(this);
    }
}

/// <summary>Reminds the player of the starter pack shortly before its offer ends.</summary>
public sealed class OfflineNotificationHandlerStarterPack : Component, StarterPackReminder
{
    private readonly List<SingleOfflineNotificationItemConfig> _notificationConfigs =
        [new("بستهٔ شروع", "فرصت خرید بستهٔ شروع رو به پایانه.")];

    private OfflineNotificationHandler? _offlineNotificationHandler;

    public void SetNotification(float totalHours)
    {
        if (_notificationConfigs.Count == 0)
            return;
        _notificationConfigs.ForEach(reminder => reminder.timeSpan = totalHours);
        _offlineNotificationHandler ??= ServiceLocator.Find<OfflineNotificationHandler>();
        _offlineNotificationHandler.AddNotificationsToConfig(_notificationConfigs);
        _offlineNotificationHandler.SetNotifications();
    }

    protected override void Awake()
    {
        ServiceLocator.Register(this);
        _offlineNotificationHandler = ServiceLocator.FindOrNull<OfflineNotificationHandler>();
    }
}

/// <summary>
/// Reminds the player of tomorrow's daily reward: once in the morning and once in the evening, and of a milestone when
/// tomorrow's step has one.
/// </summary>
public sealed class OfflineNotificationHandlerDailyReward : Component, DailyRewardReminder
{
    private OfflineNotificationHandler? _offlineNotificationHandler;
    private Player.MetaData.MetaUtility_Service? _metaUtility;

    public List<SingleOfflineNotificationItemConfig> DailyRewardNextMorningNotificationConfigs { get; } =
    [
        new("جایزهٔ روزانه آماده است", "جایزهٔ امروزت توی چای‌خانه منتظره."),
        new("صبح بخیر!", "یک روز دیگه، یک جایزهٔ دیگه. بیا بگیرش."),
    ];

    public List<SingleOfflineNotificationItemConfig> DailyRewardNextAfterNoonNotificationConfigs { get; } =
    [
        new("جایزه‌ات هنوز منتظره", "جایزهٔ امروز رو نگرفتی؛ تا آخر شب وقت داری."),
        new("روزانه‌ات رو از دست نده", "سر بزن و جایزهٔ امروزت رو بردار."),
    ];

    public List<SingleOfflineNotificationItemConfig> DailyRewardNextMilestoneNotificationConfigs { get; } =
    [
        new("جایزهٔ بزرگ فردا", "فردا به یک جایزهٔ ویژهٔ ماهانه می‌رسی."),
    ];

    public void HandleNotification()
    {
        _offlineNotificationHandler ??= ServiceLocator.FindOrNull<OfflineNotificationHandler>();
        if (_offlineNotificationHandler is null)
            return;
        var now = (_metaUtility ??= ServiceLocator.FindOrNull<Player.MetaData.MetaUtility_Service>())?.GetDateTimeUtc() ?? Clock.UtcNow;
        var tomorrow = now.Date.AddDays(1);
        var morning = tomorrow.AddHours(Chance.Range(9, 15));
        var afternoon = tomorrow.AddHours(Chance.Range(18, 23));
        AddNotification(DailyRewardNextMorningNotificationConfigs, morning, now);
        AddNotification(DailyRewardNextAfterNoonNotificationConfigs, afternoon, now);
        var milestone = ServiceLocator.FindOrNull<Economy.DailyReward.DailyRewardRetrieverService>()
            ?.RetrieveDailyRewardContainerWithReadAccess<Economy.DailyReward.MileStoneDailyRewardContainer>();
        if (milestone?.DoesNextLevelHaveReward() == true)
            AddNotification(DailyRewardNextMilestoneNotificationConfigs, morning, now);
        _offlineNotificationHandler.SetNotifications();
    }

    protected override void Awake()
    {
        ServiceLocator.Register(this);
        _offlineNotificationHandler = ServiceLocator.FindOrNull<OfflineNotificationHandler>();
    }

    private void AddNotification(List<SingleOfflineNotificationItemConfig> configs, DateTime time, DateTime now)
    {
        var hours = (float)(time - now).TotalHours;
        configs.ForEach(config => config.timeSpan = hours);
        _offlineNotificationHandler!.AddNotificationsToConfig(configs);
    }
}
