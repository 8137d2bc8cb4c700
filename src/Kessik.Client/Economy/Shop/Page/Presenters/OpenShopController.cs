/*
 * Starts loading the shop, without giving callers a task to await.
 */
namespace Kessik.Client.Economy.Shop.Page;

public interface OpenShopController
{
    void Execute();
}
