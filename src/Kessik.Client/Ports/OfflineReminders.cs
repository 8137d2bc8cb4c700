using Kessik.Core.Services;

namespace Kessik.Client.Ports;

// The reminders that reach the player while the game is closed, which the offers ask for and the app's notifications answer.

/// <summary>Reminds the player that a starter pack still on sale ends soon.</summary>
public interface StarterPackReminder : Service
{
    /// <param name="totalHours">How long from now the reminder is shown.</param>
    void SetNotification(float totalHours);
}

/// <summary>Reminds the player of the next daily reward, once today's is claimed.</summary>
public interface DailyRewardReminder : Service
{
    void HandleNotification();
}
