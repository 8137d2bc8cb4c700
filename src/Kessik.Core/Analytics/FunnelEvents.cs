/*
 * Marks the steps a player passes from first opening the app to the pages after the second match.
 * Nearly all of these types are empty, so which step was reached is told by the class alone, and
 * no order or once-only rule is kept here: the publisher has to see to both. The namespace does
 * not follow the folder, yet it is part of each full class name and must stay as it is.
 */
namespace Features.Global.MicroEvents;

public sealed class FirstAppOpenHappened : GameMicroEvent;

public sealed class IntroPageFunnel : GameMicroEvent;

public sealed class EnterPhoneNumberFunnel : GameMicroEvent;

public sealed class EnterOTPFunnel : GameMicroEvent;

public sealed class SelectAvatarForSignupFunnel : GameMicroEvent;

public sealed class EnterNameForSignupFunnel : GameMicroEvent;

public sealed class SplashLoadingFunnel : GameMicroEvent;

public sealed class AgeRangePopupFunnel : GameMicroEvent;

public sealed class OnStartLoadingBar : GameMicroEvent;

public sealed class OnFinishLoadingBar : GameMicroEvent;

public sealed class SplashScreenFunnel : GameMicroEvent;

public sealed class LoadingBarCompleteFunnel : GameMicroEvent;

public sealed class NameAndRulesFunnel : GameMicroEvent;

public sealed class AvatarSelectionFunnel : GameMicroEvent;

public sealed class BackButtonAvatarSelectionFunnel : GameMicroEvent;

public sealed class TapOnGameModeButtonFunnel : GameMicroEvent;

public sealed class TapOnMatchTypeButtonFunnel : GameMicroEvent;

public sealed class DailyRewardClaimFunnel : GameMicroEvent;

public sealed class StarterPackPopUpFunnel : GameMicroEvent;

public sealed class Start1stMatchFunnel : GameMicroEvent;

public sealed class MatchResultAfter1stGameFunnel : GameMicroEvent;

public sealed class MetaAfter1stGameFunnel : GameMicroEvent;

public sealed class Start2ndMatchFunnel : GameMicroEvent;

public sealed class MatchResultAfter2ndGameFunnel : GameMicroEvent;

public sealed class MetaAfter2ndGameFunnel : GameMicroEvent;

/// <summary>
/// Unlike the empty steps above, this needs an id from its publisher, which DesignMicroEvent stores
/// unchanged and exposes as CustomId.
/// </summary>
public sealed class OnBackgroundStartupDataUpdated(string customId) : DesignMicroEvent(customId);

public sealed class OnGettingDataError(string customId) : DesignMicroEvent(customId);
