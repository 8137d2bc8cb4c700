using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Ui.Navigation;

/// <summary>Switches only the page: the bar's selection stays, and no <see cref="PageChangedEvent"/> follows.</summary>
public sealed record ChangePageEvent(int targetIndex) : GameEvent;

public sealed record GoToShopEvent(SectionType? targetSectionType = null) : GameEvent;

public sealed record GoToLeaderboardEvent : GameEvent;

/// <summary>Opens the player's own profile over the page; the bar answers it, and <paramref name="OnComplete"/> runs once the
/// profile is shown.</summary>
public sealed record OpenOwnProfileEvent(Action? OnComplete = null) : GameEvent;

public sealed record GoToGroupPageEvent : GameEvent;

public sealed record GoToHomeEvent : GameEvent;

public sealed record ReturnToHomeEvent : GameEvent;

/// <summary>The bar does not answer this one.</summary>
public sealed record GoToSocialEvent : GameEvent;

/// <summary>The bar has selected a page, which may still be getting ready.</summary>
public sealed record PageChangedEvent(GamePages page) : GameEvent;

/// <summary>A page has become the current one, and the slide to it has begun.</summary>
public sealed record PageWasChangedEvent : GameEvent;
