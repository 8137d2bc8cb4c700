namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>Only logs; for a shop built without its page, as in a sample.</summary>
public sealed class MockedLoadingController : LoadingController
{
    public void ShowLoading() => Log.Info("MockedLoadingController.ShowLoading()");

    public void HideLoading() => Log.Info("MockedLoadingController.HideLoading()");
}
