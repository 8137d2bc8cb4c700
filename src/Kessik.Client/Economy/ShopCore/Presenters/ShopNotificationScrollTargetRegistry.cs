using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// The packages with unseen notifications, for the shop's page to scroll to the first and to mark those it has shown.
/// Entries whose node has gone are dropped as the list is read.
/// </summary>
public static class ShopNotificationScrollTargetRegistry
{
    private static readonly List<ShopNotificationTarget> Targets = [];

    /// <summary>A node already listed keeps its first entry.</summary>
    public static void Register(Node? target, string notificationIdentifier, ShopPackageNotificationViewAttribute? notificationView)
    {
        if (target is null || target.IsDestroyed)
            return;
        DropDestroyed();
        if (Targets.Any(entry => entry.Target == target))
            return;
        Targets.Add(new(target, notificationIdentifier, notificationView));
    }

    public static void Unregister(Node? target)
    {
        if (target is not null)
            Targets.RemoveAll(entry => entry.Target == target);
    }

    public static void Clear() => Targets.Clear();

    public static List<ShopNotificationTarget> GetTargetsSnapshot()
    {
        DropDestroyed();
        return [.. Targets];
    }

    /// <summary>Of those shown, the one whose top is highest on the screen; of two as high, the one listed first.</summary>
    public static bool TryGetFirstTarget(out Node? firstTarget)
    {
        DropDestroyed();
        (firstTarget, var highest) = (null, float.NegativeInfinity);
        foreach (var entry in Targets.Where(entry => entry.IsVisibleInHierarchy()))
        {
            var top = entry.Target.ToWorld(new(0, entry.Target.Rect.Max.Y)).Y;
            if (firstTarget is null || top > highest)
                (firstTarget, highest) = (entry.Target, top);
        }

        return firstTarget is not null;
    }

    private static void DropDestroyed() => Targets.RemoveAll(entry => entry.Target.IsDestroyed);
}
