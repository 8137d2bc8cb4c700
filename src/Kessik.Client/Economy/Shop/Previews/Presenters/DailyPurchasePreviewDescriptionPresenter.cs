using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>
/// Says what the package's first item does for the player, by its kind, and how long a lent one stays; hidden for a kind it
/// does not know.
/// </summary>
public sealed class DailyPurchasePreviewDescriptionPresenter : Presenter
{
    public const string Coupon = "در بازی، به‌سوی صندلی هر بازیکنی که بخواهی پرتابش کن؛ هر کوپن یک پرتاب است.";
    public const string Sticker = "استیکری تازه برای فرستادن در گفتگوها و سر میز بازی.";
    public const string Avatar = "چهره‌ای تازه برای نمایه‌ات و صندلی‌ات دور میز.";
    public const string Decorative = "جای تو را دور میز می‌آراید؛ از کوله‌پشتی برش دار و بگذارش.";
    public const string TableItem = "روی میز بازی، پیش روی تو گذاشته می‌شود؛ از کوله‌پشتی برش دار و بگذارش.";
    public const string Coins = "همین حالا به کیفت می‌آید.";

    /// <summary>After the kind's line, for an item that is lent: {0} the loan's length, "برای ۷ روز".</summary>
    public const string Lent = "به امانت، {0}.";

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var descriptionView = view.RetrieveAttributeView<PreviewPackageDescriptionUnityView>();
        var first = model.GetAttribute<ShopPackageItemsAttribute>()?.Items.FirstOrDefault()?.Item;
        var line = first switch
        {
            NormalCurrency<CouponCurrency> => Coupon,
            NormalAsset<Sticker> => Sticker,
            NormalAsset<Avatar> => Avatar,
            NormalAsset<DecorativeChair> => Decorative,
            NormalAsset<TableItem> => TableItem,
            Currency => Coins,
            _ => null,
        };
        if (line is not null && first?.GetAttribute<LoanItemAttribute>() is { } loan)
            line += " " + string.Format(Lent, new ShopCore.Items.LoanItemTimerTextFormatter().Format(loan.Duration));
        if (line is not null)
            descriptionView?.SetDescription(line);
        descriptionView?.SetActivationState(line is not null);
        return Task.CompletedTask;
    }
}
