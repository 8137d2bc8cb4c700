using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes.Lottery;

/// <summary>The roulette of the lottery of death: the candidates' cards on a belt that comes to rest on the one drawn.</summary>
public interface LotteryOfDeathView : View
{
    void OpenPopup();

    /// <summary>Where the candidates' cards are made.</summary>
    ViewPlacement GetPlacement();

    void AddOnDeathRowPlayers(int playerId, PlayerVisualContainerView view);

    void SetEliminationTargetPlayer(int playerId);

    /// <summary>The whole show's length; the roulette takes its own start, stop and close from it, so set the close delay first.</summary>
    void SetEliminationTargetDecisionDuration(float decisionDuration);

    void SetScrollSpeed(float scrollSpeed);

    void SetClosePopupDelay(float closePopupDelayDuration);

    /// <summary>Lays the belt out and runs it to its end: it spins, stops on the target and closes itself.</summary>
    void DoRoulette();
}

public interface LotteryOfDeathViewFactory
{
    LotteryOfDeathView CreateView(LotteryOfDeathViewConfig config);
}

public interface LotteryOfDeathViewConfig : ViewConfig;
