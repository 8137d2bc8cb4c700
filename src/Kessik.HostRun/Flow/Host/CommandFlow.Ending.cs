/*
 * Decides where the match goes next and carries out its end. CheckEndGame sends it to the finish,
 * the handshake, the night, the inquiry vote or the day's speeches; FinishGame settles the
 * statistics, raises the events and issues the closing command. The last methods take the player
 * back to the meta scene through the shell.
 */
using Features.Global.MicroEvents;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// The crossroads after every death, the end of the match, and the ways out of it.
public sealed partial class CommandFlow
{
    private static readonly string[] DurationNames =
    [
        "Under10Minutes", "Between10And20Minutes", "Between20And30Minutes", "Between30And40Minutes",
        "Between40And50Minutes", "Between50And60Minutes", "MoreThan60Minutes",
    ];

    private bool IsInquiryDue => Day >= 2 && gameModel.IsAbleToStartInquiryVote();

    /// <summary>
    /// Each name covers 600 ticks: a span of 1500 gives 1500 / 600 = 2, "Between20And30Minutes".
    /// Clamping keeps a negative span on the first name and 3600 or more on the last.
    /// </summary>
    public static string CalculateMatchDurationRange(long startTick, long endTick) =>
        DurationNames[Math.Clamp((endTick - startTick) / 600, 0, DurationNames.Length - 1)];

    public void CallCheckEndGame() => CheckEndGame(true);

    public void CallCheckEndGameFalse() => CheckEndGame(false);

    /// <summary>Ends the match if a side has won; else starts the handshake, the night or the day.</summary>
    public void CheckEndGame(bool isNight)
    {
        // The order is the rule: a win outranks the handshake, and three contestants go to the
        // handshake even when a night was asked for.
        if (Logic.CheckGameFinished())
            FinishGame();
        else if (Contestants().Count == HandshakePlayers)
            ActiveHandshakeVoice(false);
        else if (isNight && Table.InGameCount >= FewestForANight)
            HandleNight(false);
        else if (IsInquiryDue)
        {
            // The state is set before the announcement, so the command is built with the inquiry
            // already current.
            gameModel.currentGameState = GameStates.InquiryVote;
            AnnounceStartInquiryVote();
        }
        else
            PrepareSpeakingStateAfterInquiryVoting();
    }

    /// <summary>
    /// Going home waits for the shell's callback; without a shell nothing happens.
    /// </summary>
    public void SendKillRequest() => context.Shell?.SendKillRequest(() =>
    {
        Log.Debug("[WIPER] Kill Request Sent Successfully");
        GoHome();
    });

    public void ExitSpectatorFromGamePlay()
    {
        context.Relay?.LeaveMatch();
        Log.Debug("exited spectator form game play");
        GoHome();
    }

    private void FinishGame()
    {
        Logic.UpdateFinalMatchStats();
        Logic.overalMatchStats.SetupPlayerMatchStats(Table.players);

        // One reading of the clock serves the stored end, the duration and the match data, so they
        // can't disagree.
        var end = context.Fields.EndMatchTick = context.GetCurrentUnixTime();
        var duration = CalculateMatchDurationRange(context.Fields.StartMatchTick, end);
        context.Events.Propagate(new MatchFinished(), this);
        context.Events.Propagate(new MatchFinishedWithSpentTime(duration), this);

        var result = Logic.BuildMatchStatsData(end);
        SetCommandConfigs(result is GodModeMatchStatsData withGod
            ? new FinishGodModeGameCommand(NextNumber(), Day, gameModel, gameModel.winnerSide, withGod)
            : new FinishGameCommand(NextNumber(), Day, gameModel, gameModel.winnerSide, result));
    }

    private void GoHome() => context.Shell?.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId: true, autoStartMatch: false);
}
