/*
 * Turns the server's list of rewards into packages while the object is built, so GetRewardPackages
 * only hands over the finished list. Each item goes through ReadItem, which first looks for a flag
 * in the currency's name and otherwise builds a player resource from the currency's type.
 */
using Kessik.Client.Content.Rewards;
using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Rewards;

/// <summary>The player's packages, claimed or not, without those that can never be claimed.</summary>
public sealed class GetRewardPackagesResponseData(JsonNode? answer) : IData
{
    private const int COUNTABLE_TYPE_INDEX = 0, AVATAR_TYPE_INDEX = 1, STICKER_TYPE_INDEX = 2, COUPON_TYPE_INDEX = 3;

    /// <summary>
    /// An answer that is not an array gives an empty list, and null elements are skipped. The
    /// claimable mark, title and items come from the inner package, but is_claimed and the id come
    /// from the reward around it.
    /// </summary>
    private readonly List<BasePackageType> rewardPackages =
    [
        .. from reward in (answer as JsonArray ?? []).OfType<JsonNode>()
           let package = reward.Child("package")
           where package.GetBoolean("is_claimable")
           select new BasePackageType(
               BasePackageType.ServerTypeCode, reward.GetBoolean("is_claimed"), reward.GetInt("id"),
               package.Text("type_display_value"), [.. package.Children("items").Select(ReadItem)]),
    ];

    public List<BasePackageType> GetRewardPackages() => rewardPackages;

    /// <summary>
    /// The name decides before the type: an item whose name matches a flag never reaches
    /// CreatePlayerResource, whatever its type number.
    /// </summary>
    private static PackageItem ReadItem(JsonNode item)
    {
        var dto = RewardClaimerRewardItemDto.Read(item);
        return FlagNamedIn(dto.Currency.Name.ToLowerInvariant()) is { } flag
            ? new(flag, dto.Amount, "")
            : new() { PlayerResource = CreatePlayerResource(dto.Currency, dto.Amount) };
    }

    /// <summary>
    /// Expects a lower-case name, as Contains is case-sensitive. The first match wins, so
    /// "discount_banner" would give Banner.
    /// </summary>
    private static RewardType? FlagNamedIn(string name) => name switch
    {
        _ when name.Contains("searchable") => RewardType.Searchable,
        _ when name.Contains("banner") => RewardType.Banner,
        _ when name.Contains("nickname") => RewardType.Nickname,
        _ when name.Contains("discount") => RewardType.Discount,
        _ when name.Contains("has_supporter") => RewardType.Supporter,
        _ => null,
    };

    /// <summary>
    /// The amount counts just for countables and coupons; an asset takes the image id instead. An
    /// unknown type gives null, and the item stays in its package without a resource.
    /// </summary>
    private static PlayerResource? CreatePlayerResource(CurrencyDto currency, int amount)
    {
        var (id, name, imageId) = (currency.Id, currency.Name, currency.Image.id);
        return currency.Type switch
        {
            COUNTABLE_TYPE_INDEX or COUPON_TYPE_INDEX => new CurrencyImplementation(id, name, amount),
            AVATAR_TYPE_INDEX => new AssetImplementation(id, name, imageId, AssetType.Avatar),
            STICKER_TYPE_INDEX => new AssetImplementation(id, name, imageId, AssetType.Sticker),
            _ => null,
        };
    }
}
