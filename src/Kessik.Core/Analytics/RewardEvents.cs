namespace Features.Global.MicroEvents;

public sealed class OnReceiveLuckywheelReward : GameMicroEvent;

public sealed class DailyRewardEvent(string rewardType, int claimDay, int rewardSetId, string packageName)
    : DesignMicroEvent($"{rewardType}:Day_{claimDay}:{rewardSetId}:{packageName}");

public sealed class OvixInstallButtonEvent(string targetGame) : DesignMicroEvent($"Install_Button:{targetGame}");

public sealed class OvixAccountLinkingSuccessEvent(string targetGame, int linkOrder)
    : DesignMicroEvent($"AccountLinking:Success:{targetGame}:{linkOrder}");

public sealed class OvixChangeLinkEvent(string targetGame) : DesignMicroEvent($"ChangeLink:{targetGame}");

public sealed class OvixClaimRewardEvent() : DesignMicroEvent("ClaimReward");

public enum SocialLinkType
{
    Telegram,
    Instagram,
}

public class FreeRewardsEvent(SocialLinkType type = SocialLinkType.Telegram) : GameMicroEvent
{
    public readonly SocialLinkType type = type;
}

public sealed class FreeRewardPopupOpened : FreeRewardsEvent;

public sealed class FreeRewardTelegramClicked(SocialLinkType type) : FreeRewardsEvent(type);

public sealed class FreeRewardInstaClicked(SocialLinkType type) : FreeRewardsEvent(type);

public sealed class FreeRewardTelegramClaimSuccess(SocialLinkType type) : FreeRewardsEvent(type);

public sealed class FreeRewardInstaClaimSuccess(SocialLinkType type) : FreeRewardsEvent(type);
