using Features.LayerOne.Sound;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The rizov's part of the night, in which the Roriva also writes his letter.</summary>
public sealed class WaitForFirstPartOfTheNightActionsCommand(
    GameModel gameModel, WaitForFirstPartOfTheNightActionsCommandData data)
    : WaitForNightActionsCommand<WaitForFirstPartOfTheNightActionsCommandData>(gameModel, data)
{
    public WaitForFirstPartOfTheNightActionsCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<int> inGamePlayerIds, DateTime utcNow,
        NightNumber nightNumber)
        : this(gameModel, new() { inGamePlayerIds = inGamePlayerIds, utcNow = utcNow, nightNumber = nightNumber }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForFirstPartOfTheNightActions";

    protected override void Play()
    {
        const int allRizov = 3;
        Flow.CheckOtherVoiceAtNight();
        BeginPart(NightStateType.FirstPartOfTheNight);

        // The sleepers hear the rizov being woken, and read it, until they know that none is left.
        var rizovAwake = Logic.CalculateNumberOfDeathsForInquiry(TeamsideRole.Rizov) != allRizov;
        CommonPort.BeginNightPart(NightStateType.FirstPartOfTheNight, rizovAwake);
        SoundType[] lines = [SoundType.WakeupRizov, SoundType.TellMeTonightShot, SoundType.RizovNightSpeakingTimeOpportunity];
        if (MyRole is not (RizovRole or RorivaRole) && rizovAwake)
            CommonPort.PlaySound(lines);
        MyRole.WaitForFirstPartOfTheNightAction(SecondsSince(data.utcNow), data.utcNow, canAction, null, nightTime);
    }
}
