/*
 * Passes the shop's show and hide calls to the loading overlay, looked up at each call; without a
 * registered overlay both do nothing.
 */
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The shop's loading indicator: the game's loading overlay.</summary>
public sealed class ShopLoadingController : LoadingController
{
    public void ShowLoading() => ServiceLocator.FindOrNull<LoadingOverlay>()?.StartShowingLoadingOverlay("");

    public void HideLoading() => ServiceLocator.FindOrNull<LoadingOverlay>()?.StopShowingLoadingOverlay();
}
