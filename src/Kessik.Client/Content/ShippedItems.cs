using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using SkiaSharp;
using static Kessik.Client.Net.Assets.LocalAssetLoader;

namespace Kessik.Client.Content;

/// <summary>
/// The inventory's items drawn in Art/Items, each file named by its item's slug: chairs, frames, graves, speakers and table
/// items as the shop's item pictures, hands as hand assets whose rig plays the four gestures, and a coupon for each emote, on
/// the coupon's ticket.
/// </summary>
public static class ShippedItems
{
    public const string Folder = "Art/Items", ItemFolder = "ShopItemAssets", CouponTicket = "coupon", HandPrefix = "hand_";
    private const string EmoteFolder = "Art/Emotes";
    private const float RigSide = 100;

    /// <summary>The slugs of the items drawn, coupons aside.</summary>
    public static IReadOnlyList<string> Slugs => field ??= [.. Resources.List(Folder)
        .Select(path => Path.GetFileNameWithoutExtension(path)).Where(slug => slug != CouponTicket)];

    public static void Register()
    {
        foreach (var slug in Slugs)
        {
            if (slug.StartsWith(HandPrefix, StringComparison.Ordinal))
                Resources.Register($"{HandPathPrefix}{slug}", () => Hand(slug, Resources.Load<Sprite>($"{Folder}/{slug}")));
            else
                Resources.Register($"{ItemFolder}/{slug}", () => Item(slug, Resources.Load<Sprite>($"{Folder}/{slug}")));
        }

        foreach (var emote in Resources.List(EmoteFolder).Select(path => Path.GetFileNameWithoutExtension(path)))
            Resources.Register($"{ItemFolder}/{emote}", () => Item(emote, Coupon(Resources.Load<Sprite>($"{EmoteFolder}/{emote}"))));
    }

    /// <summary>The emote on the right of the ticket, past its perforation.</summary>
    public static Sprite Coupon(Sprite emote)
    {
        var ticket = Resources.Load<Sprite>($"{Folder}/{CouponTicket}");
        return new(ticket.Size, canvas =>
        {
            var (width, height) = (ticket.Size.X, ticket.Size.Y);
            ticket.Replay(canvas, SKRect.Create(width, height));
            var side = height * 0.46f;
            emote.Replay(canvas, SKRect.Create(width * 0.62f - side / 2, (height - side) / 2, side, side));
        });
    }

    private static ShopItemAsset Item(string slug, Sprite picture) => new() { uniqueID = slug, sprite = picture };

    /// <summary>
    /// A hand that nods for a like, turns down for a dislike, rises for a vote and shakes for a challenge. It turns about its
    /// wrist, so the dislike also lifts it by its height to stay in its place.
    /// </summary>
    private static UnityHandAsset Hand(string slug, Sprite icon)
    {
        var wrist = new Vector2(0, -RigSide / 2);
        var rig = new Rig(RigSide, RigSide)
            .Part("hand", icon, at: default, joint: wrist, size: new(RigSide))
            .Clip("like", 0.8f, clip => clip.Turn("hand", 0, (0.3f, -14f), (0.8f, 0f)).Scale("hand", 1, (0.3f, 1.12f), (0.8f, 1f)))
            .Clip("dislike", 0.8f, clip => clip.Turn("hand", 0, (0.3f, 180f), (0.8f, 180f)).MoveY("hand", 0, (0.3f, RigSide), (0.8f, RigSide)))
            .Clip("vote", 0.8f, clip => clip.MoveY("hand", 0, (0.3f, 14f), (0.8f, 0f)))
            .Clip("challenge", 0.8f, clip => clip.Turn("hand", 0, (0.2f, 12f), (0.4f, -12f), (0.6f, 12f), (0.8f, 0f)));
        return new(slug, icon, rig,
        [
            new(HandGesture.Like, "like"), new(HandGesture.Dislike, "dislike"), new(HandGesture.Vote, "vote"),
            new(HandGesture.Challenge, "challenge"),
        ]);
    }
}
