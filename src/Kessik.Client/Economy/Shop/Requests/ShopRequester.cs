namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>Fetches one of the shop's catalogues, or reuses the copy kept on the device.</summary>
public interface ShopRequester
{
    Task<ShopRequesterResult> SendRequest();
}
