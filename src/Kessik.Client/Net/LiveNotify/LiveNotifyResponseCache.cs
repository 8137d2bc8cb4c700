/*
 * Keeps the latest live-notify answer and derives from it two sets of package ids, one per shelf,
 * whose badge version the player has not yet seen. Set replaces the answer, rebuilds both sets
 * against SeenLiveNotificationVersionsStore and then raises Updated. The badge and count queries
 * read only these sets, not the answer. MarkNotificationAsSeen stores the shown version and drops
 * the id from its set, which spares a rebuild.
 */
namespace Kessik.Client.Net.LiveNotify;

/// <summary>The server's latest word on which packages are new, and which of those the player has yet to see.</summary>
public static class LiveNotifyResponseCache
{
    public const string ShopPackageKeyPrefix = "shop", AdvanceOfferShopPackageKeyPrefix = "advance_offer";

    private static readonly HashSet<int> UnseenShopPackageIds = [], UnseenAdvanceOfferShopPackageIds = [];

    /// <summary>Raised for a new answer, but not when a package is marked as seen.</summary>
    public static event Action<NotifyLiveResponse>? Updated;

    public static NotifyLiveResponse? Current { get; private set; }

    public static void Set(NotifyLiveResponse response)
    {
        Current = response;
        // Runs before the event, so that a handler asking for badges or counts gets those of the
        // new answer.
        RefreshUnseenPackages();
        Updated?.Invoke(response);
    }

    public static void Clear()
    {
        Current = null;
        // With no answer the refresh only empties both sets. Updated is not raised.
        RefreshUnseenPackages();
    }

    public static void RefreshUnseenPackages()
    {
        UnseenShopPackageIds.Clear();
        UnseenAdvanceOfferShopPackageIds.Clear();
        if (Current is null)
            return;
        var seen = SeenLiveNotificationVersionsStore.Load();
        foreach (var prefix in new[] { ShopPackageKeyPrefix, AdvanceOfferShopPackageKeyPrefix })
        {
            var (badges, unseen) = ShelfOf(Current, prefix);
            // With "shop:4" stored as 2, a badge for package 4 at version 2 stays out and one at
            // version 3 is added. An id listed twice counts once, since the target is a set.
            unseen.UnionWith(badges.Where(badge => IsUnseen(seen, BuildKey(prefix, badge.ObjectId), badge))
                .Select(badge => badge.ObjectId));
        }
    }

    public static bool HasShopPackageBadge(int packageId) => UnseenShopPackageIds.Contains(packageId);

    public static bool HasAdvanceOfferShopPackageBadge(int packageId) => UnseenAdvanceOfferShopPackageIds.Contains(packageId);

    public static int GetTotalNotificationCount() => UnseenShopPackageIds.Count + UnseenAdvanceOfferShopPackageIds.Count;

    public static bool HasAnyNotification() => GetTotalNotificationCount() > 0;

    public static void MarkNotificationAsSeen(string? notificationKey)
    {
        if (Current is null || notificationKey is null || !TryParseKey(notificationKey, out var prefix, out var id))
            return;
        var (badges, unseen) = ShelfOf(Current, prefix);
        // Only a package of the current answer can be marked, because the version to store comes
        // from its badge.
        if (badges.FirstOrDefault(badge => badge.ObjectId == id) is not { } shown)
            return;
        var seen = SeenLiveNotificationVersionsStore.Load();
        // Saves only when the shown version is higher than the stored one, so the stored version
        // is not lowered here.
        if (IsUnseen(seen, notificationKey, shown))
        {
            seen[notificationKey] = shown.Version;
            SeenLiveNotificationVersionsStore.Save(seen);
        }

        unseen.Remove(id);
    }

    public static string BuildShopPackageKey(int objectId) => BuildKey(ShopPackageKeyPrefix, objectId);

    public static string BuildAdvanceOfferShopPackageKey(int objectId) => BuildKey(AdvanceOfferShopPackageKeyPrefix, objectId);

    public static string BuildKey(string keyPrefix, int objectId) => $"{keyPrefix}:{objectId}";

    public static bool TryParseKey(string notificationKey, out string? keyPrefix, out int objectId)
    {
        // "advance_offer:7" gives the prefix "advance_offer" and the id 7. ":7" fails for its
        // empty prefix and "shop:x" for its id.
        var colon = notificationKey.LastIndexOf(':');
        (keyPrefix, objectId) = (colon > 0 ? notificationKey[..colon] : null, 0);
        return colon > 0 && int.TryParse(notificationKey[(colon + 1)..], out objectId);
    }

    private static bool IsUnseen(Dictionary<string, int> seen, string key, NotifyLivePackageBadge badge) =>
        !seen.TryGetValue(key, out var version) || version < badge.Version;

    /// <summary>
    /// Hands out the cache's own set, not a copy: callers add to it and remove from it directly.
    /// </summary>
    private static (IReadOnlyList<NotifyLivePackageBadge> Badges, HashSet<int> Unseen) ShelfOf(
        NotifyLiveResponse answer, string? prefix) => prefix == ShopPackageKeyPrefix
        ? (answer.ShopPackages, UnseenShopPackageIds)
        : (answer.AdvanceOfferShopPackages, UnseenAdvanceOfferShopPackageIds);
}
