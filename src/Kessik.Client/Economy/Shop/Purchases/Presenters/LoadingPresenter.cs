namespace Kessik.Client.Economy.Shop.Purchases;

/// <summary>Shows that the game is waiting for a purchase.</summary>
public interface LoadingPresenter
{
    void ShowLoading();

    void StopLoading();
}
