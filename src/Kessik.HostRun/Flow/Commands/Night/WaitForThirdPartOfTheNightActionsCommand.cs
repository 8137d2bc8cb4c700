/*
 * Opens the third part of the night on this client, silences its player and lets its role act.
 * Play sets the night state first, then tells the port, and plays the team's wake-up sound for
 * everyone. Ask passes the turn to the role model with the seconds already gone.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The part of the night in which the Ocean's team see one another.</summary>
public sealed class WaitForThirdPartOfTheNightActionsCommand(
    GameModel gameModel, WaitForThirdPartOfTheNightActionsCommandData data)
    : WaitForNightActionsCommand<WaitForThirdPartOfTheNightActionsCommandData>(gameModel, data)
{
    public WaitForThirdPartOfTheNightActionsCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<int> inGamePlayerIds, DateTime utcNow,
        NightNumber nightNumber, List<int> oceanSelectedList)
        : this(gameModel, new()
        {
            inGamePlayerIds = inGamePlayerIds,
            utcNow = utcNow,
            nightNumber = nightNumber,
            oceanSelectedList = oceanSelectedList,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForThirdPartOfTheNightActions";

    protected override void Play()
    {
        BeginPart(NightStateType.ThirdPartOfTheNight);
        CommonPort.BeginNightPart(NightStateType.ThirdPartOfTheNight, rizovAwake: false);
        // Talk is switched off before the sound and before the role is asked.
        Flow.SetTalkAbilityActive(false);
        CommonPort.WaitForThirdPartOfTheNightActions();

        // Ask has one route per client: a player who can act waits for the sound to end, and one
        // who can't gets null here and is asked straight away below.
        CommonPort.PlaySound(SoundType.WakeupOceanFriends, doneAction: canAction ? Ask : null);
        if (!canAction)
            Ask();
    }

    private void Ask() => MyRole.WaitForThirdPartOfTheNightAction(SecondsSince(data.utcNow), canAction, null, nightTime);
}
