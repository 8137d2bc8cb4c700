using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Dialogs;

/// <summary>
/// One dialog at a time on the table. A dialog that only tells something (a night's report, an inquiry's answer) gives way
/// to whatever opens after it; while the player is asked for a choice, one that only tells waits until the choice is made
/// or gone, and is then shown if its time has not run out.
/// </summary>
public static class TableDialogs
{
    private static readonly List<(PopupView Dialog, bool Informative)> Shown = [];
    private static readonly List<(PopupView Dialog, Action Open)> Waiting = [];

    /// <summary>The dialogs on the table now, the latest last.</summary>
    public static IReadOnlyList<PopupView> Open
    {
        get
        {
            Prune();
            return [.. Shown.Select(entry => entry.Dialog)];
        }
    }

    /// <summary>
    /// A dialog asks to open: those that only told something close, and the dialog opens now, or, if it only tells and a
    /// choice is on the table, once no choice is left. <paramref name="open"/> shows it.
    /// </summary>
    public static void Opening(PopupView dialog, bool informative, Action open)
    {
        Prune();
        Forget(dialog);
        if (informative && Shown.Any(entry => !entry.Informative))
        {
            dialog.Node.Active = false;
            Waiting.Add((dialog, open));
            return;
        }
        Show(dialog, informative, open);
    }

    /// <summary>A dialog closes: it leaves the table, and what waited for a choice to end may open.</summary>
    public static void Closed(PopupView dialog)
    {
        Forget(dialog);
        Prune();
        if (Shown.Any(entry => !entry.Informative) || Waiting.Count == 0)
            return;
        // Only the latest of those that waited is still news; the older ones go unseen.
        var (latest, open) = Waiting[^1];
        foreach (var (older, _) in Waiting.Take(Waiting.Count - 1))
            older.Node.Destroy();
        Waiting.Clear();
        latest.Node.Active = true;
        Show(latest, informative: true, open);
    }

    private static void Show(PopupView dialog, bool informative, Action open)
    {
        var told = Shown.Where(entry => entry.Informative).Select(entry => entry.Dialog).ToList();
        Shown.RemoveAll(entry => entry.Informative);
        Shown.Add((dialog, informative));
        foreach (var older in told)
            older.ClosePopup();
        open();
    }

    private static void Forget(PopupView dialog)
    {
        Shown.RemoveAll(entry => ReferenceEquals(entry.Dialog, dialog));
        Waiting.RemoveAll(entry => ReferenceEquals(entry.Dialog, dialog));
    }

    // A dialog destroyed by its own time-out, or of a table that is gone, is no longer on the table.
    private static void Prune()
    {
        Shown.RemoveAll(entry => entry.Dialog.IsDestroyed || !entry.Dialog.Node.ActiveInTree);
        Waiting.RemoveAll(entry => entry.Dialog.IsDestroyed || entry.Dialog.Node.Parent?.ActiveInTree != true);
    }
}
