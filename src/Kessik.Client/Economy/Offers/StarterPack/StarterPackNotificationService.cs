/*
 * Contract for scheduling reminders about the packages in a registry.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

public interface StarterPackNotificationService : Service
{
    void SetOfflineNotification(StarterPackRegistry registry);
}
