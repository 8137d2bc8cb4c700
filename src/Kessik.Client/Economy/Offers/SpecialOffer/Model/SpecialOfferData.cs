/*
 * Reads one real-money package from JSON into a record: prices and time from the package itself,
 * art from its "image" child, contents from its "items". The constructor does all of this and
 * passes each item to Grant, which files it by the currency's type code as an amount, an asset id
 * or a picture address. The popup later makes its slots and its reward presentation from these
 * members.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Offers;

/// <summary>One package for real money that is offered for a while, with its own art.</summary>
public sealed record SpecialOfferData
{
    /// <summary>
    /// The codes Grant switches on. They do not match the numbers of SpecialOfferItemType (an
    /// avatar is 1 here and 3 there), so one must not be cast to the other. Grant has no case for
    /// tokens.
    /// </summary>
    public const int COUNTABLE_TYPE_ID = 0, AVATAR_TYPE_ID = 1, STICKER_TYPE_ID = 2, TOKEN_TYPE_ID = 3,
        DECORATIVE_TYPE_ID = 4, TABLE_ITEM_TYPE_ID = 5;

    /// <param name="timeKey">The member that says when the package ends.</param>
    public SpecialOfferData(JsonNode? package, string timeKey)
    {
        packageId = package.GetInt("id");
        discountedValue = package.GetFloat("price");
        realValue = package.GetFloat("display_price");
        discount = package.GetFloat("discount");
        sku = package.Text("sku");
        packageType = package.Text("type_display_value");
        adjustEventId = package.Text("adjust_event_id");
        // One member feeds both properties, and the kind of package decides which reading holds:
        // the popup takes expireAt as a moment for the occasional offer and remainingTime as a
        // span for the starter pack.
        expireAt = remainingTime = package.GetLong(timeKey);

        var art = package.Child("image");
        currencyIconId = art.Text("id");
        offerId = art.Text("offer_id");
        freeBadgeAvatar = art.GetBoolean("freebadge_avatar");
        freeBadgeSticker = art.GetBoolean("freebadge_sticker");
        freeBadgeShop = art.GetBoolean("freebadge_shop");
        backgroundUrl = art.Text("background_url");
        presenterUrl = art.Text("presenter_url");
        iconTitle = art.Text("icon_title");
        popupTitleUrl = art.Text("popup_title_url");
        popupTitleBgUrl = art.Text("popup_title_bg_url");
        popupAvatarBannerUrl = art.Text("popup_avatar_banner_url");
        popupDiscription = art.Text("popup_description");
        // Unlike the badge flags, this one is given true to fall back on, so the popup keeps its
        // avatar banner unless the server turns it off.
        isAvatarActive = art.GetBoolean("is_avatar_active", true);

        foreach (var item in package.Children("items"))
            Grant(item);
    }

    public List<string> avatarIds { get; } = [];
    public List<string> stickerIds { get; } = [];
    public List<string> decorativeImageUrls { get; } = [];
    public List<string> tableItemImageUrls { get; } = [];
    public int coinAmount { get; private set; }
    public int gemAmount { get; private set; }

    public int packageId { get; }

    /// <summary>Names this edition of the offer: another value is a new offer.</summary>
    public string offerId { get; }

    /// <summary>The higher price, which is shown crossed out.</summary>
    public float realValue { get; }

    /// <summary>
    /// The price that is charged; the popup casts it to int for the payment, which drops a
    /// fraction.
    /// </summary>
    public float discountedValue { get; }
    public float discount { get; }
    public string sku { get; }
    public string packageType { get; }
    public string adjustEventId { get; }

    /// <summary>Unix seconds.</summary>
    public long expireAt { get; }

    /// <summary>Seconds left; it means something only for the starter pack.</summary>
    public long remainingTime { get; }

    public string currencyIconId { get; }
    public bool freeBadgeAvatar { get; }
    public bool freeBadgeSticker { get; }
    public bool freeBadgeShop { get; }
    public string backgroundUrl { get; }
    public string presenterUrl { get; }
    public string iconTitle { get; }
    public string popupTitleUrl { get; }
    public string popupTitleBgUrl { get; }
    public string popupAvatarBannerUrl { get; }
    public string popupDiscription { get; }
    public bool isAvatarActive { get; }

    /// <summary>
    /// An item that matches no case is left out without a log entry: a token, an unknown type, or a
    /// countable named neither coin nor gem.
    /// </summary>
    private void Grant(JsonNode item)
    {
        var currency = item.Child("currency");
        var (name, assetId, picture) = (currency.Text("name"), currency.Child("image").Text("id"), item.Text("image_url"));
        switch (currency.GetInt("type"))
        {
            // The name is searched, not compared whole, so "Gold Coins" counts as coins. Coin is
            // tried before gem.
            case COUNTABLE_TYPE_ID when name.Contains("coin", StringComparison.OrdinalIgnoreCase):
                coinAmount = item.GetInt("amount");
                break;
            case COUNTABLE_TYPE_ID when name.Contains("gem", StringComparison.OrdinalIgnoreCase):
                gemAmount = item.GetInt("amount");
                break;
            case AVATAR_TYPE_ID:
                avatarIds.Add(assetId);
                break;
            case STICKER_TYPE_ID:
                stickerIds.Add(assetId);
                break;
            // The address is all that is kept of a picture item, so one without it is skipped.
            // Avatar and sticker ids are added unchecked, and the popup's GrantedItemsOf drops the
            // blank ones.
            case DECORATIVE_TYPE_ID when picture != "":
                decorativeImageUrls.Add(picture);
                break;
            case TABLE_ITEM_TYPE_ID when picture != "":
                tableItemImageUrls.Add(picture);
                break;
        }
    }
}
