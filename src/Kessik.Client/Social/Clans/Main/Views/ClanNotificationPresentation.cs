namespace Kessik.Client.Social.Clans.Main;

/// <summary>The join-request count on the button that leads to them.</summary>
public sealed class ClanNotificationPresentation(Ui.Kit.Badge badge)
{
    public Ui.Kit.Badge notificationCounterText { get; } = badge;

    public bool IsShown => notificationCounterText.Count > 0;

    public void Show(int count) => notificationCounterText.Count = count;
}
