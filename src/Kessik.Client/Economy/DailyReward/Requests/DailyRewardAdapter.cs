using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>Builds the tracks from the server's data, leaving out what it cannot show.</summary>
public sealed class DailyRewardAdapter
{
    /// <summary>
    /// The tracks of the answer, in its order. A track of a type other than the streak's or the milestones' is left out, so that
    /// a new kind of track on the server does not keep the others from showing. Writes the latest claim to
    /// <see cref="DailyRewardLastClaimTime"/>.
    /// </summary>
    public IReadOnlyList<DailyReward> MapDailyRewards(IReadOnlyList<DailyRewardDto> dtos)
    {
        long? latest = null;
        var tracks = new List<DailyReward>();
        // A damaged cache may hold nulls among the tracks; they are left out like an unknown track.
        foreach (var dto in dtos.Where(dto => dto is not null))
        {
            if (dto.LastStepUpdateTime is { } time && (latest is null || time > latest))
                latest = time;
            if (CreateDailyReward(dto) is { } track)
                tracks.Add(track);
        }

        DataStore.Set<DailyRewardLastClaimTime>(latest?.ToString(CultureInfo.InvariantCulture) ?? "");
        return tracks;
    }

    public static bool IsRewardItemOfType(string? itemName, string typeName) =>
        itemName?.Contains(typeName, StringComparison.OrdinalIgnoreCase) == true;

    private static DailyReward? CreateDailyReward(DailyRewardDto dto)
    {
        if (dto.DailyRewardDefinition is not { } definition
            || !int.TryParse(definition.Type, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type))
            return null;
        var (setId, packages) = (dto.DailyRewardSet?.Id ?? 0, CreatePackages(dto));
        var (currentLevel, finalLevel) = (dto.LastStep + 1, definition.NumberOfSteps);
        switch ((DailyRewardType)type)
        {
            case DailyRewardType.Streak:
                return new StreakDailyRewardContainer(setId, packages, currentLevel, finalLevel);
            case DailyRewardType.Milestone:
                return new MileStoneDailyRewardContainer(setId, packages, currentLevel, finalLevel);
            default:
                Log.Warning($"[DailyReward]: a track of type {type} is left out");
                return null;
        }
    }

    // A damaged answer or cache may hold nulls among the packages and their items too: those are left out.
    private static List<DailyRewardPackageImplementation> CreatePackages(DailyRewardDto dto) =>
    [
        .. (dto.DailyRewardSet?.Packages ?? []).OfType<PackageDto>().Select(package => new DailyRewardPackageImplementation(
            package.RewardPackage?.Name ?? "", CreateItems(package.RewardPackage?.Items ?? []), dto.LastStep >= package.Step, package.Step)),
    ];

    private static List<RewardItem> CreateItems(IEnumerable<DailyRewardItemDto?> items) =>
        [.. items.Select(CreateItem).OfType<RewardItem>()];

    private static RewardItem? CreateItem(DailyRewardItemDto? item)
    {
        if (item?.Currency is not { } currency)
            return null;
        var name = currency.Name ?? "";
        return (ServerCurrencyType)currency.Type switch
        {
            ServerCurrencyType.Coupon when IsRewardItemOfType(name, "coupon") =>
                new RewardCouponItemImplementation(currency.Id, name, item.Amount, currency.Image?.ImageId ?? 0, RewardItemType.CouponReward),
            ServerCurrencyType.Countable when IsRewardItemOfType(name, "coin") =>
                new RewardCurrencyItemImplementation(currency.Id, name, item.Amount, RewardItemType.CoinReward),
            ServerCurrencyType.Countable when IsRewardItemOfType(name, "gem") =>
                new RewardCurrencyItemImplementation(currency.Id, name, item.Amount, RewardItemType.GemReward),
            _ => null,
        };
    }
}
