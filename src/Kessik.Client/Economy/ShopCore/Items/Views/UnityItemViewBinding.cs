using Kessik.Client.Content.ShopItems;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>One of the game's item view templates: the view contract it serves, by a part of its name, and the kind of item.</summary>
public sealed record UnityItemViewBinding(string presentationViewType, ItemType itemType, Template gameObject);
