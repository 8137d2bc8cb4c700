using Core.EventPropagators;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Asks what lists the shop's packages to lay itself out again now.</summary>
public sealed class UpdateLayoutEvent : Event;
