using Core.EventPropagators;
using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.InGame;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Ports.InGameShop;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.App.Composition;

/// <summary>The match shop's texts: the shop's own, by key, and the game's Persian one where the server sent none.</summary>
public sealed class InGameShopTextProviderImplementation(TextProvider textProvider) : InGameShopTextProvider
{
    private static readonly InGameShopTexts Fallback = new();

    public string GetText(string key) => textProvider.GetText(key) is { Length: > 0 } text ? text : Fallback.GetText(key);
}

/// <summary>
/// Hears the outcome of every purchase made in the match's shop, keeps it in the preferences, closes the popup and shows it
/// over the player's seat: the bought item bursting into the seat, or a toast that it failed. An outcome is kept until it has
/// been shown in a match, so that one bought while the table was away shows once the player is back, and only once.
/// </summary>
public sealed class InGameShopPurchaseResultHandlerImplementation : InGameShopPurchaseResultHandler, EventListener, IDisposable
{
    /// <summary>How many copies of the bought item burst from the middle of the table into the seat.</summary>
    public const int BurstAmount = 10;

    public const string FailureTextKey = "failed_in_game_shop_package_purchase";

    private readonly SucceedPurchaseResultPresenter succeedPresenter;
    private readonly FailedPurchaseResultPresenter failedPresenter;
    private readonly EventPropagator eventPropagator;

    public InGameShopPurchaseResultHandlerImplementation(SucceedPurchaseResultPresenter succeedPresenter,
        FailedPurchaseResultPresenter failedPresenter, EventPropagator eventPropagator)
    {
        this.succeedPresenter = succeedPresenter;
        this.failedPresenter = failedPresenter;
        this.eventPropagator = eventPropagator;
        eventPropagator.RegisterListener(this);
    }

    /// <summary>Whether the table is up; the match scene's name unless a test says otherwise.</summary>
    public Func<bool> IsMatchSceneActive { get; init; } = () =>
        SceneDirector.Active?.Name?.Contains(nameof(Scenes.ServerAuthoritativeGameplay), StringComparison.OrdinalIgnoreCase) == true;

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case SucceedPurchaseEvent bought:
                ServiceLocator.FindOrNull<PurchasedShopPackagesCacheService>()?.Cache(bought.shopPackageModel);
                ShopAnalyticsEventPropagator.Report(bought.shopPackageModel, this);
                Store(success: true, FirstItemIdentifier(bought.shopPackageModel));
                HandleInMatch();
                break;
            case FailedPurchaseEvent failed:
                Store(success: false, FirstItemIdentifier(failed.ShopPackageModel));
                HandleInMatch();
                break;
        }
    }

    public void TryShowPurchaseResult()
    {
        var success = DataStore.Field<IsInGameShopPurchaseResultSuccessful>();
        var identifier = DataStore.Field<InGamePurchasedShopPackageItemIdentifier>();
        success.ReadPersistentData();
        identifier.ReadPersistentData();
        if (string.IsNullOrEmpty(identifier.value))
            return;
        // Shown once: a rejoin that rebuilds the table must not show it again.
        var succeeded = success.value;
        var item = identifier.value;
        ResetPurchaseResult();
        if (succeeded)
            succeedPresenter.Present(item, BurstAmount).Forget("Shop Feature", "to show the bought item over the seat");
        else
            failedPresenter.Present();
    }

    public void ResetPurchaseResult()
    {
        DataStore.Set<IsInGameShopPurchaseResultSuccessful>(false);
        DataStore.Set<InGamePurchasedShopPackageItemIdentifier>("");
    }

    public void Dispose() => eventPropagator.UnregisterListener(this);

    /// <summary>The identifier of what the package's first item grants; empty for a package that grants nothing.</summary>
    public static string FirstItemIdentifier(ShopPackageModel? model) =>
        model?.GetAttribute<ShopPackageItemsAttribute>()?.Items is [var first, ..] ? first.Item.Identifier ?? "" : "";

    private void Store(bool success, string identifier)
    {
        ResetPurchaseResult();
        DataStore.Set<IsInGameShopPurchaseResultSuccessful>(success);
        DataStore.Set<InGamePurchasedShopPackageItemIdentifier>(identifier);
    }

    // Away from the table the outcome waits, stored, for the table to be built again.
    private void HandleInMatch()
    {
        if (!IsMatchSceneActive())
            return;
        ServiceLocator.FindOrNull<InGameShopControllerService>()?.ClosePopup();
        TryShowPurchaseResult();
    }
}
