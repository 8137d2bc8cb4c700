using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>A lent item together with the visual configuration of its package, whose loan pictures it takes.</summary>
public sealed record LoanItemModel(VisualConfigsAttribute VisualConfigsAttribute, Item Item);
