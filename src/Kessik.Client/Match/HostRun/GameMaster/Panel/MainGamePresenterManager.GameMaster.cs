using Kessik.Client.Match.HostRun.GameMaster.Panel;
using Kessik.Client.Match.HostRun.Screen.Views.Hud;
using Kessik.HostRun.Context;

namespace Kessik.Client.Match.HostRun.Screen;

// The game master's half of the match screen: the tool panel, at the bottom where the others have their own controls.
public sealed partial class MainGamePresenterManager : IGodSeatControls, IMatchScreen
{
    private const float GodPanelLift = 48;

    private GodPanelPresenter? godPanel;

    /// <summary>The game master's tools of this match; made on first use, once the agent is known.</summary>
    public GodPanelPresenter? GodPanel
    {
        get
        {
            if (godPanel is null && agent?.gameModel is { } game)
            {
                godPanel = new GodPanelPresenter(game, this);
                Node.Add(godPanel.Node.At(Anchor.Bottom, Anchor.Bottom, 0, GodPanelLift));
            }

            return godPanel;
        }
    }

    IGameMasterTools IMatchScreen.GameMaster =>
        GodPanel ?? throw new InvalidOperationException("The match screen is shown before its agent is known.");

    void IMatchScreen.SetGodScoreActive(bool active) => updateGodScore.Active = active;

    void IMatchScreen.ShowSpectatorCounter() => displayTheNumberOfSpectators.Node.Active = true;

    void IMatchScreen.UpdateSpectatorCounter(int count) => displayTheNumberOfSpectators.UpdateCounter(count);

    void IGodSeatControls.ShowGodSeats()
    {
        GodPanel?.Node.With(panel => panel.Active = true);
        ShowGodSeatsOnTable();
        MakeRoomForGodPanel();
    }

    /// <summary>
    /// The panel stands taller than the footer: the table and its seats move up and closer together above it, so that the
    /// game master sees every seat, the speaker's too, and can pick any of them.
    /// </summary>
    private void MakeRoomForGodPanel()
    {
        if (GodPanel?.abilityPresenter is not { } tools)
            return;
        // The tools' face, the taller of the two, is measured as it would stand: at the start of the match neither shows yet.
        var above = GodPanelLift + tools.PreferredSize(Stage.Size.X).Y - FooterPresenter.Height;
        stagePresenter.RaiseRoom(above);
        playerInfoPresenterController.HeightTaken = above;
    }

    void IGodSeatControls.GodResetSelect() => playerInfoPresenterController.GodResetSelect();

    void IGodSeatControls.GodSelect(int playerId)
    {
        if (playerInfoPresenterController.GetPlayerPresenter(playerId) is { } view)
            playerInfoPresenterController.GodSelect(view);
    }

    void IGodSeatControls.OnSkipVoice() => OnSkipVoice();

    void IGodSeatControls.HideTurnControls(int playerId)
    {
        playerInfoPresenterController.GetPlayerPresenter(playerId)?.SetRequestChallengeDeactive();
        emotionPresenter.SetState(false, false, false, null, null, null);
    }

    // The table's half of the root hides the own seat and opens every seat to the game master's choice.
    partial void ShowGodSeatsOnTable();
}
