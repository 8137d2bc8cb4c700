using Core.EventPropagators;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The shop's page is shown for the first time: the shop loads and builds its sections.</summary>
public sealed class OnShopOpenedFirstTimeEvent : Event;

/// <summary>The shop's page is shown again: the sections that change are fetched anew.</summary>
public sealed class OnShopOpenedEvent : Event;

/// <summary>Asks what lists the shop's packages to lay itself out again now.</summary>
public sealed class UpdateLayoutEvent : Event;
