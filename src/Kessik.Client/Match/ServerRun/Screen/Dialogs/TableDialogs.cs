using System.Runtime.CompilerServices;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Dialogs;

/// <summary>
/// One dialog at a time on the table. A dialog that only tells something (a night's report, an inquiry's answer) gives way
/// to whatever opens after it; while the player is asked for a choice, one that only tells waits until the choice is made
/// or gone, and is then shown if it is still news. Each table keeps its own, on the layer that holds its dialogs.
/// </summary>
public static class TableDialogs
{
    private static readonly ConditionalWeakTable<Node, Layer> Layers = [];

    /// <summary>The dialogs shown now on the layer, the latest last.</summary>
    public static IReadOnlyList<PopupView> OpenOn(Node layer) =>
        Layers.TryGetValue(layer, out var dialogs) ? dialogs.Open : [];

    /// <summary>
    /// A dialog asks to open: those that only told something close, and the dialog opens now, or, if it only tells and a
    /// choice is on the table, once no choice is left. <paramref name="open"/> shows it.
    /// </summary>
    public static void Opening(PopupView dialog, bool informative, Action open)
    {
        if (dialog.Node.Parent is not { } layer)
        {
            open();
            return;
        }
        Layers.GetOrCreateValue(layer).Opening(dialog, informative, open);
    }

    /// <summary>A dialog closes: it leaves the table, and what waited for a choice to end may open.</summary>
    public static void Closed(PopupView dialog)
    {
        if (dialog.Node.Parent is { } layer && Layers.TryGetValue(layer, out var dialogs))
            dialogs.Closed(dialog);
    }

    private sealed class Layer
    {
        private readonly List<(PopupView Dialog, bool Informative)> shown = [];
        private readonly List<(PopupView Dialog, Action Open)> waiting = [];

        public IReadOnlyList<PopupView> Open
        {
            get
            {
                Prune();
                return [.. shown.Select(entry => entry.Dialog)];
            }
        }

        public void Opening(PopupView dialog, bool informative, Action open)
        {
            Prune();
            Forget(dialog);
            if (informative && shown.Any(entry => !entry.Informative))
            {
                dialog.Node.Active = false;
                waiting.Add((dialog, open));
                return;
            }
            Show(dialog, informative, open);
        }

        public void Closed(PopupView dialog)
        {
            Forget(dialog);
            Prune();
            if (shown.Any(entry => !entry.Informative) || waiting.Count == 0)
                return;
            // Only the latest of those that waited is still news; the older ones go unseen.
            var (latest, open) = waiting[^1];
            var older = waiting.Take(waiting.Count - 1).Select(entry => entry.Dialog).ToList();
            waiting.Clear();
            foreach (var stale in older)
                stale.Node.Destroy();
            latest.Node.Active = true;
            Show(latest, informative: true, open);
        }

        private void Show(PopupView dialog, bool informative, Action open)
        {
            var told = shown.Where(entry => entry.Informative).Select(entry => entry.Dialog).ToList();
            shown.RemoveAll(entry => entry.Informative);
            shown.Add((dialog, informative));
            foreach (var older in told)
                older.ClosePopup();
            open();
        }

        private void Forget(PopupView dialog)
        {
            shown.RemoveAll(entry => ReferenceEquals(entry.Dialog, dialog));
            waiting.RemoveAll(entry => ReferenceEquals(entry.Dialog, dialog));
        }

        // A dialog destroyed by its own time-out is no longer on the table.
        private void Prune()
        {
            shown.RemoveAll(entry => entry.Dialog.IsDestroyed);
            waiting.RemoveAll(entry => entry.Dialog.IsDestroyed);
        }
    }
}
