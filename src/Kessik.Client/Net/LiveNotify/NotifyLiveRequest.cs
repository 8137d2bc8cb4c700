/*
 * Asks the server with a GET which packages carry a badge, and reads the answer into two lists of
 * badges, one for shop packages and one for advance offers. Both lists are filled once, when the
 * response is constructed.
 */
using System.Globalization;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.LiveNotify;

public sealed class NotifyLiveRequest()
    : PlainRequest<NotifyLiveResponse>(HTTPRequestType.GET, "/api/notify/live/", answer => new(answer));

/// <summary>A package that is new or has changed. A higher version makes it new again.</summary>
public sealed record NotifyLivePackageBadge(int ObjectId, DateTimeOffset? ScheduledAt, int Version) : IData;

public sealed class NotifyLiveResponse(JsonNode? answer) : IData
{
    public JsonNode? RawResponse { get; } = answer;

    public IReadOnlyList<NotifyLivePackageBadge> ShopPackages { get; } = [.. answer.Children("shop_package").Select(ReadBadge)];

    public IReadOnlyList<NotifyLivePackageBadge> AdvanceOfferShopPackages { get; } =
        [.. answer.Children("advance_offer_shop_package").Select(ReadBadge)];

    public bool HasShopPackageBadge(int packageId) => ShopPackages.Any(badge => badge.ObjectId == packageId);

    public bool HasAdvanceOfferShopPackageBadge(int packageId) =>
        AdvanceOfferShopPackages.Any(badge => badge.ObjectId == packageId);

    /// <summary>
    /// Counts the listed badges whether or not the player has seen them; LiveNotifyResponseCache
    /// has the count of unseen ones.
    /// </summary>
    public int GetTotalNotificationCount() => ShopPackages.Count + AdvanceOfferShopPackages.Count;

    public bool HasAnyNotification() => GetTotalNotificationCount() > 0;

    /// <summary>
    /// A time that does not parse becomes null, so it does not cost the badge or the rest of the
    /// answer.
    /// </summary>
    private static NotifyLivePackageBadge ReadBadge(JsonNode badge) => new(
        badge.GetInt("object_id"),
        DateTimeOffset.TryParse(badge.Text("scheduled_at"), CultureInfo.InvariantCulture, out var time) ? time : null,
        badge.GetInt("version"));
}
