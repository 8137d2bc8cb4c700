using Kessik.Client.Economy.Shop.Requests;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Takes the requester of its role from the shop's mode.</summary>
public interface ShopRequesterInjectable
{
    Type GetRequesterType();

    void SetRequester(ShopRequester requester);
}
