/*
 * Leaves its panel unfilled, because the inherited Operation does nothing.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class SetupShopPanel_VIPService : UnstockedShopPanel;
