using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Core.Data;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Economy.Inventory.Loans;

/// <summary>
/// Decides which loans are kept across runs and which are watched, and reports each loan that has ended once per run. Loans are
/// known by a key of their kind and slug; an ended loan by that key and its end, so that a renewed loan ends again.
/// </summary>
public sealed class LoanItemExpirationRegistrar(LoanItemExpirationWatcher expirationWatcher)
{
    private readonly LoanItemExpirationWatcher expirationWatcher = expirationWatcher;
    private readonly HashSet<string> watchedLoanItems = [];
    private readonly HashSet<string> watchedLoanAvatars = [];
    private readonly HashSet<string> reportedExpiredItems = [];

    // The avatar loan that is being watched for each avatar, so that a loan the server has extended replaces its watch
    // instead of ending at its old time beside it.
    private readonly Dictionary<string, LoanAvatarInventory> watchedAvatarLoans = [];

    /// <summary>Adds the loans among <paramref name="items"/> to those kept; of two loans of one item the later end wins.</summary>
    public void SaveLoanItems<T>(IEnumerable<T?> items)
    {
        var field = GetLoanInventory<T>();
        var saved = LatestByKey(field.value ?? []);
        foreach (var (key, (item, end)) in LatestByKey(items))
        {
            if (!saved.TryGetValue(key, out var known) || end > known.End)
                saved[key] = (item, end);
        }

        field.SetValue(saved.Values.Select(loan => loan.Item).ToList());
    }

    public void AddWatchersForSavedLoanItems<T>()
        where T : notnull => AddWatchers(GetLoanItems<T>());

    public void AddWatchers<T>(IEnumerable<T?> items)
        where T : notnull
    {
        var now = GetServerNow();
        foreach (var item in items.ToList())
        {
            if (!TryGetExpirationTime(item, out var end))
                continue;
            if (end <= now)
                ReportExpiration(item, ExpirationKey(GetLoanItemKey(item), end));
            else if (watchedLoanItems.Add(GetLoanItemKey(item)))
                expirationWatcher.Watch(item, end);
        }
    }

    /// <summary>Keeps one loan of each avatar, the one that ends last, and reports or watches it.</summary>
    public void AddWatchersForLoanAvatars()
    {
        var field = DataStore.FieldOrNull<AvatarWithExpirationInventory>()
            ?? throw new InvalidOperationException("AvatarWithExpirationInventory is not registered.");
        var loans = (field.value ?? [])
            .Where(IsLoanAvatarUsable)
            .GroupBy(loan => loan.GetAvatarId())
            .Select(group => group.Aggregate((latest, loan) => loan.GetExpiresAt() > latest.GetExpiresAt() ? loan : latest))
            .ToList();
        field.SetValue(loans);

        var now = GetServerNow();
        foreach (var loan in loans)
        {
            var key = ExpirationKey(loan.GetAvatarId(), loan.GetExpiresAt());
            if (loan.GetExpiresAt() <= now)
                ReportExpiration(loan, key);
            else if (watchedLoanAvatars.Add(key))
                WatchAvatar(loan);
        }
    }

    public void StopWatchingLoanAvatar(LoanAvatarInventory avatar)
    {
        expirationWatcher.StopWatching(avatar);
        if (watchedAvatarLoans.Remove(avatar.GetAvatarId(), out var watched) && watched != avatar)
            expirationWatcher.StopWatching(watched);
        watchedLoanAvatars.RemoveWhere(key => key.StartsWith(avatar.GetAvatarId() + ":", StringComparison.Ordinal));
    }

    /// <summary>Stops every watch. What has been reported stays reported.</summary>
    public void ResetWatchers()
    {
        expirationWatcher.Dispose();
        watchedLoanItems.Clear();
        watchedLoanAvatars.Clear();
        watchedAvatarLoans.Clear();
    }

    internal static string GetLoanItemKey<T>(T item) => item switch
    {
        Coupon coupon => "Coupon:" + coupon.Slug,
        Decorative decorative => "Decorative:" + decorative.Slug,
        Sticker sticker => "Sticker:" + sticker.Slug,
        TableItem tableItem => "TableItem:" + tableItem.Slug,
        _ => string.Format(CultureInfo.InvariantCulture, "{0}:{1}", typeof(T).FullName, item),
    };

    internal static bool TryGetExpirationTime<T>([NotNullWhen(true)] T? item, out DateTimeOffset expirationTime)
    {
        expirationTime = default;
        if (GetExpiration(item)?.CreateItemExpiry() is not LoanItemExpiry loan)
            return false;
        expirationTime = loan.EndTime;
        return true;
    }

    private static Expiration? GetExpiration<T>(T? item) => item switch
    {
        Coupon coupon => coupon.Expiry,
        Decorative decorative => decorative.Expiry,
        Sticker sticker => sticker.Expiry,
        TableItem tableItem => tableItem.Expiry,
        _ => null,
    };

    private static DateTimeOffset GetServerNow() => new(Utility.GetDateTimeUtc(), TimeSpan.Zero);

    private static bool IsLoanAvatarUsable(LoanAvatarInventory? avatar) =>
        avatar is not null && !string.IsNullOrEmpty(avatar.GetAvatarId()) && avatar.GetExpiresAt() != default;

    private static string ExpirationKey(string loanKey, DateTimeOffset end) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}", loanKey, end.UtcTicks);

    private static LoanInventoryItems<T> GetLoanInventory<T>() => DataStore.FieldOrNull<LoanInventoryItems<T>>()
        ?? throw new InvalidOperationException($"LoanInventoryItems<{typeof(T).Name}> is not registered.");

    private static List<T> GetLoanItems<T>()
    {
        var field = GetLoanInventory<T>();
        return field.value ??= [];
    }

    /// <summary>The loans of a list by key, in the order of their first appearance; of each, the first of those that end last.</summary>
    private static Dictionary<string, (T Item, DateTimeOffset End)> LatestByKey<T>(IEnumerable<T?> items)
    {
        var latest = new Dictionary<string, (T Item, DateTimeOffset End)>();
        foreach (var item in items)
        {
            if (!TryGetExpirationTime(item, out var end))
                continue;
            var key = GetLoanItemKey(item);
            if (!latest.TryGetValue(key, out var known) || end > known.End)
                latest[key] = (item, end);
        }

        return latest;
    }

    private void WatchAvatar(LoanAvatarInventory loan)
    {
        if (watchedAvatarLoans.Remove(loan.GetAvatarId(), out var earlier) && earlier != loan)
            expirationWatcher.StopWatching(earlier);
        watchedAvatarLoans[loan.GetAvatarId()] = loan;
        expirationWatcher.Watch(loan, loan.GetExpiresAt());
    }

    private void ReportExpiration<T>(T item, string expirationKey)
    {
        if (reportedExpiredItems.Add(expirationKey))
            expirationWatcher.PropagateItemExpiration(item);
    }
}
