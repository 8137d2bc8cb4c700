/*
 * Carries reward, install and account-linking happenings as small event objects, built by the code
 * that sees them happen. The design events fold their arguments into one colon-separated text for
 * the base class and keep no properties of their own, while the free-reward family exposes a typed
 * field instead.
 */
namespace Features.Global.MicroEvents;

public sealed class OnReceiveLuckywheelReward : GameMicroEvent;

/// <summary>
/// Type "Coin", day 3, set 2 and package "Basic" give "Coin:Day_3:2:Basic"; the order of the parts
/// is fixed here.
/// </summary>
public sealed class DailyRewardEvent(string rewardType, int claimDay, int rewardSetId, string packageName)
    : DesignMicroEvent($"{rewardType}:Day_{claimDay}:{rewardSetId}:{packageName}");

public sealed class OvixInstallButtonEvent(string targetGame) : DesignMicroEvent($"Install_Button:{targetGame}");

public sealed class OvixAccountLinkingSuccessEvent(string targetGame, int linkOrder)
    : DesignMicroEvent($"AccountLinking:Success:{targetGame}:{linkOrder}");

public sealed class OvixChangeLinkEvent(string targetGame) : DesignMicroEvent($"ChangeLink:{targetGame}");

public sealed class OvixClaimRewardEvent() : DesignMicroEvent("ClaimReward");

/// <summary>The kinds of the social pages that the free rewards lead to.</summary>
public static class SocialLinkStatics
{
    public enum socialLinkType
    {
        Telegram,
        Instagram,
    }
}

/// <summary>
/// The default lets FreeRewardPopupOpened derive without arguments, so its type reads Telegram.
/// </summary>
public class FreeRewardsEvent(SocialLinkStatics.socialLinkType type = SocialLinkStatics.socialLinkType.Telegram) : GameMicroEvent
{
    public readonly SocialLinkStatics.socialLinkType type = type;
}

public sealed class FreeRewardPopupOpened : FreeRewardsEvent;

/// <summary>
/// The caller supplies the type; the class name does not set it.
/// </summary>
public sealed class FreeRewardTelegramClicked(SocialLinkStatics.socialLinkType type) : FreeRewardsEvent(type);

public sealed class FreeRewardInstaClicked(SocialLinkStatics.socialLinkType type) : FreeRewardsEvent(type);

public sealed class FreeRewardTelegramClaimSuccess(SocialLinkStatics.socialLinkType type) : FreeRewardsEvent(type);

public sealed class FreeRewardInstaClaimSuccess(SocialLinkStatics.socialLinkType type) : FreeRewardsEvent(type);
