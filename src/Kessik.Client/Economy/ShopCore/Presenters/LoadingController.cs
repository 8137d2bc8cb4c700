namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>Shows that the shop is waiting, and stops showing it.</summary>
public interface LoadingController
{
    void ShowLoading();

    void HideLoading();
}
