/*
 * Keeps a static set of popups, filled and emptied through Register and Unregister, so that they
 * can be closed together. CloseAll counts down one completion per popup and calls back when the
 * count reaches zero.
 */
namespace Kessik.Client.Ui.Popups;

/// <summary>The popups that are enabled now, whoever opened them.</summary>
public static class PopupRegistry
{
    private static readonly HashSet<BasePopup> active = [];

    public static int Count => active.Count;

    public static void Register(BasePopup? popup)
    {
        if (popup.IsAlive())
            active.Add(popup);
    }

    public static void Unregister(BasePopup? popup)
    {
        // Checks only for null, so a popup that is no longer alive can still be taken out.
        if (popup is not null)
            active.Remove(popup);
    }

    /// <summary>Closes them all with their animations, and calls back after the last.</summary>
    public static void CloseAll(float closeDelay = 0.1f, Action? onAllClosed = null)
    {
        // A copy, so that popups unregistering as they close cannot change the set under the loop.
        var popups = active.Where(static popup => popup.IsActiveAndEnabled).ToList();
        var remaining = popups.Count;
        if (remaining == 0)
            onAllClosed?.Invoke();

        foreach (var popup in popups)
        {
            try
            {
                popup.Close(OneClosed, closeDelay);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // A popup that throws counts as closed; otherwise the count would stay above zero
                // and the callback would not come.
                OneClosed();
            }
        }

        void OneClosed()
        {
            if (--remaining == 0)
                onAllClosed?.Invoke();
        }
    }

    public static void CloseAllImmediate(Action? onAllClosed = null) => CloseAll(0, onAllClosed);
}
