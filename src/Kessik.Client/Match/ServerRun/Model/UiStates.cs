using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Model;

/// <summary>
/// A stretch of the match. Views shown for a stretch are registered under its state, and whoever handles the message that ends
/// the stretch cleans the state, which resets them all; presenters never hide each other's views directly.
/// </summary>
public interface GameplayState;

public sealed class BlindDaySpeakingState : GameplayState;

public sealed class BombPlantingInAnnounceNightResultState : GameplayState;

public sealed class ChaosHandshakingResultState : GameplayState;

public sealed class ChaosSpeakingState : GameplayState;

public sealed class DayActionsState : GameplayState;

public sealed class DaySpeakingState : GameplayState;

public sealed class GameMasterActionPermissionGrantedState : GameplayState;

public sealed class GameMasterModeMessagesState : GameplayState;

public sealed class GunslingerShotPermissionGrantedState : GameplayState;

public sealed class HideRoleCosmeticViewsState : GameplayState;

public sealed class InGameReportState : GameplayState;

public sealed class InGameShopState : GameplayState;

public sealed class InquiryVoteResultAnnouncementState : GameplayState;

public sealed class InquiryVoteState : GameplayState;

public sealed class RizovNightSpeakState : GameplayState;

public sealed class MyVoteOptionState : GameplayState;

public sealed class NightPartOneState : GameplayState;

public sealed class NightPartThreeState : GameplayState;

public sealed class NightPartTwoState : GameplayState;

public sealed class PlayerDefendSpeakState : GameplayState;

public sealed class PlayerExitState : GameplayState;

public sealed class PlayerGetGunOptionState : GameplayState;

public sealed class ProsecutionState : GameplayState;

public sealed class SpecialInquiryState : GameplayState;

public sealed class VoteResultAnnouncementState : GameplayState;

public sealed class VotingTurnState : GameplayState;

/// <summary>Which views belong to which stretch of the match, so that a stretch's end resets them together.</summary>
public interface UIStateCleaner
{
    /// <summary>Files the view under the state, once; a view may be under several states.</summary>
    void RegisterViewToGetClean<T>(View view) where T : GameplayState;

    /// <summary>Resets every view filed under the state, in filing order. The filing stays for the next time.</summary>
    void CleanState<T>() where T : GameplayState;
}

public sealed class UIStateCleanerImplementation : UIStateCleaner
{
    private readonly Dictionary<Type, List<View>> _readyToCleanViews = [];

    public void RegisterViewToGetClean<T>(View view) where T : GameplayState
    {
        if (!_readyToCleanViews.TryGetValue(typeof(T), out var filed))
            _readyToCleanViews[typeof(T)] = filed = [];
        if (!filed.Contains(view))
            filed.Add(view);
    }

    public void CleanState<T>() where T : GameplayState
    {
        if (!_readyToCleanViews.TryGetValue(typeof(T), out var filed))
            return;
        foreach (var view in filed.ToList())
        {
            try
            {
                view.ResetView();
            }
            catch (Exception exception)
            {
                Log.Error($"[UIStateCleaner] a view of {typeof(T).Name} could not be reset: {exception}");
            }
        }
    }
}
