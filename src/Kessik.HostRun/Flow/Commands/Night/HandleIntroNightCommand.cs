/*
 * Runs the introductory night and leads into the first day of speaking. The day and the phase are
 * set before the screen starts, while voices and Finish wait for its callback.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The night after the blind day, in which the rizov only get to know each other.</summary>
public sealed class HandleIntroNightCommand(GameModel gameModel, HandleIntroNightCommandData data)
    : TableCommand<HandleIntroNightCommandData>(gameModel, data)
{
    public HandleIntroNightCommand(int commandNumber, int dayNumber, GameModel gameModel, List<RoleList> playerRoles)
        : this(gameModel, new() { playerRoles = playerRoles }) => Sign(commandNumber, dayNumber);

    protected override bool IgnoresUndo => true;

    public override string Name() => "HandleIntroNight";

    /// <summary>
    /// The same deal check as in StartGameCommand, here on the payload's list itself.
    /// </summary>
    public override bool FitsTable() => RoleController.CanDeal(data.playerRoles, gameModel.playerCount);

    protected override void Play()
    {
        ResetGodAbilities();
        gameModel.SetFirstDay();
        SetPhase(GameStates.DaySpeaking);
        CommonPort.HandleIntroNightWithoutCards(data, () =>
        {
            // Voices are opened to everyone only after the night scene has called back, so they
            // stay as they were while it runs.
            Flow.ResetVoiceSystemToNormal();
            Flow.MakeEveryoneHear();
            Finish();
        });
    }
}
