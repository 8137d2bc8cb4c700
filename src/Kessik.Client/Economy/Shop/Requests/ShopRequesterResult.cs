namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>Marks what a shop requester answers.</summary>
public interface ShopRequesterResult;
