/*
 * Opens the second part of the night on this client and has its own role act. Play sets the night
 * state on the flow and the port, stores whom the magician disabled, and then reaches Ask by one
 * of two ways: after the role's wake-up sound, or at once. Ask hands the turn to the role model.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The citizens' part of the night. Each is woken by name, and then asked.</summary>
public sealed class WaitForSecondPartOfTheNightActionsCommand(
    GameModel gameModel, WaitForSecondPartOfTheNightActionsCommandData data)
    : WaitForNightActionsCommand<WaitForSecondPartOfTheNightActionsCommandData>(gameModel, data)
{
    public WaitForSecondPartOfTheNightActionsCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<int> inGamePlayerIds, DateTime utcNow,
        NightNumber nightNumber, int magicianSelectedId)
        : this(gameModel, new()
        {
            inGamePlayerIds = inGamePlayerIds,
            utcNow = utcNow,
            nightNumber = nightNumber,
            magicianSelectedId = magicianSelectedId,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForSecondPartOfTheNightActions";

    /// <summary>
    /// The magician may have picked nobody, so -1 passes as well as a seat.
    /// </summary>
    public override bool FitsTable() => base.FitsTable() && IsSeatOrNobody(data.magicianSelectedId);

    protected override void Play()
    {
        BeginPart(NightStateType.SecondPartOfTheNight);
        CommonPort.BeginNightPart(NightStateType.SecondPartOfTheNight, rizovAwake: false);
        Table.magicianDisabledId = data.magicianSelectedId;

        // Odd days are rest days: day 3 gives 3 % 2 = 1, so no wake-up sound, while day 4 gives 0
        // and the sound plays. Resting skips only the sound; Ask still runs.
        var isRorivaResting = MyRole is RorivaRole && data.dayNumber % 2 != 0;
        if (canAction && MyRole is not RizovRole && !isRorivaResting)
            CommonPort.PlaySound(RoleSounds.GetRoleWakeupType(MyRole.GetRoleType()), doneAction: Ask);
        else
            Ask();
    }

    /// <summary>
    /// The elapsed seconds are measured when this runs, so time spent on the wake-up sound already
    /// counts against the turn.
    /// </summary>
    private void Ask() => MyRole.WaitForSecondPartOfTheNightAction(
        SecondsSince(data.utcNow), canAction, null, nightTime, isDisableAbility: data.magicianSelectedId == Table.myId);
}
