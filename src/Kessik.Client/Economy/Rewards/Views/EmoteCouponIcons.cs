using Infrastructure.ShareModel;
using Kessik.Client.Content;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Rewards;

/// <summary>
/// The coupons' icons by the numbers that rewards give them, which are the coupons' currency ids: each emote on the coupon's
/// ticket, and the bare ticket for a number the game does not know.
/// </summary>
public static class EmoteCouponIcons
{
    private static readonly (string Emote, int Id)[] Coupons =
        [("tomato", 1100), ("egg", 1101), ("heart", 1102), ("slipper", 1103), ("kiss", 1104), ("bomb", 1105)];

    /// <summary>The coupon's ticket with no emote on it.</summary>
    public static Sprite Ticket => Resources.Load<Sprite>($"{ShippedItems.Folder}/{ShippedItems.CouponTicket}");

    public static SpriteRepository Shipped => field ??= new(
        Ticket,
        [.. Coupons.Select(coupon => new SpriteEntry(coupon.Emote, coupon.Id, ShippedItems.Coupon(Resources.Load<Sprite>($"Art/Emotes/{coupon.Emote}"))))]);
}
