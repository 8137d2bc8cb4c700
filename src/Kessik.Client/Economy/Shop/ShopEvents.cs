/*
 * Shop signals that carry no data, so a listener can tell them apart only by their type.
 */
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Shop;

public sealed record OnShopOpenedEvent : GameEvent;

public sealed record OnShopOpenedFirstTimeEvent : GameEvent;

public sealed record OccasionalSpecialOfferPurchaseSucceeded : GameEvent;

public sealed record StarterPackPurchaseSucceeded : GameEvent;
