/*
 * Event types for adverts, with two ways of saying what happened. The plain types carry no data,
 * so the class itself is the message, while GameAdEvent and its subclasses hold a place and a
 * status as typed values.
 */
using Quorvel.Fundamental.EventManagement;

namespace Features.Global.MicroEvents;

public sealed class OnSponsoredAdPresenterPressed : GameMicroEvent;

public sealed class VisitSponsoredAdPopupOpen : GameMicroEvent;

public sealed class VisitSponsoredAdPopupClose : GameMicroEvent;

public sealed class SplashScreenADShown : GameMicroEvent;

public sealed class LoadingScreenADShown : GameMicroEvent;

public sealed class GameScreenADShown : GameMicroEvent;

public sealed class SoundADPlayed : GameMicroEvent;

public sealed class OnSponsoredAdPopupButtonPressed(string customId) : DesignMicroEvent(customId);

/// <summary>
/// Derives from GameEvent directly, so code that takes a GameMicroEvent does not accept it; its id
/// is reached through ICustomDesignAnalytics.
/// </summary>
public sealed class SponsoredAdEvent(string customId) : GameEvent, ICustomDesignAnalytics
{
    public string? CustomId { get; } = customId;
}

public enum AdStatus
{
    Request,
    Ready,
    Complete,
    Incomplete,
}

public enum AdPlace
{
    LuckyWheel,
    ShopCoinAd,
    ShopGemAd,
}

public class GameAdEvent(AdPlace place, AdStatus status = AdStatus.Request) : GameMicroEvent
{
    public AdPlace place { get; } = place;

    /// <summary>
    /// Can change after construction, through SetStatus, so whoever holds the same instance sees
    /// the new value.
    /// </summary>
    public AdStatus status { get; private set; } = status;

    public void SetStatus(AdStatus newStatus) => status = newStatus;
}

/// <summary>
/// Starts as Request through the base default, so it differs from
/// GameShopCoinAdEvent(AdStatus.Request) by its type alone.
/// </summary>
public sealed class GameShopAdEvent() : GameAdEvent(AdPlace.ShopCoinAd);

public sealed class GameShopCoinAdEvent(AdStatus status) : GameAdEvent(AdPlace.ShopCoinAd, status);

public sealed class GameShopGemAdEvent(AdStatus status) : GameAdEvent(AdPlace.ShopGemAd, status);

public sealed class GameLuckyWheelAdEvent(AdStatus status) : GameAdEvent(AdPlace.LuckyWheel, status);
