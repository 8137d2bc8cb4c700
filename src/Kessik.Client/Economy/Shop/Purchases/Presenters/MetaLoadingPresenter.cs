/*
 * Passes the start and end of a purchase's wait to the LoadingOverlay service, which it looks up
 * again on each call.
 */
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Purchases;

/// <summary>The loading overlay of the menus.</summary>
public sealed class MetaLoadingPresenter : LoadingPresenter
{
    public void ShowLoading() => ServiceLocator.Find<LoadingOverlay>().StartShowingLoadingOverlay();

    public void StopLoading() => ServiceLocator.Find<LoadingOverlay>().StopShowingLoadingOverlay();
}
