/*
 * Works out when to remind the player of each starter package still to be bought, and hands the
 * hours until then to StarterPackReminder. SetOfflineNotification walks the registry with one
 * reading of the clock, and NotifyAt picks the moment from the time left.
 */
using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

/// <summary>Schedules the reminder an hour before a package's last day ends, or a day before it ends.</summary>
public sealed class StarterPackNotificationImplementation : StarterPackNotificationService
{
    /// <summary>
    /// The fraction is 1/24 of a day, one hour. Both limits count, so exactly 24 hours belongs here
    /// and not to the longer case.
    /// </summary>
    public static bool IsItLessThanAnDay(TimeSpan remaining) => remaining.TotalDays >= 0.041666666666666664 && remaining.TotalDays <= 1;

    public static bool IsItMoreThanAnDay(TimeSpan remaining) => remaining.TotalDays > 1;

    /// <summary>An hour before the end of a package's last day, a day before a later end; none under an hour or after the end.</summary>
    public static DateTime? NotifyAt(DateTime end, DateTime now)
    {
        // With 30 hours left the reminder comes in 6 hours, a day before the end; with 5 hours
        // left it comes in 4.
        var remaining = end - now;
        if (remaining <= TimeSpan.Zero)
            return null;
        if (IsItLessThanAnDay(remaining))
            return end.AddHours(-1);
        return IsItMoreThanAnDay(remaining) ? end.AddDays(-1) : null;
    }

    /// <summary>
    /// Rounds down to whole hours: 6 hours 40 minutes give 6.
    /// </summary>
    public static int HoursUntil(DateTime notifyAt, DateTime now) => (int)Math.Floor((notifyAt - now).TotalHours);

    public void SetOfflineNotification(StarterPackRegistry registry)
    {
        var handler = ServiceLocator.FindOrNull<StarterPackReminder>();
        var now = StarterPackPresenter.GetCurrentDateTime();
        foreach (var package in registry.GetStarterPackages())
        {
            var status = package.GetStarterPackPackageStatus();
            if (!status.IsPackageAvailableForPurchase() || status.AlreadyPurchased())
                continue;
            var (end, id) = (package.GetFinishDateTime(), package.GetStarterPackPackageIdentity().GetID());
            if (NotifyAt(end, now) is not { } notifyAt)
                continue;
            // At exactly one hour left, NotifyAt returns the present moment, which is dropped
            // here.
            if (notifyAt >= end || notifyAt <= now)
            {
                Log.Info("[StarterPack Notification] Ignored Notification Call ID:" + string.Format("{0} | Notify At:{1} | Finish At:{2}", id, notifyAt, end));
                continue;
            }

            var hours = HoursUntil(notifyAt, now);
            // Without a reminder service nothing is scheduled, but the line below is still logged.
            handler?.SetNotification(hours);
            Log.Info("[StarterPack Notification]" + $" ID:{id} " + $"| Current : {now} " + $"| Remaining : {hours} "
                + $"| Notify At:{notifyAt - now} " + $"| Finish At:{end}");
        }
    }
}
