using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// The seat command's orders in the shop's page, as a player's taps: "shop-buy TEXT" scrolls the open shop to the first card
/// that shows TEXT as one of its texts and presses its price, "shop-preview" presses the price in the open preview of a day's
/// package or an offer, and "collect" waits for what a purchase or a reward brings to gather on the screen and taps it into
/// its counters.
/// </summary>
internal static class ShopOrders
{
    /// <summary>How long a card is let settle once it has been scrolled to, before its price is pressed.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2.5);

    /// <remarks>
    /// The page scrolls by itself a moment after it opens, to what is new in it, and that can carry the card away again: the
    /// card is scrolled to until its price can be pressed.
    /// </remarks>
    public static Func<bool> Buy(HeadlessGame game, string text)
    {
        DateTimeOffset? scrolled = null;
        return () =>
        {
            if (Stage.Find<RedesignedShopPage>() is not { isShopContentPresented: true } page
                || page.Views.Scroll.Content.FindAll<ShopPackageUnityView>().FirstOrDefault(candidate => Shows(candidate, text)) is not { } card
                || page.Initializer?.pageNavigator is not { } navigator
                || Stage.Find<PagesHolderAndNavigator>() is { } pages && pages.IsNavigationLocked())
                return false;
            if (scrolled is null || game.Time.GetUtcNow() - scrolled >= Settle * 2)
            {
                navigator.NavigateToRect(card.Node);
                scrolled = game.Time.GetUtcNow();
                return false;
            }

            return game.Time.GetUtcNow() - scrolled >= Settle && Press(game, card);
        };
    }

    public static Func<bool> BuyInPreview(HeadlessGame game)
    {
        DateTimeOffset? opened = null;
        return () =>
        {
            if (Stage.Find<ShopPackagePurchasePreviewPopup>() is not { } preview)
                return false;
            opened ??= game.Time.GetUtcNow();
            return game.Time.GetUtcNow() - opened >= TimeSpan.FromSeconds(1) && Press(game, preview.shopPackageUnityView);
        };
    }

    /// <summary>Taps the gathered rewards once they wait, again to hurry them, and is done once they have gone.</summary>
    public static Func<bool> Collect(HeadlessGame game)
    {
        var step = 0;
        DateTimeOffset? tapped = null;
        return () =>
        {
            var overlay = Stage.Find<ScreenRewardPresentationRootView>();
            switch (step)
            {
                case 0:
                    step += overlay is not null && game.Shows(ScreenRewardPresentationRootView.Hint) && Tap(game, overlay.TapCatcher) ? 1 : 0;
                    tapped = game.Time.GetUtcNow();
                    return false;
                case 1:
                    if (game.Time.GetUtcNow() - tapped < TimeSpan.FromSeconds(0.8))
                        return false;
                    if (overlay is { Node.ActiveInTree: true })
                        Tap(game, overlay.TapCatcher);
                    step++;
                    return false;
                default:
                    return overlay is not { Node.ActiveInTree: true };
            }
        };
    }

    private static bool Shows(ShopPackageUnityView card, string text) =>
        card.Node.ActiveInTree && card.Node.FindAll<Label>().Any(label => label.ActiveInTree && label.Text == text);

    private static bool Press(HeadlessGame game, ShopPackageUnityView card) =>
        card.Node.Find<PurchaseButtonUnityViewAttribute>() is { } price && Tap(game, price.purchaseButton);

    private static bool Tap(HeadlessGame game, Node target)
    {
        if (!game.Tappables.Any(tappable => tappable.Target == target))
            return false;
        game.Click(game.Tappables.First(tappable => tappable.Target == target).Point);
        return true;
    }
}
